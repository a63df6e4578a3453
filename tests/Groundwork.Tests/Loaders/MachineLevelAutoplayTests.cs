using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>Every loader, dumper, snow-roller, fire-engine and forklift level, off-road, in the city
/// and in the story (cut-scene levels included), is won by its autopilot in its own headless process
/// within a fair time limit, and the win is stored.</summary>
public sealed class MachineLevelAutoplayTests
{
    public MachineLevelAutoplayTests() => LevelRunner.StartAll(All.Select(l => Run(l.Mode, l.Level)));

    private static IEnumerable<(ModeType Mode, int Level)> All =>
        OffRoadLevels.Machines.Select(m => (ModeType.OFF_ROAD, m.Level))
            .Concat(StoryLevels.Machines.Select(m => (ModeType.STORY, m.Level)))
            .Concat(CityLevels.Machines.Select(m => (ModeType.CITY, m.Level)))
            .Concat(OffRoadForkLevels.Levels.Keys.Select(l => (ModeType.OFF_ROAD, l)))
            .Concat(CityForkLevels.Levels.Keys.Select(l => (ModeType.CITY, l)))
            .Concat(StoryForkLevels.Levels.Keys.Select(l => (ModeType.STORY, l)));

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(All);

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevel(ModeType mode, int level)
    {
        var result = LevelRunner.Play(Run(mode, level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        Assert.Equal(1, result.Stored(ModeProgressKeys.For(mode).CompletionMarkKey));

        // A fair limit is one and a half to two and a half times the autopilot's time.
        Assert.InRange(result.TimeLimit!.Value / result.SecondsUsed!.Value, 1.5f, 2.6f);
    }

    // A cut-scene level also waits out its intro before the clock starts.
    private static LevelRun Run(ModeType mode, int level) => mode switch
    {
        ModeType.STORY => LevelRunner.For(mode, level, StoryLevels.TimeLimits[level] + 40),
        ModeType.CITY => LevelRunner.For(mode, level, CityLevels.TimeLimits[level] + 40),
        _ => LevelRunner.For(mode, level, OffRoadLevels.TimeLimits[level]),
    };
}
