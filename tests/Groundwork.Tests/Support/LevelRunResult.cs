using System.Globalization;
using System.Text.RegularExpressions;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Storage;

namespace Groundwork.Tests.Support;

/// <summary>What a headless level run left in its data folder: the log and the stored progress.</summary>
public sealed partial class LevelRunResult
{
    private readonly Dictionary<string, int> stored;

    internal LevelRunResult(LevelRun run, int exitCode, string output, string log, Dictionary<string, int> stored)
    {
        Run = run;
        ExitCode = exitCode;
        Output = output;
        Log = log;
        this.stored = stored;
        var line = ResultLine().Match(log);
        if (line.Success)
        {
            Outcome = Enum.Parse<LevelOutcome>(line.Groups["outcome"].Value);
            if (line.Groups["used"].Success)
            {
                SecondsUsed = float.Parse(line.Groups["used"].Value, CultureInfo.InvariantCulture);
                TimeLimit = float.Parse(line.Groups["limit"].Value, CultureInfo.InvariantCulture);
            }
        }
    }

    public LevelRun Run { get; }
    public int ExitCode { get; }

    /// <summary>What the process wrote to its console.</summary>
    public string Output { get; }

    /// <summary>The game's log of the run.</summary>
    public string Log { get; }

    /// <summary>How the level ended, null when it had no result within the run's length.</summary>
    public LevelOutcome? Outcome { get; }

    /// <summary>Seconds on the level's clock when the result came (the autopilot's time on a win).</summary>
    public float? SecondsUsed { get; }

    public float? TimeLimit { get; }

    /// <summary>The run's frame trace, one line a frame, when the run was traced.</summary>
    public IReadOnlyList<string>? Trace { get; init; }

    /// <summary>The level's best-run replay the run left in its data folder, or null.</summary>
    public byte[]? KeptReplay { get; init; }

    /// <summary>The analytics events the run logged (one JSON line each), empty when it logged none.</summary>
    public string AnalyticsEvents { get; init; } = string.Empty;

    /// <summary>The run's whole mix when it was recorded (<see cref="LevelRun.RecordSound"/>), or null.</summary>
    public AudioClip? Sound { get; init; }

    /// <summary>The store file as the run left it, or null when it wrote none.</summary>
    public string? StoreFile { get; init; }

    /// <summary>The log's error lines (exceptions in components, physics faults).</summary>
    public IEnumerable<string> Errors => Log.Split('\n').Where(l => l.Contains(" ERROR ", StringComparison.Ordinal));

    /// <summary>A stored integer as the run left it, or <paramref name="defaultValue"/>.</summary>
    public int Stored(string key, int defaultValue = 0) => stored.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>A summary for assertion messages: the outcome and the tail of the log.</summary>
    public override string ToString()
    {
        var tail = string.Join('\n', Log.Split('\n').TakeLast(15));
        return $"{Run}: {Outcome?.ToString() ?? "no result"} (exit {ExitCode}, {SecondsUsed?.ToString("0.0", CultureInfo.InvariantCulture) ?? "?"} s of {TimeLimit?.ToString("0", CultureInfo.InvariantCulture) ?? "?"} s)\n{tail}";
    }

    internal static Dictionary<string, int> ReadStore(string folder, IEnumerable<string> keys)
    {
        using var store = KeyValueStore.OpenInFolder(folder);
        return keys.Distinct().Where(store.HasKey).ToDictionary(k => k, k => store.GetInt(k));
    }

    [GeneratedRegex(@"Level result: (?<outcome>\w+) \(mode \d+, level \d+\), (?:(?<used>[\d.]+) s of (?<limit>[\d.]+) s|no clock)")]
    private static partial Regex ResultLine();
}
