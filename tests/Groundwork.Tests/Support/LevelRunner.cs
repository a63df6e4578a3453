using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Replays;
using Groundwork.Platform.Storage;

namespace Groundwork.Tests.Support;

/// <summary>
/// Plays levels in the built game, each in its own headless process with --autoplay and a data
/// folder of its own, several at once, and reads each result from what the run left in its folder.
/// The game's process-wide statics keep in-process level runs serial; separate processes do not
/// share them. Runs are cached by level for the life of the test process, so a table-driven test
/// can start its whole table at once and then wait for one row at a time.
/// </summary>
public static class LevelRunner
{
    /// <summary>Processes running at once across every test; each one keeps a core busy.</summary>
    public static readonly int MaxParallel = Math.Max(2, Environment.ProcessorCount / 2);

    /// <summary>Wall-clock allowance per second of game time before a run counts as hung.</summary>
    private const float WallSecondsPerGameSecond = 2f;

    private const string OfflineSettings = """{ "network": { "Reachability": "offline" } }""";

    private static readonly SemaphoreSlim Slots = new(MaxParallel, MaxParallel);
    private static readonly ConcurrentDictionary<LevelRun, Lazy<Task<LevelRunResult>>> Runs = new();

    /// <summary>Starts every run that has not started yet (bounded by <see cref="MaxParallel"/>).</summary>
    public static void StartAll(IEnumerable<LevelRun> runs)
    {
        foreach (var run in runs)
        {
            _ = Start(run);
        }
    }

    /// <summary>The run's result, starting it if nobody has.</summary>
    public static LevelRunResult Play(LevelRun run) => Start(run).GetAwaiter().GetResult();

    /// <summary>A run of <paramref name="mode"/>'s level, long enough for its clock to run out.</summary>
    public static LevelRun For(ModeType mode, int level, float timeLimit, IReadOnlyDictionary<string, int>? stored = null) =>
        new(mode, level, timeLimit + 60f, stored);

    private static Task<LevelRunResult> Start(LevelRun run) =>
        Runs.GetOrAdd(run, r => new Lazy<Task<LevelRunResult>>(() => Task.Run(() => RunInSlot(r)))).Value;

    private static async Task<LevelRunResult> RunInSlot(LevelRun run)
    {
        await Slots.WaitAsync().ConfigureAwait(false);
        try
        {
            return await RunProcess(run).ConfigureAwait(false);
        }
        finally
        {
            Slots.Release();
        }
    }

    private static async Task<LevelRunResult> RunProcess(LevelRun run)
    {
        var folder = Path.Combine(Path.GetTempPath(), "groundwork-level-runs", $"{run.Mode}-{run.Level}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            Seed(folder, run.Stored);
            // The ad network answers on its own real-time thread, so online its events land on
            // frames that depend on the machine's load; offline every run is frame for frame the same.
            File.WriteAllText(Path.Combine(folder, "settings.json"), OfflineSettings);
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            var replayPath = Path.Combine(folder, "played" + ReplayFile.Extension);
            string[] what = run.Replay is null
                ? ["--autoplay", run.Keyboard ? "keyboard" : "full", "--mode", ((int)run.Mode).ToString(CultureInfo.InvariantCulture), "--level", run.Level.ToString(CultureInfo.InvariantCulture)]
                : ["--replay", replayPath];
            if (run.Replay is not null)
            {
                File.WriteAllBytes(replayPath, run.Replay);
            }

            string[] args = [GameDll(), "--headless", "--until-result", .. what, "--data-dir", folder, "--seconds", run.Seconds.ToString(CultureInfo.InvariantCulture)];
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            var tracePath = Path.Combine(folder, "trace.tsv");
            if (run.TracedCopy > 0)
            {
                start.ArgumentList.Add("--trace-file");
                start.ArgumentList.Add(tracePath);
            }

            foreach (var setting in run.Switches.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var equals = setting.IndexOf('=', StringComparison.Ordinal);
                start.Environment[setting[..equals]] = setting[(equals + 1)..];
            }

            var soundPath = Path.Combine(folder, "sound.wav");
            if (run.RecordSound)
            {
                start.ArgumentList.Add("--audio-out");
                start.ArgumentList.Add(soundPath);
            }

            using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            using var hung = new CancellationTokenSource(TimeSpan.FromSeconds(30 + (run.Seconds * WallSecondsPerGameSecond)));
            try
            {
                await process.WaitForExitAsync(hung.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{run} did not finish in time.\n{ReadLog(folder)}");
            }

            var console = await output.ConfigureAwait(false) + await error.ConfigureAwait(false);
            var keys = ModeProgressKeys.For(run.Mode);
            var stored = LevelRunResult.ReadStore(folder, [StoredKeys.Coins, keys.CompletionMarkKey, keys.UnlockCountKey, keys.DefaultLevelKey, .. run.Stored?.Keys ?? []]);
            var trace = run.TracedCopy > 0 && File.Exists(tracePath) ? File.ReadAllLines(tracePath) : null;
            var kept = Path.Combine(folder, "replays", $"{(int)run.Mode}-{run.Level}{ReplayFile.Extension}");
            var events = Path.Combine(folder, AnalyticsClient.FolderName, EventLog.LogFileName);
            return new LevelRunResult(run, process.ExitCode, console, ReadLog(folder), stored)
            {
                Trace = trace,
                KeptReplay = File.Exists(kept) ? File.ReadAllBytes(kept) : null,
                StoreFile = File.Exists(Path.Combine(folder, KeyValueStore.FileName)) ? File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)) : null,
                AnalyticsEvents = File.Exists(events) ? File.ReadAllText(events) : string.Empty,
                Sound = run.RecordSound && File.Exists(soundPath) ? WavFile.Load(soundPath) : null,
            };
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static void Seed(string folder, IReadOnlyDictionary<string, int>? stored)
    {
        if (stored is null || stored.Count == 0)
        {
            return;
        }

        using var store = KeyValueStore.OpenInFolder(folder);
        foreach (var (key, value) in stored)
        {
            store.SetInt(key, value);
        }
    }

    private static string ReadLog(string folder)
    {
        var path = DataFolder.LogFile(folder);
        return File.Exists(path) ? File.ReadAllText(path) : "(no log)";
    }

    /// <summary>The game's dll as built beside this test assembly.</summary>
    internal static string GameDll()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Groundwork.Desktop.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("The game is not built beside the tests.", path);
    }
}
