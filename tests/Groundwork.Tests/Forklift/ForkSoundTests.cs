/*
 * Raises the forks to the top and lowers them to the bottom while reading the counters and levels
 * of the end-stop, hydraulic and engine sounds. The counters run on through the whole test, so
 * each expected value includes the phases before it.
 */
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

public sealed class ForkSoundTests
{
    [Fact]
    public void The_forks_knock_once_at_each_end_of_the_mast_their_pump_and_valve_follow_them_and_the_engine_labours()
    {
        // Picks the lowest level from 0 to 19 that is not driven by truck, since the sounds are
        // read from a forklift.
        var level = Enumerable.Range(0, 20).First(l => !LifterLevels.For(l).ByTruck);
        using var game = ForkliftYard.Enter(level);
        ForkliftYard.Start(game);
        var forklift = ExcavatorManager.currentplayer!;
        var stop = forklift.GetComponentInChildren<EndStopSound>()!;
        var hydraulics = forklift.GetComponentInChildren<HydraulicSound>()!;
        var engine = forklift.GetComponent<VehicleEngineSound>()!;
        game.Host.Seconds(1f);
        // Read after a second at rest, as the baseline for both later load checks.
        var idleLoad = engine.Load;
        Assert.Equal(0, hydraulics.ValveClicks);

        game.Host.HoldAxis(ForkLiftController.ForkAxis, 1f).Seconds(0.3f);
        // The pump whines up with the carriage and the valve has opened.
        Assert.True(hydraulics.Level > 0.5f, $"pump at {hydraulics.Level} while the forks rise");
        Assert.Equal(1, hydraulics.ValveClicks);
        game.Host.Seconds(0.2f);
        Assert.True(engine.Load > idleLoad + 0.2f, $"load {engine.Load} against {idleLoad} at rest");
        game.Host.Seconds(2f);
        Assert.Equal(1, stop.Knocks);
        // At the top the carriage stands: the valve has closed and the pump has wound down.
        Assert.Equal(2, hydraulics.ValveClicks);
        Assert.True(hydraulics.Level < 0.05f, $"pump at {hydraulics.Level} with the forks at the top");
        game.Host.Seconds(1f);
        // The stick has been held against the top for another second, so a knock repeated on every
        // frame would show here.
        Assert.Equal(1, stop.Knocks);

        game.Host.HoldAxis(ForkLiftController.ForkAxis, -1f).Seconds(4.5f);
        Assert.Equal(2, stop.Knocks);
        // Each full stroke opens and closes the valve once: two clicks going up and two coming
        // down make four.
        Assert.Equal(4, hydraulics.ValveClicks);
        game.Host.ReleaseAxis(ForkLiftController.ForkAxis).Seconds(1.5f);
        Assert.True(engine.Load < idleLoad + 0.1f);
    }
}
