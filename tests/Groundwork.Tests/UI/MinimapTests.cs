/*
 * Builds a small scene with a turned vehicle and two icons, then checks where the minimap places
 * their blips relative to the target's heading, and that the map's centre follows a change of
 * target.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;

namespace Groundwork.Tests.UI;

public sealed class MinimapTests
{
    [Fact]
    public void The_map_turns_with_its_target_so_what_lies_ahead_is_up()
    {
        using var host = UiTestScene.Start(() =>
        {
            var vehicle = new GameObject("Vehicle");
            vehicle.Transform.Position = new Vector3(10, 0, 10);
            vehicle.Transform.LookAt(new Vector3(20, 0, 10)); // facing +x
            var goal = new GameObject("Goal");
            goal.Transform.Position = new Vector3(40, 0, 10); // 30 ahead
            goal.AddComponent<MinimapIcon>();
            var far = new GameObject("Far");
            far.Transform.Position = new Vector3(10, 0, 500);
            far.AddComponent<MinimapIcon>().ClampToEdge = true;
            var map = new GameObject("Map").AddComponent<Minimap>();
            map.Range = 60;
            map.Target = vehicle;
        });
        var map = host.Find("Map")!.GetComponent<Minimap>()!;
        var blips = map.Blips();
        var goal = blips.Single(b => b.Icon.Name == "Goal");
        // Blip positions are fractions of Range in the target's frame: 30 ahead over a range of 60
        // gives Y 0.5, and X stays 0 as nothing is sideways.
        Assert.Equal(0f, goal.Position.X, 3);
        Assert.Equal(0.5f, goal.Position.Y, 3);
        var far = blips.Single(b => b.Icon.Name == "Far"); // to the vehicle's left, held at the rim
        Assert.True(far.AtEdge);
        // The icon lies 490 away, far beyond the range of 60, so ClampToEdge holds it at -1.
        Assert.Equal(-1f, far.Position.X, 3);

        map.Target = host.Find("Goal"); // retargeting moves the centre
        Assert.Equal(new Vector3(40, 0, 10), map.Center);
    }
}
