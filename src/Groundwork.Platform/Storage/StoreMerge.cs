namespace Groundwork.Platform.Storage;

/// <summary>Puts this game's changes together with the file another game on the same data folder
/// saved meanwhile, key by key: a key only one side changed takes that side's value, a key both
/// changed follows its <see cref="StoreMergeRule"/>.</summary>
internal static class StoreMerge
{
    /// <param name="baseline">This game's values when it last read or wrote the file.</param>
    /// <param name="mine">This game's values now.</param>
    /// <param name="disk">The file's values now.</param>
    /// <param name="ruleOf">The rule of each key.</param>
    public static Dictionary<string, object> Merge(
        IReadOnlyDictionary<string, object> baseline,
        IReadOnlyDictionary<string, object> mine,
        IReadOnlyDictionary<string, object> disk,
        Func<string, StoreMergeRule> ruleOf)
    {
        var merged = new Dictionary<string, object>(disk, StringComparer.Ordinal);
        foreach (var key in baseline.Keys.Union(mine.Keys, StringComparer.Ordinal))
        {
            var had = baseline.TryGetValue(key, out var before);
            var has = mine.TryGetValue(key, out var now);
            var there = disk.TryGetValue(key, out var theirs);
            if (has && had && now!.Equals(before))
            {
                continue; // untouched here: the file's value stands
            }

            if (!has)
            {
                // Deleted here: gone, unless the other game changed it since.
                if (there && had && theirs!.Equals(before))
                {
                    merged.Remove(key);
                }

                continue;
            }

            merged[key] = !there || (had && theirs!.Equals(before)) ? now! : Resolve(ruleOf(key), had ? before : null, now!, theirs!);
        }

        return merged;
    }

    private static object Resolve(StoreMergeRule rule, object? before, object mine, object theirs) => (rule, mine, theirs) switch
    {
        (StoreMergeRule.Sum, int m, int t) => (int)Math.Clamp((long)t + m - (before as int? ?? 0), int.MinValue, int.MaxValue),
        (StoreMergeRule.Sum, float m, float t) => t + m - (before as float? ?? 0f),
        (StoreMergeRule.Highest, int m, int t) => Math.Max(m, t),
        (StoreMergeRule.Highest, float m, float t) => MathF.Max(m, t),
        (StoreMergeRule.Lowest, int m, int t) => Math.Min(m, t),
        (StoreMergeRule.Lowest, float m, float t) => MathF.Min(m, t),
        _ => mine,
    };
}
