/*
 * Starts a level in a throwaway headless host, lets it run for a second and counts what is there.
 */
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Storage;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Bench.Window;

/// <summary>What a level draws, counted headless: its mesh renderers and its terrain's size.</summary>
internal sealed record LevelShape(int Boxes, int TerrainResolution, float TerrainSize)
{
    public static LevelShape Measure(ModeType mode, int level)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "groundwork-bench-window", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = dataDir, Headless = true }));
        // Mode and level index are set before StartScene so that they are in place when the scene
        // is built.
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)mode);
        GlobalScripts.CurrLevelIndex = level;
        host.StartScene(SceneTable.GameplayScene(mode));
        host.Seconds(1);
        var renderers = host.Engine.FindObjectsOfType<MeshRenderer>(false).Length;
        var terrain = host.Engine.FindObjectsOfType<PlatformTerrain>(false).FirstOrDefault()?.TerrainData;
        // Size is the terrain's X extent alone. A level without terrain reports 129 samples over
        // 128 units, which is one unit between samples.
        return new LevelShape(renderers, terrain?.HeightmapResolution ?? 129, terrain?.Size.X ?? 128);
    }
}
