/*
 * Checks that the static PlayerPrefs facade works on whichever KeyValueStore was last given to
 * Use, one kept in a folder or one in memory. Each test calls Use before it touches a key, and
 * xUnit builds a new instance per test, so each has its own engine and folder.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempFolder folder = new();

    // The facade reaches the store of the run on this thread.
    private readonly Engine engine = new(new BuildSettings());

    public void Dispose()
    {
        engine.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheFacadeReadsAndWritesTheStoreInUse()
    {
        var store = KeyValueStore.OpenInFolder(folder.Path);
        PlayerPrefs.Use(store);

        PlayerPrefs.SetInt("Coins", 120);
        PlayerPrefs.SetFloat("Pitch", 12.5f);
        PlayerPrefs.SetString("Last", "CityNew");
        PlayerPrefs.Save();
        store.Flush();

        // A second store loaded from the folder has only the file to go by, so these values must
        // have reached disk.
        var reopened = KeyValueStore.OpenInFolder(folder.Path);
        Assert.Equal(120, reopened.GetInt("Coins"));
        Assert.Equal(12.5f, reopened.GetFloat("Pitch"));
        Assert.Equal("CityNew", reopened.GetString("Last"));
        Assert.True(PlayerPrefs.HasKey("Coins"));
        // MusicOn was never set, so the default passed in comes back.
        Assert.Equal(1, PlayerPrefs.GetInt("MusicOn", 1));
    }

    [Fact]
    public void WithoutAStoreSetUpValuesLiveInMemory()
    {
        PlayerPrefs.Use(KeyValueStore.InMemory());
        PlayerPrefs.SetInt("Coins", 3);

        Assert.Equal(3, PlayerPrefs.GetInt("Coins"));
        Assert.Null(PlayerPrefs.Current.FilePath);
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("Coins"));
    }
}
