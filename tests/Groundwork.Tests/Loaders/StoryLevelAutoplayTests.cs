using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>Every story loader and snow-roller level, the cut-scene ones included, is won by its
/// autopilot in its own headless process within a fair time limit.</summary>
public sealed class StoryLevelAutoplayTests
{
    public StoryLevelAutoplayTests() => LevelRunner.StartAll(StoryLevels.Machines.Select(m => Run(m.Level)));

    public static TheoryData<int> Levels => new(StoryLevels.Machines.Select(m => m.Level));

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevel(int level)
    {
        var result = LevelRunner.Play(Run(level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        Assert.Equal(1, result.Stored(ModeProgressKeys.For(ModeType.STORY).CompletionMarkKey));
        Assert.InRange(result.TimeLimit!.Value / result.SecondsUsed!.Value, 1.5f, 2.6f);
    }

    // The cut-scene levels also wait out their intro before the clock starts.
    private static LevelRun Run(int level) => LevelRunner.For(ModeType.STORY, level, StoryLevels.TimeLimits[level] + 40);
}
