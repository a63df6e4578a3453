using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The diggable ground of a machine level: a square terrain patch with a layer of gravel
/// or snow on it that slopes down to the site's floor at its edges.</summary>
public static class MachineGround
{
    private const float Ramp = 1.5f;
    private const float Lift = 0.02f;
    private const int SnowLayer = 0;
    private const int GravelLayer = 2;

    /// <summary>Snow is cleared in a strip as wide as the roller's drum, so it needs fine samples.</summary>
    public static Terrain Build(GroundPatch patch, Transform parent)
    {
        var resolution = patch.Snow ? 257 : 129;
        var heightSize = patch.Snow ? 4f : 2f;
        var data = new TerrainData(resolution, new Vector3(patch.Side, heightSize, patch.Side), 128);
        var heights = new float[resolution, resolution];
        var cell = patch.Side / (resolution - 1);
        for (var z = 0; z < resolution; z++)
        {
            for (var x = 0; x < resolution; x++)
            {
                var edge = MathF.Min(MathF.Min(x, z), MathF.Min(resolution - 1 - x, resolution - 1 - z)) * cell;
                heights[z, x] = patch.Depth / heightSize * Math.Clamp(edge / Ramp, 0, 1);
            }
        }

        data.SetHeights(0, 0, heights);
        var splat = new float[128, 128, data.AlphamapLayers];
        var layer = patch.Snow ? SnowLayer : GravelLayer;
        for (var z = 0; z < 128; z++)
        {
            for (var x = 0; x < 128; x++)
            {
                splat[z, x, layer] = 1;
            }
        }

        data.SetAlphamaps(0, 0, splat);
        var go = new GameObject(patch.Snow ? "Snow Field" : "Gravel Bank") { Tag = "Terrain" };
        go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(patch.Corner.X, Lift, patch.Corner.Y);
        var terrain = go.AddComponent<Terrain>();
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }
}
