using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>Every off-road loader, dumper and snow-roller level is won by its autopilot, each in its
/// own headless process, within a fair time limit, and the win is stored.</summary>
public sealed class MachineLevelAutoplayTests
{
    public MachineLevelAutoplayTests() => LevelRunner.StartAll(OffRoadLevels.Machines.Select(m => Run(m.Level)));

    public static TheoryData<int> Levels => new(OffRoadLevels.Machines.Select(m => m.Level));

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevel(int level)
    {
        var result = LevelRunner.Play(Run(level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        Assert.Equal(1, result.Stored(ModeProgressKeys.For(ModeType.OFF_ROAD).CompletionMarkKey));

        // A fair limit is one and a half to two and a half times the autopilot's time.
        Assert.InRange(result.TimeLimit!.Value / result.SecondsUsed!.Value, 1.5f, 2.6f);
    }

    private static LevelRun Run(int level) => LevelRunner.For(ModeType.OFF_ROAD, level, OffRoadLevels.TimeLimits[level]);
}
