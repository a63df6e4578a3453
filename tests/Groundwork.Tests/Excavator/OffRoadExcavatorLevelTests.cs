/*
 * Plays whole off-road levels in a headless game host, by autopilot or by pressing the on-screen
 * buttons and holding axes. Each test calls Enter, which keeps the host in a field for Shown and
 * Dispose; those that play by hand then call ExcavatorSite.Start to get past the mission text.
 * Progress is read from the static GlobalScripts flags, from which objects are visible and from
 * the camera rig's joint angles. Level indices count from zero, so Enter(22) is level 23.
 */
using System.Text.Json.Nodes;
using Groundwork.Game.Cameras;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Input;
using Groundwork.Platform.Storage;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>The off-road excavator and dump-truck levels played through, as a player would.</summary>
public sealed class OffRoadExcavatorLevelTests : IDisposable
{
    private GameTestHost? game;

    public void Dispose()
    {
        game?.Dispose();
    }

    private GameTestHost Enter(int level, bool autoplay = false)
    {
        game = ExcavatorSite.Enter(ModeType.OFF_ROAD, level, autoplay);
        return game;
    }

    /// <summary>
    /// Needs Enter to have run. Where a test must inspect an object that may be inactive, it uses
    /// FindAny instead.
    /// </summary>
    private bool Shown(string name) => game!.Host.Find(name) is not null;

    [Fact]
    public void Three_stick_loads_fill_the_truck_in_level_23_and_the_dug_mound_has_a_pit()
    {
        var host = Enter(22, autoplay: true).Host;
        var earth = RaiseLowerTerrain.instance!.myTerrain!;
        // Taken before the autopilot has dug, as the baseline for measuring the pit.
        var before = earth.TerrainData!.GetHeights(0, 0, earth.TerrainData.HeightmapResolution, earth.TerrainData.HeightmapResolution);
        Assert.True(host.RunUntil(() => GlobalScripts.TruckisFull, 60), "the truck never filled");

        Assert.True(host.FindAny("Bed Earth Heaped")!.ActiveSelf);
        Assert.False(host.FindAny("TruckCol")!.ActiveSelf);
        var after = earth.TerrainData.GetHeights(0, 0, earth.TerrainData.HeightmapResolution, earth.TerrainData.HeightmapResolution);
        // Takes the largest drop over all height samples; ground that rose gives a negative
        // difference and does not hide the pit. Heights are fractions of the terrain's Size.Y, so
        // a drop of 0.02 on a terrain 10 m high would be 0.2 m.
        var deepest = Enumerable.Range(0, before.GetLength(0)).SelectMany(z => Enumerable.Range(0, before.GetLength(1)).Select(x => before[z, x] - after[z, x])).Max();
        Assert.True(deepest * earth.TerrainData.Size.Y > 0.1f, $"the pit is only {deepest * earth.TerrainData.Size.Y:F2} m deep");
        Assert.True(host.RunUntil(() => Shown("Success Panel"), 8));
    }

    [Fact]
    public void With_the_buttons_the_second_load_fills_the_truck_and_ends_level_23()
    {
        var host = Enter(22).Host;
        ExcavatorSite.Start(game!);
        Assert.True(Shown("Excavator Buttons"));
        Assert.True(Shown("Excavator Levers"));
        Assert.False(Shown("Driving Controls"));

        // One load is lower, fill, raise, swing to the truck, empty and swing back. Each wait lets
        // its movement finish before the next press, 10.7 s per load in all. The swing back
        // matters because the next load is dug from there.
        for (var load = 1; load <= 2; load++)
        {
            host.Press("Boom Down Button").Seconds(1.6f);
            host.Press("Bucket Fill Button").Seconds(1.3f);
            Assert.True(Shown("Bucket Earth"), $"load {load}: the bucket came up empty");
            host.Press("Boom Up Button").Seconds(1.8f);
            host.Press("Swing Left Button").Seconds(2.4f);
            // Checked before emptying, so a swing that stops short is reported as such and not as
            // a truck that never fills.
            Assert.True(GlobalScripts.bucketinTruck, $"load {load}: the bucket is not over the bed");
            host.Press("Bucket Empty Button").Seconds(1.2f);
            Assert.False(Shown("Bucket Earth"));
            host.Press("Swing Right Button").Seconds(2.4f);
        }

        Assert.True(GlobalScripts.TruckisFull);
        Assert.True(Shown("Filled Text 4"));
        Assert.True(host.RunUntil(() => Shown("Success Panel"), 5));
    }

