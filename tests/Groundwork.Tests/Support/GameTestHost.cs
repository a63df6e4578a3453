using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;

namespace Groundwork.Tests.Support;

/// <summary>The real game, headless, with a data folder of its own that is removed afterwards.</summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataDirectory = null, bool autoplay = false, IMixSink? recording = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Host = new HeadlessHost(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = DataDirectory, Headless = true, RandomSeed = 1234, Autoplay = autoplay, AudioRecording = recording }));
    }

    public HeadlessHost Host { get; }
    public string DataDirectory { get; }

    /// <summary>Opens a level as the selection screen would: the mode chosen and open, the level
    /// index set, the mode's gameplay scene started.</summary>
    public HeadlessHost Enter(ModeType mode, int level)
    {
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)mode);
        Progression.ClampUnlock(mode);
        GlobalScripts.CurrLevelIndex = level;
        Host.StartScene(SceneTable.GameplayScene(mode));
        return Host;
    }

    /// <summary>How many lines of this run's log file contain <paramref name="text"/>: what the run logged from its
    /// first line on, before a test could attach a capture.</summary>
    public int LogCount(string text, LogLevel level = LogLevel.Info) =>
        File.ReadLines(DataFolder.LogFile(DataDirectory)).Count(line => line.Contains(text, StringComparison.Ordinal) && LevelOf(line) >= level);

    // A line reads "HH:mm:ss.fff LEVEL message".
    private static LogLevel LevelOf(string line) => line.Length < 18 ? LogLevel.Info : line.Substring(13, 5) switch
    {
        "WARN " => LogLevel.Warning,
        "ERROR" => LogLevel.Error,
        _ => LogLevel.Info,
    };

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
