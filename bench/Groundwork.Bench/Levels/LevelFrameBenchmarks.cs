using System.Globalization;
using BenchmarkDotNet.Attributes;
using Groundwork.Bench.Goals;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;

namespace Groundwork.Bench.Levels;

/// <summary>
/// Headless frames of every built level as the player meets it: each iteration restarts the
/// level, lets --autoplay get going for a few seconds and then times 1000 frames of play, so
/// the vehicle is always at work (a finished level would be cheap). Mean and Max are per frame;
/// Max is the worst 1000-frame stretch. The goal is 1 ms a frame (1000 fps on one core) and
/// under 1 KB allocated.
/// </summary>
[MemoryDiagnoser]
[MaxColumn]
[InvocationCount(1)]
[Goal(FrameMs = 1.0, AllocatedBytes = 1024)]
public class LevelFrameBenchmarks
{
    private const int FramesPerIteration = 1000;

    private HeadlessHost? _host;
    private string? _dataDirectory;

    /// <summary>"menu", or a mode's number and a level index ("5-0" is road level 1): every level of every mode.</summary>
    [ParamsSource(nameof(EveryLevel))]
    public string Level { get; set; } = "menu";

    public static IEnumerable<string> EveryLevel()
    {
        yield return "menu";
        foreach (var mode in Enum.GetValues<ModeType>())
        {
            for (var level = 0; level < ModeProgressKeys.For(mode).LevelCount; level++)
                yield return $"{(int)mode}-{level}";
        }
    }

    [GlobalSetup]
    public void SetUp()
    {
        _dataDirectory = Path.Combine(Path.GetTempPath(), "groundwork-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDirectory);
        var engine = GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = _dataDirectory, Headless = true, RandomSeed = 1234, Autoplay = true });
        _host = new HeadlessHost(engine);
        var (scene, mode, index) = Resolve(Level);
        // Through the start scene first, as a launch does, so the run-wide objects exist.
        _host.StartScene(SceneTable.Start);
        if (mode is { } m)
        {
            PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)m);
            Progression.ClampUnlock(m);
            GlobalScripts.CurrLevelIndex = index;
        }
        _scene = scene;
    }

    private string _scene = "";

    /// <summary>Back to the start of the level, then past its opening.</summary>
    [IterationSetup]
    public void Restart()
    {
        _host!.StartScene(_scene);
        _host.Seconds(5f);
    }

    private static (string Scene, ModeType? Mode, int Index) Resolve(string level)
    {
        if (level == "menu") return (SceneTable.MainMenu, null, 0);
        var dash = level.IndexOf('-', StringComparison.Ordinal);
        var mode = (ModeType)int.Parse(level[..dash], CultureInfo.InvariantCulture);
        var index = int.Parse(level[(dash + 1)..], CultureInfo.InvariantCulture);
        return (SceneTable.GameplayScene(mode), mode, index);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host?.Dispose();
        try { if (_dataDirectory is not null) Directory.Delete(_dataDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>One 1/60 s frame of the level (1000 of them per call).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame() => _host!.Frames(FramesPerIteration);
}
