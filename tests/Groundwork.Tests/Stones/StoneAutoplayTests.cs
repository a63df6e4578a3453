/*
 * Has the autopilot play a table of off-road and tunnel levels through LevelRunner and checks the
 * outcome, and for the table's levels also the errors, the coin reward and the time limit. The
 * constructor announces the runs, and each test then fetches its own result with Play.
 */
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Stones;

/// <summary>Every stone and tunnel level is won by its autopilot, each in its own headless process,
/// within a time limit that is fair for the autopilot's time (1.5 to 2.5 times it).</summary>
public sealed class StoneAutoplayTests
{
    private static readonly Dictionary<string, int> Pro = new() { [StoredKeys.isPro] = 1 };

    /// <summary>
    /// The off-road levels are picked by hand, while the tunnel rows follow LevelCount, so a new
    /// tunnel level is tested without a change here.
    /// </summary>
    private static readonly (ModeType Mode, int Level)[] Table =
    [
        (ModeType.OFF_ROAD, 6), (ModeType.OFF_ROAD, 7), (ModeType.OFF_ROAD, 15), (ModeType.OFF_ROAD, 16),
        .. Enumerable.Range(0, TunnelLevels.LevelCount).Select(level => (ModeType.TUNNEL_CONSTRUCTION, level)),
    ];

    /// <summary>
    /// xUnit builds the class anew for each case, so StartAll gets the full list every time and has
    /// to cope with repeats.
    /// </summary>
    public StoneAutoplayTests() => LevelRunner.StartAll([.. Table.Select(row => Run(row.Mode, row.Level)), ProRun]);

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(Table);

    /// <summary>
    /// Static initialisers run in textual order, so Pro has to stay above this property or the run
    /// would be given null.
    /// </summary>
    private static LevelRun ProRun { get; } = LevelRunner.For(ModeType.OFF_ROAD, 6, OffRoadLevels.TimeLimits[6], Pro);

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutopilotWinsTheLevelWithinAFairLimit(ModeType mode, int level)
    {
        var result = LevelRunner.Play(Run(mode, level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        Assert.InRange(result.Stored(StoredKeys.Coins), GameDialogs.MinCoinReward, GameDialogs.MaxCoinReward);
        var used = result.SecondsUsed!.Value;
        // For an autopilot time of 40 seconds, a limit from 60 to 100 passes.
        Assert.InRange(result.TimeLimit!.Value, used * 1.5f, used * 2.5f);
    }

    [Fact]
    public void TheProCutterWinsItsQuarryToo()
    {
        var result = LevelRunner.Play(ProRun);

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
    }

    private static LevelRun Run(ModeType mode, int level) => LevelRunner.For(mode, level, TimeLimit(mode, level));

    /// <summary>
    /// A mode added to the table needs its own arm here, or building its run throws.
    /// </summary>
    private static float TimeLimit(ModeType mode, int level) => mode switch
    {
        ModeType.OFF_ROAD => OffRoadLevels.TimeLimits[level],
        ModeType.TUNNEL_CONSTRUCTION => TunnelLevels.For(level)!.TimeLimit,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };
}
