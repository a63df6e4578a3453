using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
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

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
