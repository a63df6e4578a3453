using Groundwork.Desktop.App;
using Groundwork.Game.Model;

namespace Groundwork.Bench.Window;

/// <summary>
/// The game's windowed frame time in a level against a bare raylib scene with the same features
/// (terrain of the same size, as many boxes as the level has mesh renderers, a shadow map, FXAA),
/// both uncapped at 1280 x 720, interleaved. Goal: the game within 1.2 times the bare scene.
/// </summary>
internal static class WindowFrameComparison
{
    private const double Goal = 1.2;

    public static int Run(int mode, int level, int frames, int runs)
    {
        var shape = LevelShape.Measure((ModeType)mode, level);
        Console.WriteLine($"Level {mode}/{level}: {shape.Boxes} mesh renderers, terrain {shape.TerrainResolution}^2 over {shape.TerrainSize:0} m.");
        var game = new List<double>();
        var bare = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var g = new FrameTimes(warmUp: 120);
            var dataDir = Path.Combine(Path.GetTempPath(), "groundwork-bench-window", Guid.NewGuid().ToString("N"));
            GameWindow.Run(new LaunchOptions
            {
                DataDirectory = dataDir,
                StartScene = SceneTable.GameplayScene((ModeType)mode),
                Mode = (ModeType)mode,
                Level = level,
                Autoplay = true,
                Frames = frames + 120,
                UncappedFrameRate = true,
                FrameTimeSink = g.Add,
            });
            game.Add(g.Mean);
            var b = new FrameTimes(warmUp: 120);
            BareRaylibScene.Run(shape, frames + 120, b.Add);
            bare.Add(b.Mean);
            Console.WriteLine($"run {run + 1}: game {g.Mean:0.00} ms (p99 {g.P99:0.00}), bare raylib {b.Mean:0.00} ms (p99 {b.P99:0.00})");
        }
        var ratio = game.Average() / bare.Average();
        Console.WriteLine($"game {game.Average():0.00} ms/frame, bare raylib {bare.Average():0.00} ms/frame: {ratio:0.00}x (goal <= {Goal}x, {ratio / Goal:0.00} of goal)");
        return 0;
    }
}
