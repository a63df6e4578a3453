namespace Groundwork.Game.Model;

/// <summary>The stored progress keys of one mode and the limits the progression keeps them in.</summary>
/// <param name="UnlockCountKey">Number of playable levels: index i is open while i &lt; the value.</param>
/// <param name="CompletionMarkKey">A success at or above this index advances the unlock count.</param>
/// <param name="DefaultLevelKey">The level the selection screen highlights.</param>
/// <param name="UnlockCountMax">The selection screen keeps the unlock count within 1 and this.</param>
/// <param name="DefaultLevelMax">Successes raise the default level up to this.</param>
/// <param name="NextHiddenFromIndex">After a success at this index or later there is no next level button.</param>
/// <param name="LevelsOffered">Levels listed by the selection screen.</param>
/// <param name="SetupEntries">Levels the level set-up knows (0 where the scene carries its own content).</param>
public sealed record ModeProgressKeys(
    ModeType Mode,
    string UnlockCountKey,
    string CompletionMarkKey,
    string DefaultLevelKey,
    int UnlockCountMax,
    int DefaultLevelMax,
    int NextHiddenFromIndex,
    int LevelsOffered,
    int SetupEntries)
{
    public const int UnlockCountMin = 1;

    /// <summary>In these modes the level with index 2 is never played.</summary>
    public const int SkippedLevelIndex = 2;

    private static readonly ModeProgressKeys[] Table =
    [
        new(ModeType.OFF_ROAD, "LevelToUnlockSnow", "CheckLastLevelSnow", "DefaulLevelToPlayOffroad", 25, 24, 24, 25, 25),
        new(ModeType.CITY, "LevelToUnlockCity", "CheckLastLevelCity", "DefaulLevelToPlayCity", 25, 24, 24, 25, 25),
        new(ModeType.TUNNEL_CONSTRUCTION, "LevelToUnlockTunnel", "CheckLastLevelTunnel", "DefaulLevelToPlayTunnel", 10, 9, 9, 10, 10),
        new(ModeType.STORY, "LevelToUnlockStory", "CheckLastLevelStory", "DefaulLevelToPlayStory", 10, 9, 9, 10, 10),
        new(ModeType.FOLK_LIFTER, "LevelToUnlockLifter", "CheckLastLevelLifter", "DefaulLevelToPlayLifter", 28, 27, 28, 28, 29),
        new(ModeType.ROAD_CONSTRUCTION, "LevelToUnlockRoad", "CheckLastLevelRoad", "DefaulLevelToPlayRoad", 10, 9, 9, 10, 0),
    ];

    public static IReadOnlyList<ModeProgressKeys> All => Table;

    public static ModeProgressKeys For(ModeType mode) => Table[(int)ModeTable.Normalize((int)mode)];

    /// <summary>Whether the mode never plays level 2 (its list and next-level action jump to 3).</summary>
    /// <summary>How many levels the mode has: the ones its list offers or its level set-up knows,
    /// whichever reaches further (the forklift's set-up knows one more).</summary>
    public int LevelCount => Math.Max(LevelsOffered, SetupEntries);

    public bool SkipsLevelTwo => Mode is ModeType.OFF_ROAD or ModeType.CITY;
}
