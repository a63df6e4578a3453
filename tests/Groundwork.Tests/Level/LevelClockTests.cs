/*
 * Plays the first off-road level in the full headless game and compares TimeController.SecondsUsed
 * with what the player and the world went through. The tests first bring the level to the point
 * where START can be pressed; until that press the clock must stand at zero. Later tests take a
 * baseline of the clock and check only the difference, so time already spent does not matter. The
 * last two cover the time-out banner's place on the canvas and the clock at a very low frame rate.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The level clock of the real game counts playing time only: from START, never while a
/// menu covers the level, and never more than the world was simulated.</summary>
public sealed class LevelClockTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Looked up again at each read, so it works only once a level scene with a Countdown object is
    /// open.
    /// </summary>
    private TimeController Clock => Host.Require("Countdown").GetComponent<TimeController>()!;

    private HeadlessHost OpenFirstLevel()
    {
        game.Enter(ModeType.OFF_ROAD, 0);
        Assert.True(Host.RunUntil(() => Host.CanPress("Start Button"), 30), "START never opened");
        return Host;
    }

    [Fact]
    public void Twenty_seconds_with_the_mission_panel_up_cost_nothing()
    {
        var host = OpenFirstLevel();
        var full = Clock.Limit;

        host.Seconds(20);
        Assert.Equal(0, Clock.SecondsUsed);
        host.Press("Start Button"); // and its frame

        // The cast binds before the modulo, so a limit of 150 gives minutes 2 and seconds 30. The
        // label must still show the full limit after the frame that START takes.
        Assert.Equal(TimeController.Label((int)(full / 60), (int)full % 60), host.LabelText("Time Label"));
        host.Seconds(2);
        Assert.InRange(Clock.SecondsUsed, 1.95f, 2.05f);
    }

    [Fact]
    public void The_machine_stays_parked_until_START()
    {
        var host = OpenFirstLevel();
        var truck = Array.Find(host.Engine.FindObjectsOfType<VehicleController>(includeInactive: false), v => v.IsPlayer)!;
        var parked = truck.Transform.Position;

        // Full throttle while the mission is still being read: the free time must not buy ground.
        host.HoldKey(Key.W).Seconds(5);
        Assert.InRange(Vector3.Distance(parked, truck.Transform.Position), 0, 0.1f);
        Assert.Equal(0, Clock.SecondsUsed);

        host.Press("Start Button").Seconds(3);
        Assert.True(Vector3.Distance(parked, truck.Transform.Position) > 3, "the truck did not drive after START");
    }

    /// <summary>Each in-level menu, opened from the HUD the way a player does, and how it is closed.</summary>
    public static TheoryData<string> Menus => ["Settings", "Controls", "Options", "Help"];

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_menu_held_open_ten_seconds_costs_no_level_time_and_the_level_plays_on_after(string menu)
    {
        var host = OpenFirstLevel();
        host.Press("Start Button").Seconds(2);
        // Both baselines are taken with the level running, so the checks below measure the menu's
        // cost alone.
        var used = Clock.SecondsUsed;
        var world = host.Engine.Clock.TimeSinceStart;

        Open(host, menu);
        host.Seconds(10);
        Assert.Equal(0, Time.TimeScale);
        Assert.InRange(Clock.SecondsUsed - used, 0, 0.02f); // the frame the menu opened in
        Assert.InRange(host.Engine.Clock.TimeSinceStart - world, 0, 0.02);

        Close(host, menu);
        host.Seconds(1);
        Assert.Equal(1, Time.TimeScale);
        // Still measured from before the menu opened: one second in all means the ten covered
        // seconds were not added afterwards.
        Assert.InRange(Clock.SecondsUsed - used, 0.95f, 1.05f);
    }

    /// <summary>
    /// Help is toggled through its system. The others go through the settings panel, and Controls
    /// and Options then close that panel behind them, with a frame after each press for the change
    /// to take effect.
    /// </summary>
    private static void Open(HeadlessHost host, string menu)
    {
        if (menu == "Help")
        {
            host.Engine.RequireSystem<ControlsHelp>().Toggle();
            return;
        }

        host.Press("Settings Button").Frames(1);
        if (menu != "Settings")
        {
            host.Press($"{menu} Button").Frames(1);
            host.Press("Settings Close Button").Frames(1); // the screen stays up on its own
        }
    }

    /// <summary>
    /// Must match what Open left showing: a second toggle hides Help, while Controls and Options
    /// have only their own Done button left to press.
    /// </summary>
    private static void Close(HeadlessHost host, string menu)
    {
        switch (menu)
        {
            case "Help":
                host.Engine.RequireSystem<ControlsHelp>().Toggle();
                break;
            case "Settings":
                host.Press("Settings Close Button");
                break;
            default:
                host.Press($"{menu} Done Button");
                break;
        }
    }

    [Fact]
    public void Times_up_stays_in_sight_over_the_failure_panel()
    {
        var host = OpenFirstLevel();
        host.Press("Start Button");
        // The ten seconds beyond the limit leave room for the failure panel to appear after the
        // clock runs out.
        Assert.True(host.RunUntil(() => host.Find("Failed Panel") is not null, Clock.Limit + 10), "the level never timed out");

        var banner = host.Require("Time Up Banner");
        var failed = host.Require("Failed Panel");
        // Sibling order decides what draws on top, which can be compared only under one parent, so
        // the shared child list is checked first.
        var siblings = banner.Transform.Parent!.Children;
        Assert.Same(siblings, failed.Transform.Parent!.Children);
        Assert.True(siblings.ToList().IndexOf(banner.Transform) > siblings.ToList().IndexOf(failed.Transform), "the banner draws under the failure panel");
        var (top, card) = (banner.GetComponent<Platform.UI.RectTransform>()!.CanvasRect, failed.Transform.Find("Card")!.GameObject.GetComponent<Platform.UI.RectTransform>()!.CanvasRect);
        // Y grows downwards here, so the banner's bottom edge must not pass the card's top edge.
        Assert.True(top.Bottom <= card.Y, $"the banner ({top}) lies over the failure card ({card})");
    }

    [Fact]
    public void At_four_frames_a_second_the_clock_and_the_simulation_agree()
    {
        var host = OpenFirstLevel();
        host.Press("Start Button").Frames(1);
        // Counter and clock baseline are both taken after the START frame, so they cover the same
        // 40 frames.
        var steps = new GameObject("Step Counter").AddComponent<FixedStepCounter>();
        var used = Clock.SecondsUsed;

        host.FrameTime = 0.25f;
        host.Frames(40); // ten seconds of a slow machine's frames

        var simulated = steps.Count * host.Engine.Clock.FixedDeltaTime;
        Assert.InRange(Clock.SecondsUsed - used - simulated, -0.03f, 0.03f);
        // At eight steps a frame, 40 frames make 320 steps; with a step of 0.02 s that is 6.4 s
        // simulated out of 10 s of frame time.
        Assert.InRange(simulated, 6, 7); // eight steps a frame: the game runs slower, not ahead
    }

    private sealed class FixedStepCounter : Component
    {
        public int Count { get; private set; }

        protected override void FixedUpdate() => Count++;
    }
}
