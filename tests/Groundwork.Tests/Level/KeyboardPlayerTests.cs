using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>Every level of every mode is won by its autopilot playing as a person at a keyboard
/// (keys only, 0.2 s late, 0.12 s taps), each in its own headless process, with time to spare: a
/// limit the analogue autopilot alone wins is not yet fair.</summary>
public sealed class KeyboardPlayerTests
{
    /// <summary>The keyboard player's time may use this share of the limit at most.</summary>
    private const float Spare = 0.8f;

    /// <summary>Levels whose autopilot does not yet win them with a keyboard player's hands: the
    /// breaker's wall, a city forklift job, a blade pass and two road passes. Each one left here is
    /// a level still to be made fair, not a level that passes.</summary>
    private static readonly HashSet<(ModeType, int)> NotYetWon =
    [
        (ModeType.OFF_ROAD, 16), (ModeType.CITY, 14), (ModeType.CITY, 19),
        (ModeType.ROAD_CONSTRUCTION, 2), (ModeType.ROAD_CONSTRUCTION, 4),
    ];

    private static IEnumerable<(ModeType Mode, int Level)> All =>
        GameEntry.Modes.SelectMany(mode => Enumerable.Range(0, GameEntry.LevelCount(mode)).Select(level => (mode, level)))
            .Where(level => !NotYetWon.Contains(level));

    public KeyboardPlayerTests() => LevelRunner.StartAll(All.Select(l => Run(l.Mode, l.Level)));

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(All);

    [Theory]
    [MemberData(nameof(Levels))]
    public void KeyboardPlayerWinsWithTimeToSpare(ModeType mode, int level)
    {
        var result = LevelRunner.Play(Run(mode, level));

        Assert.True(result.Outcome == LevelOutcome.Success, result.ToString());
        Assert.Empty(result.Errors);
        Assert.True(result.SecondsUsed <= Spare * result.TimeLimit, result.ToString());
    }

    // Cut-scene levels of the city and the story also wait out their intro before the clock starts.
    private static LevelRun Run(ModeType mode, int level) =>
        LevelRunner.For(mode, level, TimeLimit(mode, level) + (mode is ModeType.CITY or ModeType.STORY ? 40 : 0)) with { Keyboard = true };

    private static float TimeLimit(ModeType mode, int level) => mode switch
    {
        ModeType.OFF_ROAD => OffRoadLevels.TimeLimits[level],
        ModeType.CITY => CityLevels.TimeLimits[level],
        ModeType.TUNNEL_CONSTRUCTION => TunnelLevels.For(level)!.TimeLimit,
        ModeType.STORY => StoryLevels.TimeLimits[level],
        ModeType.FOLK_LIFTER => LifterLevels.TimeLimits[level],
        _ => RoadLevels.TimeLimits[level],
    };
}
