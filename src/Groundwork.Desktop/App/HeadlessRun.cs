using Groundwork.Game.Runtime;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;

namespace Groundwork.Desktop.App;

/// <summary>--headless: the same frame loop without a window, at a fixed 1/60 s per frame.</summary>
internal static class HeadlessRun
{
    /// <summary>The level of the current scene has been won or lost.</summary>
    private static bool Decided() => GameEntry.LevelDecided;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        FrameTrace? opened;
        try
        {
            opened = FrameTrace.Open(options.TracePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Bad input like any other: said before the game starts, with exit code 2.
            error.WriteLine($"--trace-file {options.TracePath} cannot be written ({e.Message}); give a file in a folder you can write.");
            return CommandLine.BadInput;
        }

        using var trace = opened;
        var engine = GameSession.Begin(options);
        var host = new HeadlessHost(engine);
        try
        {
            GameSession.OpenFirstScene(engine, options);
            Frame(host, trace);
            LaunchTiming.LogFirstFrame();
            var frames = options.Frames ?? (int)MathF.Ceiling(options.Seconds!.Value / host.FrameTime - 1e-4f);
            // The first frame ran when the scene started.
            while (host.FramesRun < frames && !AppServices.IsQuitRequested && !(options.UntilResult && Decided())) Frame(host, trace);
            var ending = options.UntilResult ? Decided() ? ", ended on the level's result" : ", the level had no result" : "";
            var line = $"Headless run: {host.FramesRun} frames ({host.FramesRun * host.FrameTime:0.00} s) in scene {host.ActiveScene}{ending}.";
            Log.Info(line);
            if (!Log.ConsoleEnabled) output.WriteLine(line);
            return 0;
        }
        finally
        {
            GameSession.End(engine);
        }
    }

    private static void Frame(HeadlessHost host, FrameTrace? trace)
    {
        host.Frames(1);
        trace?.Write(host.FramesRun, host.Engine);
    }
}
