using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Model;
using Groundwork.Platform.Particles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>City's fire call, played by its autopilot in the real loop: the fire burns until the
/// engine stops at it, the cannon's jet puts it out (flames shrink, smoke pales to steam and
/// stops), and only a fire that is out wins the level.</summary>
public sealed class FireCallTests
{
    /// <summary>The city's last level.</summary>
    private const int FireLevel = CityLevels.LevelCount - 1;

    [Fact]
    public void The_engine_puts_the_fire_out_and_only_then_the_level_is_won()
    {
        Assert.NotNull(CityLevels.MachineFor(FireLevel)?.Course?.Fire);
        using var game = new GameTestHost(autoplay: true);
        var host = game.Enter(ModeType.CITY, FireLevel).Frames(2);
        var goal = host.Engine.FindObjectsOfType<FireGoal>(includeInactive: false).Single();
        var jet = host.Engine.FindObjectsOfType<ParticleSystem>(includeInactive: false).Single(p => p.GameObject.Name == FireTruckModel.JetName);
        var (flames, smoke) = (goal.flames!, goal.smoke!);
        var fullRate = flames.RateOverTime;

        Assert.True(host.RunUntil(() => flames.ParticleCount > 0 && smoke.ParticleCount > 0, 10), "the fire is not burning");
        Assert.False(jet.IsEmitting);

        Assert.True(host.RunUntil(() => goal.Progress > 0, CityLevels.TimeLimits[FireLevel] + 40), "the engine never reached the fire");
        Assert.True(jet.IsEmitting, "the cannon is not spraying");

        Assert.True(host.RunUntil(() => goal.Progress >= 0.6f, FireGoal.ExtinguishSeconds));
        Assert.True(flames.RateOverTime < fullRate / 4, $"flames still at {flames.RateOverTime} of {fullRate}");
        var puff = smoke.ColorOverLifetime.Evaluate(0.5f);
        Assert.True(Math.Min(puff.R, Math.Min(puff.G, puff.B)) > 0.85f, $"the smoke is still {puff}");
        Assert.Equal(0, game.LogCount("Level result: Success"));

        Assert.True(host.RunUntil(() => game.LogCount("Level result: Success") > 0, FireGoal.ExtinguishSeconds + 5), "the level was not won");
        Assert.True(goal.IsOut);
        Assert.False(flames.IsEmitting || smoke.IsEmitting || jet.IsEmitting);
    }
}
