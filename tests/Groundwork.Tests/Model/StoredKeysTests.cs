/*
 * Guards the contract with saved data: the key names, the values read from an empty store, and the
 * per-mode level figures. ModeProgressKeys.All supplies one entry per mode, and the tests project
 * a column from it and compare that in order, so reordering the modes fails as surely as renaming
 * a key.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Model;

public sealed class StoredKeysTests : IDisposable
{
    // A fresh run: its own empty store, reached through the facade.
    private readonly Engine engine = new(new BuildSettings());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFreshStoreReadsOneForTheSwitchesAndZeroForEverythingElse()
    {
        var others = new[]
        {
            StoredKeys.ModeSelection, StoredKeys.Coins, StoredKeys.isPro, StoredKeys.isNext,
            StoredKeys.LoadNextLevel, StoredKeys.OnlyOnce, StoredKeys.RateSeen, StoredKeys.Rated,
            StoredKeys.GDPRConsentAd,
        }.Concat(ModeProgressKeys.All.SelectMany(k => new[] { k.UnlockCountKey, k.CompletionMarkKey, k.DefaultLevelKey }));

        // The two switches are read by literal name, so changing the stored spelling breaks this
        // test even if a constant is changed along with it.
        Assert.Equal(1, StoredKeys.Read("MusicOn"));
        Assert.Equal(1, StoredKeys.Read("SoundOn"));
        Assert.All(others, key => Assert.Equal(0, StoredKeys.Read(key)));
    }

    [Fact]
    public void TheKeyNamesAreTheOnesAlreadyInPlayersStores()
    {
        // These strings, spelling included, are how saved progress is found again. A corrected
        // "Defaul" would look up a different key and read 0 for players who already have progress.
        Assert.Equal(
            ["LevelToUnlockSnow", "LevelToUnlockCity", "LevelToUnlockTunnel", "LevelToUnlockStory", "LevelToUnlockLifter", "LevelToUnlockRoad"],
            ModeProgressKeys.All.Select(k => k.UnlockCountKey));
        Assert.Equal(
            ["CheckLastLevelSnow", "CheckLastLevelCity", "CheckLastLevelTunnel", "CheckLastLevelStory", "CheckLastLevelLifter", "CheckLastLevelRoad"],
            ModeProgressKeys.All.Select(k => k.CompletionMarkKey));
        Assert.Equal(
            ["DefaulLevelToPlayOffroad", "DefaulLevelToPlayCity", "DefaulLevelToPlayTunnel", "DefaulLevelToPlayStory", "DefaulLevelToPlayLifter", "DefaulLevelToPlayRoad"],
            ModeProgressKeys.All.Select(k => k.DefaultLevelKey));
        Assert.Equal(ModeTable.All, ModeProgressKeys.All.Select(k => k.Mode));
    }

    [Fact]
    public void LevelCountsOfEachMode()
    {
        // The three columns share the mode order checked above. The fifth, FOLK_LIFTER, offers 28
        // levels but has 29 setup entries, and the sixth, ROAD_CONSTRUCTION, offers 10 and has
        // none, so one figure can't stand in for the other.
        Assert.Equal([25, 25, 10, 10, 28, 10], ModeProgressKeys.All.Select(k => k.LevelsOffered));
        Assert.Equal([25, 25, 10, 10, 29, 0], ModeProgressKeys.All.Select(k => k.SetupEntries));
        Assert.Equal([true, true, false, false, false, false], ModeProgressKeys.All.Select(k => k.SkipsLevelTwo));
    }
}
