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
    public void The_forks_knock_once_at_each_end_of_the_mast_and_the_engine_labours_while_they_move()
    {
        var level = Enumerable.Range(0, 20).First(l => !LifterLevels.For(l).ByTruck);
        using var game = ForkliftYard.Enter(level);
        ForkliftYard.Start(game);
        var forklift = ExcavatorManager.currentplayer!;
        var stop = forklift.GetComponentInChildren<EndStopSound>()!;
        var engine = forklift.GetComponent<VehicleEngineSound>()!;
        game.Host.Seconds(1f);
        var idleLoad = engine.Load;

        game.Host.HoldAxis(ForkLiftController.ForkAxis, 1f).Seconds(0.5f);
        Assert.True(engine.Load > idleLoad + 0.2f, $"load {engine.Load} against {idleLoad} at rest");
        game.Host.Seconds(2f);
        Assert.Equal(1, stop.Knocks);
        game.Host.Seconds(1f);
        Assert.Equal(1, stop.Knocks);

        game.Host.HoldAxis(ForkLiftController.ForkAxis, -1f).Seconds(4.5f);
        Assert.Equal(2, stop.Knocks);
        game.Host.ReleaseAxis(ForkLiftController.ForkAxis).Seconds(1.5f);
        Assert.True(engine.Load < idleLoad + 0.1f);
    }
}
