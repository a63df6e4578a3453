/*
 * Builds the smallest scene a digging machine needs and starts it in a headless host. Start
 * registers one scene whose callback sets the level index, lays the ground and then runs the
 * caller's build, so a machine is created with both already in place.
 */
using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;
using TerrainData = Groundwork.Platform.Terrain.TerrainData;

namespace Groundwork.Tests.Loaders;

/// <summary>A flat diggable yard for one machine: a terrain tagged "Terrain" whose surface is at
/// y = 0, and whatever the test puts on it.</summary>
internal static class MachineYard
{
    /// <summary>
    /// The surface lies at 4 × 0.25 = 1 above the terrain's base, which leaves 1 to dig down and 3
    /// to heap up. Ground lowers the terrain by the same product, so the surface stays at y = 0 if
    /// either constant changes.
    /// </summary>
    public const float HeightSize = 4f;
    public const float SurfaceNormalized = 0.25f;

    public static HeadlessHost Start(Action build, int level = 0)
    {
        var settings = new BuildSettings();
        settings.Add("Yard", () =>
        {
            GlobalScripts.CurrLevelIndex = level;
            Ground();
            build();
        });
        return new HeadlessHost(settings).StartScene("Yard");
    }

    public static Platform.Terrain.Terrain Ground()
    {
        // 129 samples make 128 intervals, one every 0.5 across the 64-wide yard.
        const int resolution = 129;
        var data = new TerrainData(resolution, new Vector3(64, HeightSize, 64), 64);
        var heights = new float[resolution, resolution];
        for (var z = 0; z < resolution; z++)
        {
            for (var x = 0; x < resolution; x++)
            {
                heights[z, x] = SurfaceNormalized;
            }
        }

        data.SetHeights(0, 0, heights);
        var go = new GameObject("Terrain") { Tag = "Terrain" };
        go.Transform.Position = new Vector3(-32, -HeightSize * SurfaceNormalized, -32);
        var terrain = go.AddComponent<Platform.Terrain.Terrain>();
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }
}
