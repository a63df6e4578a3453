using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Road;

/// <summary>Every built level of the road works is won by its autopilot in its own headless process
/// within a fair time limit, and the win is stored.</summary>
public sealed class RoadAutoplayTests
{
    public RoadAutoplayTests() => LevelRunner.StartAll(Built.Select(Run));

    private static IEnumerable<int> Built => RoadLevels.Levels.Select(l => l.Level);

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(Built.Select(l => (ModeType.ROAD_CONSTRUCTION, l)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevel(ModeType mode, int level)
    {
        var result = LevelRunner.Play(Run(level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        Assert.Equal(1, result.Stored(ModeProgressKeys.For(mode).CompletionMarkKey));

        // A fair limit is one and a half to two and a half times the autopilot's time.
        Assert.InRange(result.TimeLimit!.Value / result.SecondsUsed!.Value, 1.5f, 2.5f);
    }

    private static LevelRun Run(int level) => LevelRunner.For(ModeType.ROAD_CONSTRUCTION, level, RoadLevels.TimeLimits[level]);
}
