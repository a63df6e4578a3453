using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

/// <summary>Two games on one data folder at once: each save merges in what the other saved, so
/// neither loses a win; a file from a newer game is read and never written over.</summary>
public sealed class SharedDataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StorePath => folder.File(KeyValueStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Two_games_winning_at_once_both_keep_their_coins_and_levels()
    {
        using (var seed = KeyValueStore.OpenInFolder(folder.Path, ProgressMerge.RuleOf))
        {
            seed.SetInt(StoredKeys.Coins, 100);
            seed.SetInt("LevelToUnlockLifter", 3);
            Assert.True(seed.Flush());
        }

        var first = KeyValueStore.OpenInFolder(folder.Path, ProgressMerge.RuleOf);
        var second = KeyValueStore.OpenInFolder(folder.Path, ProgressMerge.RuleOf);
        first.SetInt(StoredKeys.ModeSelection, 4);
        first.SetInt(StoredKeys.Coins, 150);
        first.SetInt("LevelToUnlockLifter", 4);
        first.SetInt(LevelRecords.BestTimeKey(ModeType.FOLK_LIFTER, 2), 41_000);
        Assert.True(first.Flush());
        second.SetInt(StoredKeys.ModeSelection, 0);
        second.SetInt(StoredKeys.Coins, 130);
        second.SetInt("LevelToUnlockSnow", 2);
        second.SetInt(LevelRecords.BestTimeKey(ModeType.OFF_ROAD, 0), 12_000);
        Assert.True(second.Flush());
        // The first game wins again and saves: what the second one won stays, and the first game
        // plays on with its own choices (the mode it is in), not the other's.
        first.SetInt(StoredKeys.Coins, 160);
        first.SetInt(StoredKeys.MusicOn, 0);
        Assert.True(first.Flush());
        Assert.Equal(4, first.GetInt(StoredKeys.ModeSelection));
        first.Dispose();
        second.Dispose();

        using var reopened = KeyValueStore.OpenInFolder(folder.Path, ProgressMerge.RuleOf);
        Assert.Equal(190, reopened.GetInt(StoredKeys.Coins));
        Assert.Equal(4, reopened.GetInt("LevelToUnlockLifter"));
        Assert.Equal(2, reopened.GetInt("LevelToUnlockSnow"));
        Assert.Equal(41_000, reopened.GetInt(LevelRecords.BestTimeKey(ModeType.FOLK_LIFTER, 2)));
        Assert.Equal(12_000, reopened.GetInt(LevelRecords.BestTimeKey(ModeType.OFF_ROAD, 0)));
        Assert.Equal(0, reopened.GetInt(StoredKeys.MusicOn));
        Assert.Equal(0, reopened.GetInt(StoredKeys.ModeSelection));
    }

    public static TheoryData<StoreMergeRule, int?, int?, int?, int?> BothChanged => new()
    {
        // rule, before, here, there, merged (null: no value)
        { StoreMergeRule.Sum, 100, 150, 130, 180 },
        { StoreMergeRule.Sum, null, 30, 50, 80 },
        { StoreMergeRule.Sum, 100, 40, 130, 70 },
        { StoreMergeRule.Highest, 3, 4, 6, 6 },
        { StoreMergeRule.Lowest, 50_000, 41_000, 45_000, 41_000 },
        { StoreMergeRule.Latest, 4, 2, 1, 2 },
        // Only one side changed it: that side's value, whatever the rule.
        { StoreMergeRule.Sum, 100, 100, 130, 130 },
        { StoreMergeRule.Highest, 5, 2, 5, 2 },
        // Deleted here and untouched there: gone; changed there since: kept.
        { StoreMergeRule.Latest, 7, null, 7, null },
        { StoreMergeRule.Latest, 7, null, 9, 9 },
        { StoreMergeRule.Latest, null, null, 9, 9 },
    };

    [Theory]
    [MemberData(nameof(BothChanged))]
    public void A_key_follows_its_rule_when_both_games_changed_it(StoreMergeRule rule, int? before, int? here, int? there, int? merged)
    {
        static Dictionary<string, object> Of(int? value) => value is { } v ? new() { ["k"] = v } : [];

        var result = StoreMerge.Merge(Of(before), Of(here), Of(there), _ => rule);

        Assert.Equal(merged, result.TryGetValue("k", out var v) ? (int)v : null);
    }

    [Fact]
    public void A_starting_game_leaves_the_temporary_file_of_a_game_writing_alone()
    {
        var inFlight = StorePath + ".0123456789abcdef.tmp";
        using (FileLock.Acquire(StorePath, TimeSpan.Zero))
        {
            File.WriteAllText(inFlight, "{");
            using var starting = KeyValueStore.OpenInFolder(folder.Path);
            Assert.True(File.Exists(inFlight));
            Assert.False(starting.SaveFailing);
        }

        // Nobody writes now: what is left is a crashed write's and goes.
        using var next = KeyValueStore.OpenInFolder(folder.Path);
        Assert.False(File.Exists(inFlight));
    }

    [Fact]
    public void A_file_saved_by_a_newer_version_is_read_and_never_written_over()
    {
        const string newer = """{"version":2,"ints":{"Coins":40},"trophies":{"gold":3}}""";
        File.WriteAllText(StorePath, newer);

        using var store = KeyValueStore.OpenInFolder(folder.Path);
        store.SetInt(StoredKeys.Coins, 90);

        Assert.False(store.Flush());
        Assert.Equal(2, store.NewerFormat);
        Assert.True(store.SaveFailing);
        Assert.Contains("newer version", store.SaveError, StringComparison.Ordinal);
        Assert.Equal(90, store.GetInt(StoredKeys.Coins));
        Assert.Equal(newer, File.ReadAllText(StorePath));
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.damaged*"));
    }
}
