/*
 * Guards the dump truck model against flickering surfaces by comparing the world-space bounds of
 * its box parts. The test builds the truck, leaves out the wheels, and checks each pair of boxes
 * on all three axes, using WorldBounds for the extents and FacesOverlap to drop pairs that merely
 * line up. Clashes are collected rather than asserted one by one, so a failure names them
 * together.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Vehicles;

public sealed class DumpTruckModelTests
{
    private const float Same = 1e-4f;

    /// <summary>Two boxes whose faces lie in one plane, facing the same way and overlapping,
    /// flicker between their colours on screen.</summary>
    [Fact]
    public void No_two_boxes_of_the_truck_share_a_face_plane()
    {
        using var host = PhysicsScene.Start(() => DumpTruckModel.Build(Vector3.Zero));
        var boxes = host.Find("Truck")!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => !r.Name.Contains("Wheel", StringComparison.Ordinal)) // round parts: tyres and hubs
            .Select(r => (r.Name, Bounds: WorldBounds(r)))
            .ToArray();
        // Without a minimum count, a renamed part or an over-eager filter could leave nothing to
        // compare and the test would pass empty.
        Assert.True(boxes.Length >= 12, $"{boxes.Length} boxes");

        var clashes = new List<string>();
        for (var i = 0; i < boxes.Length; i++)
        {
            for (var j = i + 1; j < boxes.Length; j++)
            {
                for (var axis = 0; axis < 3; axis++)
                {
                    var (a, b) = (boxes[i].Bounds, boxes[j].Bounds);
                    // Min is compared with min and max with max, so only faces pointing the same
                    // way count. A box resting on another shares a max with a min and is allowed.
                    var sharedMin = MathF.Abs(a.Min[axis] - b.Min[axis]) < Same;
                    var sharedMax = MathF.Abs(a.Max[axis] - b.Max[axis]) < Same;
                    if ((sharedMin || sharedMax) && FacesOverlap(a, b, axis)) clashes.Add($"{boxes[i].Name} / {boxes[j].Name} on axis {axis}");
                }
            }
        }

        Assert.Empty(clashes);
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer r)
    {
        // Two opposite corners are enough only while parts are turned by multiples of 90 degrees;
        // a box at 45 degrees would get wrong extents. Min and Max sort the corners again after a
        // turn swaps them.
        var world = r.Transform.LocalToWorld;
        var p = Vector3.Transform(r.Mesh!.BoundsMin, world);
        var q = Vector3.Transform(r.Mesh.BoundsMax, world);
        return (Vector3.Min(p, q), Vector3.Max(p, q));
    }

    /// <summary>Whether the two boxes' extents across the other two axes overlap with some area.</summary>
    private static bool FacesOverlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b, int axis)
    {
        for (var k = 0; k < 3; k++)
        {
            if (k == axis) continue;
            // Extents 0..2 and 1.5..3 overlap by 0.5 and pass; 0..2 and 2..3 give 0, so boxes that
            // only touch along an edge do not clash.
            if (MathF.Min(a.Max[k], b.Max[k]) - MathF.Max(a.Min[k], b.Min[k]) <= Same) return false;
        }
        return true;
    }
}
