using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Platform.Core;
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
        var cell = patch.Side / (resolution - 1);
        var layer = patch.Snow ? SnowLayer : GravelLayer;
        return new TerrainPatch(patch.Snow ? "Snow Field" : "Gravel Bank", resolution, new Vector3(patch.Side, heightSize, patch.Side), 128)
        {
            Height = (x, z) =>
            {
                var edge = MathF.Min(MathF.Min(x, z), MathF.Min(resolution - 1 - x, resolution - 1 - z)) * cell;
                return patch.Depth / heightSize * Math.Clamp(edge / Ramp, 0, 1);
            },
            Layers = (_, _, weights) => weights[layer] = 1,
        }.Build(new Vector3(patch.Corner.X, Lift, patch.Corner.Y), parent);
    }
}
