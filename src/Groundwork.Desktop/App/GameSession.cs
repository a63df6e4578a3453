using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Desktop.App;

/// <summary>Starting and ending one run of the game, the same for the window and --headless.</summary>
internal static class GameSession
{
    private const int HeadlessSeed = 20261224;

    public static Engine Begin(LaunchOptions options)
    {
        var engine = GameRuntime.CreateEngine(new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            Headless = options.Headless,
            Autoplay = options.Autoplay,
            KeyboardAutoplay = options.KeyboardAutoplay,
            // A headless run is a pure function of its inputs: the same dice every time.
            RandomSeed = options.Headless ? HeadlessSeed : null,
            AudioBackend = options.Headless ? null : WindowSubsystems.AudioBackend,
            AudioRecording = OpenRecording(options),
            LogSinks = options.CrashLogTail is { } tail ? [tail] : [],
        });
        // A run that parts from another computer's is told apart by this line.
        Log.Info($"Machine: {MachineDescription.Cpu}; {MachineDescription.Runtime}.");
        return engine;
    }

    private static IMixSink? OpenRecording(LaunchOptions options)
    {
        if (options.AudioOutPath is not { } path) return null;
        try
        {
            var sink = new WavFileSink(path);
            Log.Info($"Recording the sound to {path}.");
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the sound to {path} ({e.Message}); the run goes on without recording.");
            return null;
        }
    }

    /// <summary>Opens the run where the command line asked: a level of a mode, or a scene.</summary>
    public static void OpenFirstScene(Engine engine, LaunchOptions options)
    {
        if (options.ReplayPath is { } replay && GameEntry.StartReplay(engine, replay)) return;
        if (options.Mode is { } mode && options.RaceGhost) GameEntry.RaceGhost(engine, mode, options.Level ?? 0);
        if (options.Mode is { } played) GameEntry.StartLevel(engine, played, options.Level ?? 0);
        else GameEntry.StartAtScene(engine, options.StartScene);
        if (options.CrashTest) throw new CrashTestException();
    }

    /// <summary>Writes the store to disk before the process ends.</summary>
    public static void End(Engine engine)
    {
        try { GameEntry.SaveProgress(); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Exception(e, "Saving progress on exit"); }
        engine.Dispose();
    }
}
