using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>Every forklift-mode level is won by its autopilot, each in its own headless process,
/// within a fair time limit, and the win is stored.</summary>
public sealed class ForkliftAutoplayTests
{
    private static readonly Dictionary<string, int> Pro = new() { [StoredKeys.isPro] = 1 };

    public ForkliftAutoplayTests() => LevelRunner.StartAll([.. Enumerable.Range(0, LifterLevels.LevelCount).Select(Run), ProRun]);

    public static TheoryData<int> Levels => new(Enumerable.Range(0, LifterLevels.LevelCount));

    private static LevelRun ProRun { get; } = LevelRunner.For(ModeType.FOLK_LIFTER, 1, LifterLevels.TimeLimits[1], Pro);

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevel(int level)
    {
        var result = LevelRunner.Play(Run(level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        // A fair clock: between one and a half and two and a half times the autopilot's time.
        Assert.InRange(result.TimeLimit!.Value / result.SecondsUsed!.Value, 1.5f, 2.5f);
        var keys = ModeProgressKeys.For(ModeType.FOLK_LIFTER);
        Assert.Equal(1, result.Stored(keys.CompletionMarkKey));
        Assert.InRange(result.Stored(StoredKeys.Coins), GameDialogs.MinCoinReward, GameDialogs.MaxCoinReward);
    }

    [Fact]
    public void ProForkliftWinsACarryToo()
    {
        var result = LevelRunner.Play(ProRun);

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
    }

    private static LevelRun Run(int level) => LevelRunner.For(ModeType.FOLK_LIFTER, level, LifterLevels.TimeLimits[level]);
}
