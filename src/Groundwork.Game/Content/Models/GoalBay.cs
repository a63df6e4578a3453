/*
 * Builds a drive-in goal as one root with a single "Goal Marker" child that holds the visible
 * pieces. The trigger, checkpoint, minimap icon and beacon sit on the root instead, so hiding that
 * child leaves them in place. Part.Build makes the child before adding those components, and
 * deactivates the root last when a hidden goal is asked for.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>A parking goal a vehicle is driven into: a glowing arch over a glowing bay, its trigger
/// with the checkpoint, and its flag on the minimap. The arch is the first child, which the
/// checkpoint hides once the goal is reached.</summary>
public static class GoalBay
{
    private static readonly Color Glow = Palette.BeaconAmber;

    public static GameObject Build(string name, Vector3 ground, float yaw, bool hidden)
    {
        Block Lit(string part, Vector3 at, Vector3 size) => new(part, at, size, Glow) { Emission = Glow, Glossiness = 0.6f };
        return new Part(name)
        {
            At = ground + new Vector3(0, 1.5f, 0),
            Turn = new Vector3(0, yaw, 0),
            Hidden = hidden,
            Children =
            {
                new Part("Goal Marker")
                {
                    // Heights here count from the root, 1.5 above the ground: a post centred at
                    // 0.9 and 4.8 tall runs from -1.5, ground level, up to 3.3, where the bar
                    // lies. The bay slab at -1.42 ends up 0.08 above the ground.
                    Children =
                    {
                        new Part("Arrow") { At = new Vector3(0, 4.2f, 0), Turn = new Vector3(180, 0, 0), Mesh = MeshFactory.Wedge(new Vector3(1.8f, 1.3f, 1.8f)), Color = Glow, Emission = Glow },
                        Lit("Post L", new Vector3(-4.2f, 0.9f, 0), new Vector3(0.35f, 4.8f, 0.35f)),
                        Lit("Post R", new Vector3(4.2f, 0.9f, 0), new Vector3(0.35f, 4.8f, 0.35f)),
                        Lit("Bar", new Vector3(0, 3.3f, 0), new Vector3(8.8f, 0.35f, 0.35f)),
                        new Block("Bay", new Vector3(0, -1.42f, 0), new Vector3(8, 0.02f, 9), Glow with { A = 0.45f }) { Emission = Glow with { A = 0.3f } },
                    },
                },
            },
            With = go =>
            {
                // The trigger is half a unit narrower on each side than the 8 by 9 bay slab.
                var trigger = go.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(7, 4, 8);
                trigger.IsTrigger = true;
                go.AddComponent<Checkpoint>();
                var icon = go.AddComponent<MinimapIcon>();
                icon.Color = Glow;
                icon.Shape = MinimapIconShape.Flag;
                icon.ClampToEdge = true;
                GoalBeacon.On(go);
            },
        }.Build();
    }
}
