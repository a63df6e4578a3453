using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Replays;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Replays;

/// <summary>
/// A replay recorded on one computer plays to the same end on another: a run won in a process with every instruction
/// set of this machine replays as recorded in a process without any of them, and the other way round; each replay
/// names the CPU it was recorded on.
/// </summary>
public sealed class ReplayAcrossMachinesTests
{
    private static readonly (ModeType Mode, int Level, float Limit)[] Table =
    [
        (ModeType.FOLK_LIFTER, 14, LifterLevels.TimeLimits[14]),
        (ModeType.OFF_ROAD, 4, OffRoadLevels.TimeLimits[4]),
    ];

    public ReplayAcrossMachinesTests() => LevelRunner.StartAll(Table.SelectMany(r => new[] { Recorded(r, ""), Recorded(r, CpuSwitches.AllOff) }));

    public static TheoryData<ModeType, int, bool> Rows
    {
        get
        {
            var rows = new TheoryData<ModeType, int, bool>();
            foreach (var (mode, level, _) in Table)
            {
                rows.Add(mode, level, false);
                rows.Add(mode, level, true);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_replay_recorded_on_one_instruction_set_ends_as_recorded_on_the_other(ModeType mode, int level, bool recordedWithout)
    {
        var row = Table.Single(r => r.Mode == mode && r.Level == level);
        var (there, here) = recordedWithout ? (CpuSwitches.AllOff, "") : ("", CpuSwitches.AllOff);
        var recorded = LevelRunner.Play(Recorded(row, there));
        Assert.True(recorded.Outcome == LevelOutcome.Success, recorded.ToString());
        Assert.NotNull(recorded.KeptReplay);
        var header = ReplayFile.Read(new MemoryStream(recorded.KeptReplay)).Header;
        Assert.Equal(recordedWithout, header.Cpu.Contains("no SIMD", StringComparison.Ordinal));
        Assert.Contains(".NET", header.Runtime, StringComparison.Ordinal);

        var replayed = LevelRunner.Play(Recorded(row, here) with { Replay = recorded.KeptReplay });

        Assert.Contains("Replay: ended as recorded", replayed.Log, StringComparison.Ordinal);
        Assert.Equal(recorded.Outcome, replayed.Outcome);
        Assert.Equal(recorded.SecondsUsed, replayed.SecondsUsed);
        Assert.Empty(replayed.Errors);
    }

    private static LevelRun Recorded((ModeType Mode, int Level, float Limit) row, string switches) =>
        LevelRunner.For(row.Mode, row.Level, row.Limit) with { Switches = switches };
}
