using Groundwork.Game.Content.Levels;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Runtime;

/// <summary>
/// A headless run is a pure function of the level and its inputs: two processes playing the same
/// level with its autopilot end the same way on the same frame, pose for pose. Levels picked for
/// loads resting on kinematic forks, cut pieces tumbling, a loader and a digger at work.
/// </summary>
public sealed class HeadlessRepeatTests
{
    private static readonly (ModeType Mode, int Level, float Limit)[] Table =
    [
        (ModeType.FOLK_LIFTER, 14, LifterLevels.TimeLimits[14]),
        (ModeType.FOLK_LIFTER, 23, LifterLevels.TimeLimits[23]),
        (ModeType.OFF_ROAD, 7, OffRoadLevels.TimeLimits[7]),
        (ModeType.OFF_ROAD, 4, OffRoadLevels.TimeLimits[4]),
        (ModeType.OFF_ROAD, 22, OffRoadLevels.TimeLimits[22]),
    ];

    public HeadlessRepeatTests() => LevelRunner.StartAll(Table.SelectMany(r => new[] { Copy(r, 1), Copy(r, 2) }));

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(Table.Select(r => (r.Mode, r.Level)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Two_processes_play_a_level_frame_for_frame_alike(ModeType mode, int level)
    {
        var row = Table.Single(r => r.Mode == mode && r.Level == level);
        var first = LevelRunner.Play(Copy(row, 1));
        var second = LevelRunner.Play(Copy(row, 2));

        Assert.NotNull(first.Outcome);
        Assert.Equal(first.Outcome, second.Outcome);
        Assert.Equal(first.SecondsUsed, second.SecondsUsed);
        Assert.NotNull(first.Trace);
        Assert.NotNull(second.Trace);
        var differs = Enumerable.Range(0, Math.Min(first.Trace.Count, second.Trace.Count)).FirstOrDefault(i => first.Trace[i] != second.Trace[i], -1);
        Assert.True(differs < 0, differs < 0 ? null : $"the runs part at trace line {differs + 1}:\n{first.Trace[differs]}\n{second.Trace[differs]}");
        Assert.Equal(first.Trace.Count, second.Trace.Count);
    }

    private static LevelRun Copy((ModeType Mode, int Level, float Limit) row, int copy) =>
        LevelRunner.For(row.Mode, row.Level, row.Limit) with { TracedCopy = copy };
}
