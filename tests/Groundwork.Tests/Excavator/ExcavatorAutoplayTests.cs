using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>Every excavator and dump-truck level is won by its autopilot, each in its own headless
/// process, with a time limit between 1.5 and 2.5 times the autopilot's time.</summary>
public sealed class ExcavatorAutoplayTests
{
    private static readonly Dictionary<string, int> Pro = new() { [StoredKeys.isPro] = 1 };

    // Off-road: drive the truck (0, 20), the excavator (1, 21), dig and load (2, 22), drive and tip (3, 23),
    // bring the truck (24).
    // City: drive the truck (0), the excavator (1, 4), dig and load (2), drive and tip (3).
    private static readonly (ModeType Mode, int Level, int Limit)[] Table =
    [
        .. new[] { 0, 1, 2, 3, 20, 21, 22, 23, 24 }.Select(l => (ModeType.OFF_ROAD, l, OffRoadLevels.TimeLimits[l])),
        .. CityLevels.Levels.Select(l => (ModeType.CITY, l.Level, l.TimeLimit)),
    ];

    public ExcavatorAutoplayTests() => LevelRunner.StartAll([.. Table.Select(r => Run(r.Mode, r.Level)), ProRun]);

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(Table.Select(r => (r.Mode, r.Level)));

    private static LevelRun ProRun { get; } = LevelRunner.For(ModeType.OFF_ROAD, 22, OffRoadLevels.TimeLimits[22], Pro);

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevelWithinAFairLimit(ModeType mode, int level)
    {
        var result = LevelRunner.Play(Run(mode, level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        var (used, limit) = (result.SecondsUsed!.Value, result.TimeLimit!.Value);
        Assert.InRange(limit / used, 1.5f, 2.5f);
    }

    [Fact]
    public void TheProExcavatorLoadsTheTruckToo()
    {
        var result = LevelRunner.Play(ProRun);

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
    }

    [Fact]
    public void A_profile_begun_on_the_command_line_opens_its_next_level_after_a_win()
    {
        // The run is --mode 1 --level 0 on a fresh data folder: no selection screen stored the starting count.
        var result = LevelRunner.Play(Run(ModeType.CITY, 0));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        var keys = ModeProgressKeys.For(ModeType.CITY);
        Assert.Equal(1, result.Stored(keys.CompletionMarkKey));
        Assert.Equal(2, result.Stored(keys.UnlockCountKey)); // levels 1 and 2 open
    }

    private static LevelRun Run(ModeType mode, int level) => LevelRunner.For(mode, level, Table.First(r => r.Mode == mode && r.Level == level).Limit);
}
