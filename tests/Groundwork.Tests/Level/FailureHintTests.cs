using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The failure panel's advice fits the mode being played.</summary>
[Collection(ProcessWideState.Name)]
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
}
