/*
 * Enters one level per row, lets it run for three frames and inspects each goal beacon in it.
 * Shadows are checked on hidden beacons too, the sign only on those that are active, where its
 * mesh must match the shape the minimap icon stands for.
 */
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The signs over goals, in levels of the modes that have them.</summary>
public sealed class GoalBeaconTests
{
    public static TheoryData<ModeType, int> Levels => new()
    {
        { ModeType.OFF_ROAD, 0 },
        { ModeType.OFF_ROAD, 6 },
        { ModeType.TUNNEL_CONSTRUCTION, 1 },
        { ModeType.FOLK_LIFTER, 0 },
        { ModeType.FOLK_LIFTER, 3 },
        { ModeType.ROAD_CONSTRUCTION, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Goal_markers_cast_no_shadow_and_show_their_map_shape(ModeType mode, int level)
    {
        using var game = new GameTestHost();
        var host = game.Enter(mode, level).Frames(3);

        var beacons = host.Engine.FindObjectsOfType<GoalBeacon>(includeInactive: true);
        // Without this check a level with no beacons would pass, since the loop would have nothing
        // to test.
        Assert.NotEmpty(beacons);
        foreach (var beacon in beacons)
        {
            var casting = beacon.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.CastShadows).Select(r => r.GameObject.Name).ToList();
            Assert.True(casting.Count == 0, $"{beacon.GameObject.Name} casts shadows from {string.Join(", ", casting)}");
            if (!beacon.GameObject.ActiveInHierarchy) continue;
            // SingleOrDefault gives null for a missing sign, reported below, and throws if a
            // beacon has two.
            var sign = beacon.GetComponentsInChildren<MeshRenderer>(includeInactive: true).SingleOrDefault(r => r.GameObject.Name == "Goal Sign");
            Assert.True(sign is not null, $"{beacon.GameObject.Name} has no sign");
            var icon = beacon.GetComponent<MinimapIcon>()!;
            // The expected name comes from the icon itself, so the sign and the map cannot drift
            // apart.
            Assert.Equal($"{GoalMarkerShapes.For(icon)} Sign", sign.Mesh!.Name);
        }
    }
}
