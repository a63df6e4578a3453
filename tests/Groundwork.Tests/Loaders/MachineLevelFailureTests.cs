using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>A haul whose load is tipped out on the way fails, as a player would see it.</summary>
public sealed class MachineLevelFailureTests
{
    [Fact]
    public void TippingTheSkipOnTheWayLosesTheLoadAndFailsTheHaul()
    {
        using var game = new GameTestHost(autoplay: true);
        game.Enter(ModeType.OFF_ROAD, 19);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Driving Controls") is not null, 30), "play never started");

        game.Host.HoldAxis(DumperController.BodyAxis, 1);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Failed Panel") is not null || game.Host.Find("Success Panel") is not null, 60), "no result");
        Assert.NotNull(game.Host.Find("Failed Panel"));
    }
}
