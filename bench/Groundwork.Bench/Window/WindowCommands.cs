using System.Globalization;

namespace Groundwork.Bench.Window;

/// <summary>
/// The figures BenchmarkDotNet cannot take in-process: the windowed frame time against a bare
/// raylib scene, what polling the devices through the frame costs, and launch to first frame with peak memory of a fresh process.
/// </summary>
internal static class WindowCommands
{
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        switch (args[0])
        {
            case "window-frame":
                exitCode = WindowFrameComparison.Run(Option(args, "--mode", 4), Option(args, "--level", 1), Option(args, "--frames", 600), Option(args, "--runs", 3));
                return true;
            case "input-polling":
                exitCode = InputPollingMeasure.Run(Option(args, "--mode", 4), Option(args, "--level", 1), Option(args, "--frames", 600), Option(args, "--runs", 3));
                return true;
            case "launch":
                exitCode = LaunchMeasure.Run(args.Skip(1).ToArray());
                return true;
            case "loudness":
                exitCode = Sound.LoudnessCheck.Run(args.Skip(1).ToArray());
                return true;
            default:
                return false;
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
