/*
 * Times launches and memory by running the game to its end and reading what it left on disk. Run
 * takes each figure three times through Repeat, and Report prints the median beside its goal.
 * FirstFrameMs reads the game's log and PeakMegabytes the report of the time command; both go
 * through Start, which returns only after the process has exited, so the files are complete when
 * read. Goals are only printed: a missed one still exits 0, and 2 means there was no game to
 * launch.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Groundwork.Bench.Window;

/// <summary>
/// Launches the built game as a player would and reads back how long it took to its first frame
/// (the game logs it) and its peak resident memory (from /usr/bin/time): the start scene, then a
/// level of every gameplay scene, window and headless. Goals: window 1 s, headless level 0.5 s,
/// peak memory of a window in the heaviest level 300 MB.
/// </summary>
internal static partial class LaunchMeasure
{
    public static int Run(string[] args)
    {
        var exe = Executable.Path(args);
        if (!File.Exists(exe))
        {
            Console.Error.WriteLine($"No game at {exe}: build it first with `dotnet build -c Release src/Groundwork.Desktop`, or pass --exe PATH.");
            return 2;
        }
        const int runs = 3;
        Report("launch to first frame, window (the start scene)", Repeat(runs, () => FirstFrameMs(exe, "--frames", "1")), "ms", 1000);
        // A level of every gameplay scene, straight from the command line: what the goal is about.
        foreach (var (name, mode, level) in Levels)
        {
            var at = new[] { "--frames", "1", "--mode", mode, "--level", level };
            Report($"launch to first frame, window ({name})", Repeat(runs, () => FirstFrameMs(exe, at)), "ms", 1000);
            Report($"launch to first frame, headless ({name})", Repeat(runs, () => FirstFrameMs(exe, ["--headless", .. at])), "ms", 500);
        }
        // Repeats the mode and level of the forklift entry in Levels by hand, so a change there
        // does not reach this figure.
        var peak = Repeat(runs, () => PeakMegabytes(exe, "--mode", "4", "--level", "1", "--autoplay", "--seconds", "10"));
        Report("peak memory, window (forklift level 2, 10 s)", peak, "MB", 300);
        return 0;
    }

    /// <summary>
    /// Mode and level are passed to the game as written, and levels count from zero: "forklift
    /// level 2" is mode 4, level 1.
    /// </summary>
    private static readonly (string Name, string Mode, string Level)[] Levels =
    [
        ("off-road level 1", "0", "0"),
        ("city level 1", "1", "0"),
        ("tunnel level 1", "2", "0"),
        ("story level 1", "3", "0"),
        ("forklift level 2", "4", "1"),
        ("road level 1", "5", "0"),
    ];

    /// <summary>
    /// ToList runs the launches at once and one after another, so they don't compete for the
    /// machine.
    /// </summary>
    private static List<double> Repeat(int runs, Func<double> measure) => Enumerable.Range(0, runs).Select(_ => measure()).ToList();

    private static void Report(string figure, List<double> values, string unit, double goal)
    {
        // The middle of the sorted values: 900, 1100 and 950 ms give 950, printed as 0.95x of a
        // 1000 ms goal. An even count would take the upper of the two middle values.
        var median = values.Order().ElementAt(values.Count / 2);
        Console.WriteLine($"{figure}: {median:0} {unit} (runs {string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))}), goal {goal} {unit}: {median / goal:0.00}x");
    }

    private static double FirstFrameMs(string exe, params string[] args)
    {
        // A new folder for each launch means the log holds this run's first frame and no earlier
        // one.
        var dataDir = Path.Combine(Path.GetTempPath(), "groundwork-bench-launch", Guid.NewGuid().ToString("N"));
        Start(exe, ["--data-dir", dataDir, .. args]);
        var log = File.ReadAllText(Path.Combine(dataDir, "groundwork.log"));
        var match = FirstFrameLine().Match(log);
        if (!match.Success) throw new InvalidOperationException("The game logged no first frame.");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double PeakMegabytes(string exe, params string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "groundwork-bench-launch", Guid.NewGuid().ToString("N"));
        var report = Path.Combine(Path.GetTempPath(), $"groundwork-peak-{Guid.NewGuid():N}.txt");
        Start("/usr/bin/time", ["-f", "%M", "-o", report, exe, "--data-dir", dataDir, .. args]);
        // %M is in kilobytes, so 204800 becomes 200 MB. Only the last line is parsed, as time can
        // write a message above the figure.
        return double.Parse(File.ReadAllText(report).Trim().Split('\n')[^1], CultureInfo.InvariantCulture) / 1024;
    }

    private static void Start(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} exited with {process.ExitCode}: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>
    /// Must match the wording of the game's log line, or FirstFrameMs throws. The decimals are
    /// optional and use a dot, as the invariant parse expects.
    /// </summary>
    [GeneratedRegex(@"First frame (\d+(?:\.\d+)?) ms after launch")]
    private static partial Regex FirstFrameLine();
}
