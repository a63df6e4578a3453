using Groundwork.Game.Model;
using Groundwork.Platform.Input;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>The city's street jobs fail as a player would see it: a machine steered into the works'
/// barriers is wrecked, and a job left half done runs out of time.</summary>
public sealed class CityStreetJobFailureTests : IDisposable
{
    private readonly GameTestHost game;

    public CityStreetJobFailureTests()
    {
        game = new GameTestHost();
    }

    public void Dispose() => game.Dispose();

    private void Play(int level)
    {
        game.Enter(ModeType.CITY, level);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 60), "the mission never offered START");
        game.Host.Press("Start Button");
    }

    private bool Over() => game.Host.Find("Failed Panel") is not null || game.Host.Find("Success Panel") is not null;

    [Fact]
    public void SteeringIntoTheAvenueWorksBarrierWrecksTheLoader()
    {
        Play(8);
        game.Host.HoldKey(Key.W).Seconds(6f);
        game.Host.HoldKey(Key.D);
        Assert.True(game.Host.RunUntil(Over, 20), "no result");
        Assert.NotNull(game.Host.Find("Failed Panel"));
    }

    [Theory]
    [InlineData(16)] // the roller drives past the corner without clearing round it
    [InlineData(19)] // the loader drives the patches with its blade up
    public void AJobLeftUndoneRunsOutOfTime(int level)
    {
        Play(level);
        game.Host.HoldKey(Key.W).Seconds(4f);
        game.Host.ReleaseKey(Key.W);
        Assert.True(game.Host.RunUntil(Over, 120), "no result");
        Assert.NotNull(game.Host.Find("Failed Panel"));
    }
}
