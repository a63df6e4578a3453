using Groundwork.Platform.Storage;

namespace Groundwork.Game.Model;

/// <summary>How the progress of two games played at once on one data folder is put together:
/// coins earned in both add up, levels opened and stars take the higher, best times the lower;
/// everything else is the last choice made.</summary>
public static class ProgressMerge
{
    private static readonly HashSet<string> Highest =
        [.. ModeProgressKeys.All.SelectMany(k => new[] { k.UnlockCountKey, k.CompletionMarkKey })];

    /// <summary>The rule of the stored key <paramref name="key"/>.</summary>
    public static StoreMergeRule RuleOf(string key)
    {
        if (key is StoredKeys.Coins or StoredKeys.RateSeen) return StoreMergeRule.Sum;
        if (Highest.Contains(key) || key.StartsWith(LevelRecords.StarsPrefix, StringComparison.Ordinal)) return StoreMergeRule.Highest;
        return key.StartsWith(LevelRecords.BestTimePrefix, StringComparison.Ordinal) ? StoreMergeRule.Lowest : StoreMergeRule.Latest;
    }
}
