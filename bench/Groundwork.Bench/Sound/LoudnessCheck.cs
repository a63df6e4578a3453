using System.Diagnostics;
using System.Globalization;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;

namespace Groundwork.Bench.Sound;

/// <summary>
/// The sound figure: plays level 1 of every mode headless with the autopilot, records the whole
/// mix (--audio-out) and prints its integrated loudness, peak, DC offset, stereo correlation,
/// the pops at both ends and how long the mode's music runs before it repeats.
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
        var runs = ModeTable.All.Select(m => Task.Run(() => (Mode: m, Path: Record(exe, (int)m, seconds, folder)))).ToArray();
        Console.WriteLine($"Level 1 of each mode, {seconds} s, autoplay (recordings in {folder}):");
        Console.WriteLine("| Mode | Integrated LUFS | Peak dBFS | DC offset | L/R correlation | Jump at start / end | Music repeats after |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        var worst = 0;
        foreach (var run in runs)
        {
            var (mode, path) = run.GetAwaiter().GetResult();
            var f = MixFigures.Of(WavFile.Load(path));
            var music = MusicPieces.For(SceneTable.GameplayScene(mode));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {mode} | {f.IntegratedLufs:0.0} | {20 * Math.Log10(Math.Max(f.Peak, 1e-6f)):0.0} | {f.DcOffset:0.0000} | {f.Correlation:0.000} | {f.StartJump:0.000} / {f.EndJump:0.000} | {music.Length:0.0} s |"));
            if (f.DcOffset >= 0.001f || f.StartJump > 0.05f || f.EndJump > 0.05f) worst = 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Menu music repeats after {MusicPieces.Menu.Length:0.0} s."));
        if (keep is null) Directory.Delete(folder, recursive: true);
        return worst;
    }

    private static string Record(string exe, int mode, int seconds, string folder)
    {
        var data = Path.Combine(folder, $"data-{mode}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), OfflineSettings);
        var wav = Path.Combine(folder, $"mode-{mode}.wav");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--headless", "--autoplay", "--mode", $"{mode}", "--level", "0", "--seconds", $"{seconds}", "--data-dir", data, "--audio-out", wav })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"Mode {mode} exited with {process.ExitCode}: {errors}");
        return wav;
    }

    private static int Option(string[] args, string name, int fallback) =>
        Text(args, name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
