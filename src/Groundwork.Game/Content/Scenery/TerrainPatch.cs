using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenery;

/// <summary>
/// The one builder of a terrain object: a grid of heights and ground layers shaped by two
/// functions, tagged "Terrain" (so wheels, buckets and blades know it) with its collider.
/// </summary>
public sealed record TerrainPatch(string Name, int Resolution, Vector3 Size, int SplatResolution)
{
    /// <summary>Fills the layer weights of one ground cell; the weights arrive zeroed.</summary>
    public delegate void CellLayers(int x, int z, float[] weights);

    /// <summary>The height at sample (x, z) as a fraction of <see cref="Size"/>'s Y.</summary>
    public required Func<int, int, float> Height { get; init; }

    public required CellLayers Layers { get; init; }

    /// <summary>Builds the terrain with its corner at <paramref name="corner"/> (world space), under <paramref name="parent"/> if given.</summary>
    public Terrain Build(Vector3 corner, Transform? parent = null)
    {
        var data = new TerrainData(Resolution, Size, SplatResolution);
        var heights = new float[Resolution, Resolution];
        for (var z = 0; z < Resolution; z++)
        {
            for (var x = 0; x < Resolution; x++)
            {
                heights[z, x] = Height(x, z);
            }
        }

        data.SetHeights(0, 0, heights);
        var splat = new float[SplatResolution, SplatResolution, data.AlphamapLayers];
        var cell = new float[data.AlphamapLayers];
        for (var z = 0; z < SplatResolution; z++)
        {
            for (var x = 0; x < SplatResolution; x++)
            {
                Array.Clear(cell);
                Layers(x, z, cell);
                for (var k = 0; k < cell.Length; k++)
                {
                    splat[z, x, k] = cell[k];
                }
            }
        }

        data.SetAlphamaps(0, 0, splat);
        var go = new GameObject(Name) { Tag = "Terrain" };
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.Position = corner;
        var terrain = go.AddComponent<Terrain>();
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }
}
