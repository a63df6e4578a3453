/*
 * Compares the heights a terrain collider reports with the terrain data behind it, over random
 * height maps and positions. One scene with one collider serves all the samples, and each sample
 * rewrites the data before asking. Three places are checked: exactly on a sample, anywhere within
 * a cell, and just past an edge.
 */
using System.Numerics;
using CsCheck;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;
using Groundwork.Tests.Physics;

namespace Groundwork.Tests.Properties;

/// <summary>The terrain collider reports the ground the terrain data describes, wherever it is dug.</summary>
public sealed class TerrainHeightProperties
{
    /// <summary>
    /// Nine samples a side make eight cells, each 4 units wide on a terrain of 32.
    /// </summary>
    private const int Resolution = 9;
    private static readonly Vector3 Size = new(32, 8, 32);
    /// <summary>
    /// Off zero on each axis, so a collider that forgot the object's position would give wrong
    /// heights.
    /// </summary>
    private static readonly Vector3 Origin = new(-16, 2, -16);

    private static readonly Gen<float[,]> Heights = Gen.Float[0f, 1f].Array2D[Resolution, Resolution];

    [Fact]
    public void HeightAt_agrees_with_the_terrain_data()
    {
        var data = new TerrainData(Resolution, Size, 8);
        TerrainCollider collider = null!;
        using var host = PhysicsScene.Start(() =>
        {
            var go = new GameObject("Terrain");
            go.Transform.Position = Origin;
            go.AddComponent<Platform.Terrain.Terrain>().TerrainData = data;
            collider = go.AddComponent<TerrainCollider>();
        });

        Heights.Select(Gen.Float[0f, 1f], Gen.Float[0f, 1f]).Sample((heights, u, v) =>
        {
            // No frame runs between this and HeightAt, so the collider has to answer from the new
            // heights at once.
            data.SetHeights(0, 0, heights);

            // On a sample the height is the sample's own.
            var (x, z) = ((int)(u * (Resolution - 1)), (int)(v * (Resolution - 1)));
            var cell = data.CellSize;
            var onSample = Origin + new Vector3(x * cell.X, 0, z * cell.Y);
            // HeightAt answers in world space, hence the added Origin.Y.
            Assert.Equal(Origin.Y + data.GetHeight(x, z), collider.HeightAt(onSample)!.Value, 3);

            // Between samples it stays within the four corners of its cell.
            var inside = Origin + new Vector3(u * Size.X, 0, v * Size.Z);
            // The last sample has no cell beyond it: u = 1 gives x = 8, capped to cell 7, while u
            // = 0.6 gives 4.8 and so the cell between samples 4 and 5.
            var (cx, cz) = (Math.Min(x, Resolution - 2), Math.Min(z, Resolution - 2));
            float[] corners = [data.GetHeight(cx, cz), data.GetHeight(cx + 1, cz), data.GetHeight(cx, cz + 1), data.GetHeight(cx + 1, cz + 1)];
            var height = collider.HeightAt(inside)!.Value - Origin.Y;
            // Holds however the cell is interpolated, as long as the result does not leave the
            // range of its corners.
            Assert.InRange(height, corners.Min() - 1e-3f, corners.Max() + 1e-3f);

            // Off the edge there is no ground.
            Assert.Null(collider.HeightAt(Origin + new Vector3(-0.5f, 0, v * Size.Z)));
            Assert.Null(collider.HeightAt(Origin + new Vector3(u * Size.X, 0, Size.Z + 0.5f)));
        }, iter: 60, threads: 1);
    }
}
