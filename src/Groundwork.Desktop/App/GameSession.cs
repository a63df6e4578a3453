using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Desktop.App;

/// <summary>Starting and ending one run of the game, the same for the window and --headless.</summary>
internal static class GameSession
{
    public static Engine Begin(LaunchOptions options)
    {
        AppServices.Reset();
        var engine = GameRuntime.CreateEngine(new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            Headless = options.Headless,
            Autoplay = options.Autoplay,
            AudioBackend = options.Headless ? null : WindowSubsystems.AudioBackend,
            AudioRecording = OpenRecording(options),
        });
        if (options.Mode is { } mode)
        {
            // What the selection screen would have chosen.
            PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)mode);
            GlobalScripts.CurrLevelIndex = options.Level ?? 0;
            Log.Info($"Starting mode {mode} at level index {GlobalScripts.CurrLevelIndex}.");
        }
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

    /// <summary>Opens the first scene of the run. A run that starts past build position 0 (--scene,
    /// --mode) spends one frame there first, so the run-wide objects it holds (ad managers, sound
    /// manager, progress hints reset) exist as they do after a normal launch.</summary>
    public static void OpenFirstScene(Engine engine, string sceneName)
    {
        var index = engine.Scenes.ResolveIndex(sceneName);
        if (index != 0)
        {
            engine.Scenes.LoadImmediately(0);
            engine.Step(1f / 60f);
        }
        engine.Scenes.LoadImmediately(index);
    }

    /// <summary>Writes the store to disk before the process ends.</summary>
    public static void End(Engine engine)
    {
        try { PlayerPrefs.Current.Flush(); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Exception(e, "Saving progress on exit"); }
        engine.Dispose();
    }
}
