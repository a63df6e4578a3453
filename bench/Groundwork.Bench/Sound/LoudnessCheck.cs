/*
 * Plays each scene in its own headless game process, turns the recordings into a Markdown table
 * and sums them up in an exit code. Run builds three arrays that share one index (launch
 * arguments, printed name, scene) and starts a Record task for every entry. It then waits for the
 * tasks in table order, so rows print in that order whichever game ends first. Record returns the
 * path of a finished WAV, which Run loads and measures. The code is 2 without a game to launch, 1
 * when a recording breaks a limit and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;

namespace Groundwork.Bench.Sound;

/// <summary>
/// The sound figure: plays level 1 of every mode headless with the autopilot, and the main menu,
/// records the whole mix (--audio-out) and prints its integrated loudness, peak, DC offset, stereo
/// correlation, the pops at both ends and how long the scene's music runs before it repeats.
/// Exits 1 when a recording has an offset or a pop.
/// </summary>
internal static class LoudnessCheck
{
    private const string OfflineSettings = """{ "network": { "Reachability": "offline" } }""";

    public static int Run(string[] args)
    {
        var exe = Executable.Path(args);
        if (!File.Exists(exe))
        {
            Console.Error.WriteLine($"No game at {exe}: build it first with `dotnet build -c Release src/Groundwork.Desktop`, or pass --exe PATH.");
            return 2;
        }
        var seconds = Option(args, "--seconds", 20);
        var keep = Text(args, "--keep");
        var folder = keep ?? Path.Combine(Path.GetTempPath(), "groundwork-loudness", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Each mode's level 1 with its autopilot, and the main menu as a player first hears it.
        string[][] what = [.. ModeTable.All.Select(m => new[] { "--autoplay", "--mode", $"{(int)m}", "--level", "0" }), ["--scene", SceneTable.MainMenu]];
        string[] names = [.. ModeTable.All.Select(m => m.ToString()), "main menu"];
        string[] scenes = [.. ModeTable.All.Select(SceneTable.GameplayScene), SceneTable.MainMenu];
        // ToArray starts every recording now; left lazy, the query would not run them side by
        // side. Inside the lambda, args is one row of what, not the command line.
        var runs = what.Select((args, i) => Task.Run(() => Record(exe, args, $"run-{i}", seconds, folder))).ToArray();
        Console.WriteLine($"Level 1 of each mode with its autopilot, and the main menu, {seconds} s each (recordings in {folder}):");
        Console.WriteLine("| Scene | Integrated LUFS | Peak dBFS | DC offset | L/R correlation | Jump at start / end | Music repeats after |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        var worst = 0;
        for (var i = 0; i < runs.Length; i++)
        {
            // A game that failed throws here, which ends the table and leaves the folder in place.
            var f = MixFigures.Of(WavFile.Load(runs[i].GetAwaiter().GetResult()));
            var music = MusicPieces.For(scenes[i]);
            // The peak is floored at 1e-6 because the logarithm of zero is minus infinity: silence
            // prints as -120.0, and a peak of 0.5 as -6.0.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {names[i]} | {f.IntegratedLufs:0.0} | {20 * Math.Log10(Math.Max(f.Peak, 1e-6f)):0.0} | {f.DcOffset:0.0000} | {f.Correlation:0.000} | {f.StartJump:0.000} / {f.EndJump:0.000} | {music.Length:0.0} s |"));
            // An offset of exactly 0.001 fails, while a jump of exactly 0.05 passes. Once set, the
            // 1 stays, but the remaining rows still print.
            if (f.DcOffset >= 0.001f || f.StartJump > 0.05f || f.EndJump > 0.05f) worst = 1;
        }
        if (keep is null) Directory.Delete(folder, recursive: true);
        return worst;
    }

    /// <summary>
    /// Gives each run a data folder of its own, as several games run at once, and writes its
    /// settings before the launch.
    /// </summary>
    private static string Record(string exe, string[] what, string name, int seconds, string folder)
    {
        var data = Path.Combine(folder, $"data-{name}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), OfflineSettings);
        var wav = Path.Combine(folder, $"{name}.wav");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] args = ["--headless", .. what, "--seconds", $"{seconds}", "--data-dir", data, "--audio-out", wav];
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', what)} exited with {process.ExitCode}: {errors}");
        return wav;
    }

    private static int Option(string[] args, string name, int fallback) =>
        Text(args, name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// Takes the argument after the name, whatever it is; a name that is missing or comes last
    /// gives null, and Option then uses its fallback.
    /// </summary>
    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
