namespace Groundwork.Game.Model;

/// <summary>How a mode's stored progress moves: the selection screen clamps the unlock count when
/// it opens a mode's list, and every success goes through <see cref="RecordSuccess"/>.</summary>
public static class Progression
{
    /// <summary>A success at this index of the modes that skip level 2 opens two levels more,
    /// so the skipped level is caught up.</summary>
    private const int CatchUpLevelIndex = 3;
    private const int CatchUpExtra = 2;

    public static ModeProgress Read(ModeType mode)
    {
        var keys = ModeProgressKeys.For(mode);
        return new ModeProgress(
            StoredKeys.Read(keys.UnlockCountKey),
            StoredKeys.Read(keys.CompletionMarkKey),
            StoredKeys.Read(keys.DefaultLevelKey));
    }

    /// <summary>Keeps the mode's unlock count within its range and stores it back (a first visit
    /// stores 1). Returns the count.</summary>
    public static int ClampUnlock(ModeType mode)
    {
        var keys = ModeProgressKeys.For(mode);
        var count = Math.Clamp(StoredKeys.Read(keys.UnlockCountKey), ModeProgressKeys.UnlockCountMin, keys.UnlockCountMax);
        StoredKeys.Write(keys.UnlockCountKey, count);
        return count;
    }

    /// <summary>Records a success at <paramref name="levelIndex"/>: the default level moves on one
    /// (up to its maximum); a success at or beyond the completion mark advances the mark and the
    /// unlock count together, a success below it leaves both. Returns the progress afterwards.</summary>
    public static ModeProgress RecordSuccess(ModeType mode, int levelIndex)
    {
        var keys = ModeProgressKeys.For(mode);
        // A level entered by another way than the list (--mode, a replay's level) still starts from
        // the first visit's count, or every later win would open one level too few.
        ClampUnlock(mode);
        var before = Read(mode);

        var defaultLevel = before.DefaultLevel < keys.DefaultLevelMax ? before.DefaultLevel + 1 : before.DefaultLevel;
        StoredKeys.Write(keys.DefaultLevelKey, defaultLevel);

        var mark = before.CompletionMark;
        var count = before.UnlockCount;
        if (levelIndex >= mark)
        {
            var step = keys.SkipsLevelTwo && levelIndex == CatchUpLevelIndex ? 1 + CatchUpExtra : 1;
            mark += step;
            count += step;
            StoredKeys.Write(keys.CompletionMarkKey, mark);
            StoredKeys.Write(keys.UnlockCountKey, count);
        }

        return new ModeProgress(count, mark, defaultLevel);
    }

    /// <summary>The level actually played for a chosen index: in the modes that skip level 2,
    /// choosing it plays level 3.</summary>
    public static int PlayableLevel(ModeType mode, int levelIndex) =>
        ModeProgressKeys.For(mode).SkipsLevelTwo && levelIndex == ModeProgressKeys.SkippedLevelIndex
            ? levelIndex + 1
            : levelIndex;

    /// <summary>The level the next-level action goes to after <paramref name="levelIndex"/>.</summary>
    public static int NextLevel(ModeType mode, int levelIndex) => PlayableLevel(mode, levelIndex + 1);

    /// <summary>Whether the success dialog hides its next-level button after this level.</summary>
    public static bool IsNextLevelHidden(ModeType mode, int levelIndex) =>
        levelIndex >= ModeProgressKeys.For(mode).NextHiddenFromIndex;
}