    [Fact]
    public void Tipping_away_from_the_tipping_point_loses_the_load_and_fails_level_24()
    {
        var host = Enter(23).Host;
        ExcavatorSite.Start(game!);
        // The level begins with a loaded truck. The test never drives it, so tipping happens at
        // the start, away from the tipping point.
        Assert.True(host.FindAny("Bed Earth")!.ActiveSelf);

        host.Press("Tip Button").Seconds(0.2f);
        Assert.True(Shown("Tipper Controls"));
        host.HoldAxis(FreeLookCam1.TiltAxis, -1);
        Assert.True(host.RunUntil(() => Shown("Failed Panel"), 10), "tipping on the road never failed");
        host.ReleaseAxis(FreeLookCam1.TiltAxis);

        Assert.False(host.FindAny("Bed Earth")!.ActiveSelf);
        Assert.True(host.FindAny("Tipped Pile")!.ActiveSelf);
        // The load has left the truck: its pile has no parent and would stay behind if the truck
        // drove on.
        Assert.Null(host.FindAny("Tipped Pile")!.Transform.Parent);
        Assert.False(Shown("Success Panel"));
    }

    [Fact]
    public void The_lever_pattern_is_chosen_in_the_level_kept_in_the_settings_and_swaps_arm_and_boom()
    {
        var host = Enter(22).Host;
        ExcavatorSite.Start(game!);
        var rig = host.Require("Excavator Work View").GetComponent<FreeLookCam1>()!;

        // The left lever pushed forward: with ISO the arm goes out (its angle falls), the boom stays.
        var boom = rig.m_BoomAngle;
        var arm = rig.m_TiltAngle;
        // Despite its name, BoomAxis is the left lever's forward and back axis in both patterns,
        // so under ISO it moves the arm. The extra frame after the release lets the rig settle
        // before the angles are read.
        host.HoldAxis(FreeLookCam1.BoomAxis, 1).Frames(10).ReleaseAxis(FreeLookCam1.BoomAxis).Frames(1);
        Assert.Equal("SWING  ·  ARM", host.LabelText("Left Lever Caption"));
        Assert.True(rig.m_TiltAngle < arm - 5, $"the left lever did not push the arm out ({arm} -> {rig.m_TiltAngle})");
        Assert.Equal(boom, rig.m_BoomAngle, 3);
        // The arm has moved, so its baseline is taken again for the SAE half; the boom has not, so
        // its first reading still serves.
        arm = rig.m_TiltAngle;

        host.Press("Settings Button").Press("Controls Button").Press("Levers Button").Frames(1);
        Assert.Equal("Excavator levers: SAE", host.Require("Levers Button").Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        // Read while the game is still running, which shows that the choice is written when made
        // and not on exit.
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(game!.DataDirectory, "settings.json")))!;
        Assert.Equal("SAE", (string?)file["levers"]?["Pattern"]);
        host.Press("Controls Done Button").Press("Settings Close Button").Frames(1);
        host.TapKey(Key.F1).Frames(1);
        var help = host.Find(ControlsHelp.OverlayName)!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains(help, line => line.StartsWith("SAE: left swing + boom", StringComparison.Ordinal));
        // The second tap closes the help again before the lever is used.
        host.TapKey(Key.F1).Frames(1);

        // With SAE the same lever pulled back raises the boom and leaves the arm.
        host.HoldAxis(FreeLookCam1.BoomAxis, -1).Frames(10).ReleaseAxis(FreeLookCam1.BoomAxis).Frames(1);
        Assert.Equal("SWING  ·  BOOM", host.LabelText("Left Lever Caption"));
        Assert.Equal(arm, rig.m_TiltAngle, 3);
        // Raising the boom lowers its angle, so a lever pulled back must bring it more than 5
        // degrees below the first reading.
        Assert.True(rig.m_BoomAngle < boom - 5, $"the left lever did not raise the boom ({boom} -> {rig.m_BoomAngle})");
    }
}
