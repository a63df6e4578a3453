using System.Text.Json;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Runtime;

/// <summary>Two runs of the game in one process, stepped in turn: each keeps its own store, log and dice, and a
/// third starts from the blackboard's initial values whatever the others did.</summary>
public sealed class RunIsolationTests : IDisposable
{
    private readonly GameTestHost first = new();
    private readonly GameTestHost second = new();

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void Each_run_writes_its_own_prefs_file_and_log()
    {
        // Created last, the second run would have won every process-wide service.
        first.Host.Frames(1);
        PlayerPrefs.SetInt("probe", 1);
        Log.Info("a line of the first run");
        second.Host.Frames(1);
        PlayerPrefs.SetInt("probe", 2);
        Log.Info("a line of the second run");
        first.Host.Frames(1);
        Assert.True(PlayerPrefs.Current.Flush());
        second.Host.Frames(1);
        Assert.True(PlayerPrefs.Current.Flush());

        Assert.Equal(1, StoredProbe(first));
        Assert.Equal(2, StoredProbe(second));
        Assert.Equal((1, 0), (first.LogCount("a line of the first run"), first.LogCount("a line of the second run")));
        Assert.Equal((0, 1), (second.LogCount("a line of the first run"), second.LogCount("a line of the second run")));
    }

    [Fact]
    public void Each_run_draws_its_own_dice()
    {
        // Both runs are seeded alike: drawn in turn, each must still see the whole of its own sequence.
        var drawnFirst = new List<int>();
        var drawnSecond = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            first.Host.Frames(1);
            drawnFirst.Add(SharedRandom.Range(0, 1_000_000));
            second.Host.Frames(1);
            drawnSecond.Add(SharedRandom.Range(0, 1_000_000));
        }

        var expected = new GameRandom();
        expected.Seed(1234);
        Assert.Equal(Enumerable.Range(0, 8).Select(_ => expected.Range(0, 1_000_000)), drawnFirst);
        Assert.Equal(drawnFirst, drawnSecond);
    }

    [Fact]
    public void A_third_run_starts_with_the_initial_shared_flags()
    {
        first.Host.Frames(1);
        GlobalScripts.stoneCount = 4;
        GlobalScripts.SetTruckFull(true);
        GlobalScripts.CurrLevelIndex = 9;
        second.Host.Frames(1);
        GlobalScripts.bucketEmpty = false;

        using var third = new GameTestHost();
        GlobalScriptsTests.AssertInitial();

        first.Host.Frames(1);
        Assert.Equal((4, true, 9), (GlobalScripts.stoneCount, GlobalScripts.TruckisFull, GlobalScripts.CurrLevelIndex));
    }

    private static int StoredProbe(GameTestHost game)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, KeyValueStore.FileName)));
        return stored.RootElement.GetProperty("ints").GetProperty("probe").GetInt32();
    }
}
