using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Input;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The failure panel's advice fits the mode being played; a level lost to the route's
/// edge in its first seconds says what to do instead.</summary>
public sealed class FailureHintTests
{
    [Theory]
    [InlineData(ModeType.OFF_ROAD, OffRoadLevels.FailureHint)]
    [InlineData(ModeType.FOLK_LIFTER, LifterLevels.FailureHint)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, TunnelLevels.FailureHint)]
    public void A_failed_mission_gives_the_advice_of_its_mode(ModeType mode, string hint)
    {
        using var game = new GameTestHost();
        GameEntry.StartLevel(game.Host.Engine, mode, 1);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 30));
        game.Host.Press("Start Button");
        GameManager1.instance!.OnFail();
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Failed Panel") is not null, 5));

        Assert.Equal(hint, game.Host.LabelText("Failure Hint"));
    }

    [Theory]
    [InlineData(0f, CourseBuilder.OffRouteAdvice)]
    [InlineData(FailureAdvice.EarlySeconds + 1, OffRoadLevels.FailureHint)]
    public void Leaving_the_road_early_says_to_follow_the_arrows(float waitFirst, string hint)
    {
        using var game = new GameTestHost();
        GameEntry.StartLevel(game.Host.Engine, ModeType.OFF_ROAD, 0);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 30));
        game.Host.Press("Start Button").Seconds(waitFirst);

        // Hard left off the road, as a player who has not found the way yet would.
        game.Host.HoldKey(Key.W).HoldKey(Key.A);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Failed Panel") is not null, 12), "the mission failed off the road");

        Assert.Equal(hint, game.Host.LabelText("Failure Hint"));
    }
}
