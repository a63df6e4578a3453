/*
 * Runs ProgressManager in small headless scenes to pin down what it clears when its scene starts
 * and how a duplicate gives way. The constructor installs an in-memory store and registers three
 * scenes: one manager, two managers, and none. Tests seed PlayerPrefs, start scenes through the
 * host, then read the store and the surviving objects.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Model;

public sealed class ProgressManagerTests : IDisposable
{
    private static readonly string[] ClearedKeys =
    [
        "DefaulLevelToPlayOffroad", "DefaulLevelToPlayCity", "DefaulLevelToPlayTunnel",
        "DefaulLevelToPlayStory", "DefaulLevelToPlayLifter", "DefaulLevelToPlayRoad", "OnlyOnce",
    ];

    private readonly HeadlessHost host;

    public ProgressManagerTests()
    {
        PlayerPrefs.Use(KeyValueStore.InMemory());
        var build = new BuildSettings()
            .Add("Menu", () => new GameObject("ProgressManager").AddComponent<ProgressManager>())
            .Add("TwoManagers", () =>
            {
                new GameObject("First").AddComponent<ProgressManager>();
                new GameObject("Second").AddComponent<ProgressManager>();
            })
            .Add("Empty", () => new GameObject("Nothing"));
        host = new HeadlessHost(build);
    }

    public void Dispose()
    {
        host.Dispose();
        // PlayerPrefs is static, so an empty store is put back to keep this test's values from
        // reaching the next user of it.
        PlayerPrefs.Use(KeyValueStore.InMemory());
    }

    [Fact]
    public void StartingItsSceneClearsTheDefaultLevelsAndTheLatchOnly()
    {
        foreach (var key in ClearedKeys)
        {
            // A nonzero seed makes the clearing visible, since a key never written could also read
            // as 0.
            PlayerPrefs.SetInt(key, 9);
        }

        PlayerPrefs.SetInt("Coins", 300);
        PlayerPrefs.SetInt("LevelToUnlockSnow", 6);

        host.StartScene("Menu");

        // The fallback of -1 tells a key stored as 0 from a missing one: deleting the keys instead
        // of writing 0 would fail.
        Assert.All(ClearedKeys, key => Assert.Equal(0, PlayerPrefs.GetInt(key, -1)));
        Assert.Equal(300, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(6, PlayerPrefs.GetInt("LevelToUnlockSnow"));
    }

    [Fact]
    public void ASecondManagerRemovesItsOwnObject()
    {
        host.StartScene("TwoManagers").Frames(1);

        Assert.NotNull(host.Find("First"));
        Assert.Null(host.FindAny("Second"));
        Assert.Single(GameObject.FindObjectsOfType<ProgressManager>(includeInactive: true));
    }

    [Fact]
    public void AManagerThatSurvivesLoadsKeepsTheNextOneOut()
    {
        host.StartScene("Menu");
        GameObject.DontDestroyOnLoad(host.Require("ProgressManager"));
        // Written after the first manager has cleared the keys. If the second one cleared them
        // again before removing itself, this 1 would be 0 at the end.
        PlayerPrefs.SetInt("OnlyOnce", 1);

        host.StartScene("Menu").Frames(1);

        Assert.Single(GameObject.FindObjectsOfType<ProgressManager>(includeInactive: true));
        Assert.Equal(1, PlayerPrefs.GetInt("OnlyOnce"));
    }

    [Fact]
    public void EachVisitOfItsSceneClearsAgain()
    {
        // Going through a scene without a manager lets the first one go with its scene, so the
        // next visit meets no survivor and clears the 4.
        host.StartScene("Menu").StartScene("Empty");
        PlayerPrefs.SetInt("DefaulLevelToPlayCity", 4);

        host.StartScene("Menu");

        Assert.Equal(0, PlayerPrefs.GetInt("DefaulLevelToPlayCity"));
    }
}
