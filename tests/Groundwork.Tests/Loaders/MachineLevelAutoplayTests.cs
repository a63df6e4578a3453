using Groundwork.Game.Content.Levels;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>The loader, dumper and roller levels finish by themselves under --autoplay, with time to spare.</summary>
public sealed class MachineLevelAutoplayTests
{
    private static GameTestHost Enter(int level)
    {
        GlobalScripts.ResetToInitialValues();
        var game = new GameTestHost(autoplay: true);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.OFF_ROAD);
        Progression.ClampUnlock(ModeType.OFF_ROAD);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.OffRoad);
        return game;
    }

    private static bool Ended(GameTestHost game) => game.Host.Find("Success Panel") is not null || game.Host.Find("Failed Panel") is not null;

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void AutoplayWinsTheOffRoadLevel(int level)
    {
        using var game = Enter(level);
        Assert.True(game.Host.RunUntil(() => Ended(game), 300), "no result");
        Assert.NotNull(game.Host.Find("Success Panel"));

        // A fair limit is at least one and a half times the autopilot's time.
        var left = TimeSpan.ParseExact(game.Host.LabelText("Time Label"), @"mm\:ss", null).TotalSeconds;
        var limit = OffRoadLevels.TimeLimits[level];
        Assert.True(left >= limit / 3.0, $"{left} s of {limit} s left");
    }

    [Fact]
    public void TippingTheSkipOnTheWayLosesTheLoadAndFailsTheHaul()
    {
        using var game = Enter(19);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Driving Controls") is not null, 30), "play never started");
        game.Host.HoldAxis(DumperController.BodyAxis, 1);
        Assert.True(game.Host.RunUntil(() => Ended(game), 60), "no result");
        Assert.NotNull(game.Host.Find("Failed Panel"));
    }
}
