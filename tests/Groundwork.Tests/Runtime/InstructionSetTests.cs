using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Runtime;

/// <summary>
/// A run is the same on every CPU: a level of each mode, played in processes told to do without each instruction
/// set in turn (and without all of them), traces frame for frame what a process with every instruction set of this
/// machine traces. Before the simulation kept to its own maths, every row here parted within the first half minute.
/// </summary>
public sealed class InstructionSetTests
{
    private const float Seconds = 35;

    private static readonly (ModeType Mode, int Level)[] Table =
    [
        (ModeType.OFF_ROAD, 3),
        (ModeType.CITY, 0),
        (ModeType.TUNNEL_CONSTRUCTION, 1),
        (ModeType.STORY, 0),
        (ModeType.FOLK_LIFTER, 23),
        (ModeType.ROAD_CONSTRUCTION, 4),
    ];

    public InstructionSetTests() => LevelRunner.StartAll(Table.SelectMany(r => CpuSwitches.Each.Prepend("").Select(s => Traced(r, s))));

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(Table);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_instruction_set_plays_a_level_frame_for_frame_alike(ModeType mode, int level)
    {
        var full = LevelRunner.Play(Traced((mode, level), ""));
        Assert.NotNull(full.Trace);
        Assert.True(full.Trace.Count > 600, full.ToString());
        foreach (var switches in CpuSwitches.Each)
        {
            var other = LevelRunner.Play(Traced((mode, level), switches));
            Assert.Empty(other.Errors);
            Assert.NotNull(other.Trace);
            var differs = Enumerable.Range(0, Math.Min(full.Trace.Count, other.Trace.Count)).FirstOrDefault(i => full.Trace[i] != other.Trace[i], -1);
            Assert.True(differs < 0, differs < 0 ? null : $"with {switches} the run parts at trace line {differs + 1}:\n{full.Trace[differs]}\n{other.Trace[differs]}");
            Assert.Equal(full.Trace.Count, other.Trace.Count);
        }

        // The switches reached the game: the process without them says it ran on another machine.
        var off = LevelRunner.Play(Traced((mode, level), CpuSwitches.AllOff));
        Assert.Contains("Machine: ", full.Log, StringComparison.Ordinal);
        Assert.Contains("no SIMD", off.Log, StringComparison.Ordinal);
        Assert.DoesNotContain("no SIMD", full.Log, StringComparison.Ordinal);
    }

    private static LevelRun Traced((ModeType Mode, int Level) row, string switches) =>
        new(row.Mode, row.Level, Seconds, TracedCopy: 1, Switches: switches);
}
