using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenes.Dev.TestDrive;

/// <summary>The hilly test ground: snowy hills, a flat asphalt road, dirt and gravel working areas.</summary>
public static class TestDriveTerrain
{
    public const int Resolution = 129;
    public const int SplatResolution = 128;
    public static readonly Vector3 Size = new(160f, 24f, 160f);
    public static readonly Vector3 Origin = new(-80f, -2f, -80f);

    public static Terrain Build() => new TerrainPatch("Terrain", Resolution, Size, SplatResolution)
    {
        Height = (x, z) => Height(x * Size.X / (Resolution - 1) + Origin.X, z * Size.Z / (Resolution - 1) + Origin.Z) / Size.Y,
        Layers = (x, z, weights) => Weights((x + 0.5f) * Size.X / SplatResolution + Origin.X, (z + 0.5f) * Size.Z / SplatResolution + Origin.Z, weights),
    }.Build(Origin);

    /// <summary>Ground height in metres above the terrain's origin at world (x, z).</summary>
    private static float Height(float x, float z)
    {
        var hills = 6f + 3.2f * MathF.Sin(x * 0.045f) * MathF.Cos(z * 0.038f) + 1.6f * MathF.Sin(x * 0.11f + z * 0.07f)
                    + 0.5f * MathF.Sin(x * 0.31f) * MathF.Sin(z * 0.27f);
        // A flat working pad round the start and a road running south to north.
        var pad = 1 - Smooth(Vector2.Distance(new Vector2(x, z), new Vector2(0, 6)), 16f, 28f);
        var road = 1 - Smooth(MathF.Abs(x), 5f, 10f);
        var flat = MathF.Max(pad, road);
        return hills * (1 - flat) + 4f * flat + Rim(x, z);
    }

    /// <summary>The ground rises steeply over the last 14 m before the edge, so the site ends in a
    /// bank of snow rather than a drop into nothing.</summary>
    private static float Rim(float x, float z)
    {
        var half = Size.X / 2;
        var toEdge = half - MathF.Max(MathF.Abs(x), MathF.Abs(z));
        var t = Math.Clamp(1 - toEdge / 14f, 0f, 1f);
        return 11f * t * t;
    }

    /// <summary>Invisible walls along the edge, for whatever gets over the bank.</summary>
    public static void BuildEdges()
    {
        var half = Size.X / 2;
        foreach (var (name, centre, size) in new[]
        {
            ("North Edge", new Vector3(0, 10, half + 1), new Vector3(Size.X + 4, 40, 2)),
            ("South Edge", new Vector3(0, 10, -half - 1), new Vector3(Size.X + 4, 40, 2)),
            ("East Edge", new Vector3(half + 1, 10, 0), new Vector3(2, 40, Size.Z + 4)),
            ("West Edge", new Vector3(-half - 1, 10, 0), new Vector3(2, 40, Size.Z + 4)),
        })
        {
            var wall = new GameObject(name);
            wall.Transform.Position = centre;
            wall.AddComponent<BoxCollider>().Size = size;
        }
    }

    private static void Weights(float x, float z, float[] weights)
    {
        var road = 1 - Smooth(MathF.Abs(x), 3.2f, 4.2f);
        var dirt = 1 - Smooth(Vector2.Distance(new Vector2(x, z), new Vector2(-14, 26)), 6f, 10f);
        var gravel = 1 - Smooth(Vector2.Distance(new Vector2(x, z), new Vector2(-9, 6)), 7f, 12f);
        gravel = MathF.Max(gravel, 0.8f * (1 - Smooth(MathF.Abs(x), 4.2f, 6.5f)));
        weights[3] = road;
        weights[1] = dirt * (1 - road);
        weights[2] = gravel * (1 - road) * (1 - dirt);
        weights[0] = MathF.Max(0, 1 - weights[1] - weights[2] - weights[3]);
    }

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, smooth between.</summary>
    private static float Smooth(float v, float from, float to)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
