using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Hosting;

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

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
