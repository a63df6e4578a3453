/*
 * Starts the built game twice as separate processes sharing one data folder, then opens the store
 * they leave and compares it with the same levels played alone. Start launches a game on
 * autopilot, and Wins drives the baseline runs, the launches and the final checks. The store is
 * opened only after both processes have exited with code 0.
 */
using System.Diagnostics;
using System.Globalization;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

/// <summary>Two real games on one data folder, each winning a level at the same moment: the
/// progress file ends up holding both wins.</summary>
public sealed class TwoGameProcessesTests : IDisposable
{
    /// <summary>
    /// The modes differ, so each game has its own best time and unlock count, while the coins are
    /// shared.
    /// </summary>
    private static readonly (ModeType Mode, int Level, float Limit)[] Wins =
    [
        (ModeType.FOLK_LIFTER, 0, LifterLevels.TimeLimits[0]),
        (ModeType.OFF_ROAD, 0, OffRoadLevels.TimeLimits[0]),
    ];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Two_games_winning_levels_at_once_on_one_data_folder_keep_both_wins()
    {
        File.WriteAllText(folder.File("settings.json"), """{ "network": { "Reachability": "offline" } }""");
        var alone = Wins.Select(w => LevelRunner.Play(LevelRunner.For(w.Mode, w.Level, w.Limit))).ToList();

        // ToList starts both games here; a lazy Select would start the second only after the first
        // had exited, and nothing would overlap.
        var games = Wins.Select(w => Start(w.Mode, w.Level, w.Limit + 60)).ToList();
        foreach (var game in games)
        {
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "a game did not finish");
            Assert.Equal(0, game.ExitCode);
            game.Dispose();
        }

        using var store = KeyValueStore.OpenInFolder(folder.Path);
        foreach (var (mode, level, _) in Wins)
        {
            // A key that was lost reads as 0, so any positive time proves the win was kept.
            Assert.True(store.GetInt(LevelRecords.BestTimeKey(mode, level)) > 0, $"the best time of {mode} level {level} was lost");
            Assert.True(store.GetInt(ModeProgressKeys.For(mode).UnlockCountKey) > ModeProgressKeys.UnlockCountMin, $"the level opened in {mode} was lost");
        }

        // Coins must add up: if the lone runs ended with 50 and 30, the shared store must hold 80,
        // not just the last writer's total.
        Assert.Equal(alone.Sum(r => r.Stored(StoredKeys.Coins)), store.GetInt(StoredKeys.Coins));
    }

    private Process Start(ModeType mode, int level, float seconds)
    {
        // With UseShellExecute off, the output can be redirected and the arguments go through
        // ArgumentList without quoting.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
        {
            LevelRunner.GameDll(), "--headless", "--until-result", "--autoplay", "full", "--mode", ((int)mode).ToString(CultureInfo.InvariantCulture),
            "--level", level.ToString(CultureInfo.InvariantCulture), "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", folder.Path,
        })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        // Drained, so a full pipe never holds a game up.
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }
}
