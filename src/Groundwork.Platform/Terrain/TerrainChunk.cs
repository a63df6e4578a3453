using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Terrain;

/// <summary>One square tile of the terrain's render mesh (small enough for 16-bit indices).</summary>
public sealed class TerrainChunk
{
    internal TerrainChunk(int x0, int z0, int cellsX, int cellsZ, Mesh mesh)
    {
        X0 = x0;
        Z0 = z0;
        CellsX = cellsX;
        CellsZ = cellsZ;
        Mesh = mesh;
    }

    /// <summary>First sample column and row of the tile.</summary>
    public int X0 { get; }
    /// <summary>First sample row (along Z) of the tile.</summary>
    public int Z0 { get; }
    /// <summary>Cells of the tile along X (samples minus one).</summary>
    public int CellsX { get; }
    /// <summary>Cells of the tile along Z.</summary>
    public int CellsZ { get; }
    /// <summary>The tile's mesh, in the terrain's local space; rewritten in place when heights change.</summary>
    public Mesh Mesh { get; }
    internal int Stride => CellsX + 1;

    internal static TerrainChunk Build(TerrainData data, int x0, int z0, int cellsX, int cellsZ)
    {
        var count = (cellsX + 1) * (cellsZ + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var indices = new int[cellsX * cellsZ * 6];
        var n = 0;
        var stride = cellsX + 1;
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                var i00 = z * stride + x;
                var i10 = i00 + 1;
                var i01 = i00 + stride;
                var i11 = i01 + 1;
                // Same diagonal as the height sampling: (x, z) to (x + 1, z + 1), both facing up.
                indices[n++] = i00; indices[n++] = i01; indices[n++] = i11;
                indices[n++] = i00; indices[n++] = i11; indices[n++] = i10;
            }
        }

        var chunk = new TerrainChunk(x0, z0, cellsX, cellsZ, new Mesh($"Terrain {x0},{z0}", vertices, normals, uvs, indices));
        chunk.Refresh(data, new RectInt(x0, z0, cellsX + 1, cellsZ + 1), notify: false);
        chunk.Mesh.RecalculateBounds();
        return chunk;
    }

    /// <summary>Rewrites positions and normals of the samples of <paramref name="samples"/> inside this tile.</summary>
    internal void Refresh(TerrainData data, RectInt samples, bool notify = true)
    {
        var local = new RectInt(samples.X - X0, samples.Y - Z0, samples.Width, samples.Height).ClipTo(CellsX + 1, CellsZ + 1);
        if (local.IsEmpty) return;
        var heights = data.RawHeights;
        var res = data.HeightmapResolution;
        var cell = data.CellSize;
        var sizeY = data.Size.Y;
        var inv = 1f / (res - 1);
        var verts = Mesh.Vertices;
        var normals = Mesh.Normals;
        var uvs = Mesh.Uvs;
        for (var z = local.Y; z < local.YMax; z++)
        {
            var gz = Z0 + z;
            for (var x = local.X; x < local.XMax; x++)
            {
                var gx = X0 + x;
                var i = z * Stride + x;
                verts[i] = new Vector3(gx * cell.X, heights[gz * res + gx] * sizeY, gz * cell.Y);
                uvs[i] = new Vector2(gx * inv, gz * inv);
                var hl = heights[gz * res + Math.Max(gx - 1, 0)];
                var hr = heights[gz * res + Math.Min(gx + 1, res - 1)];
                var hd = heights[Math.Max(gz - 1, 0) * res + gx];
                var hu = heights[Math.Min(gz + 1, res - 1) * res + gx];
                normals[i] = Vector3.Normalize(new Vector3((hl - hr) * sizeY / (2 * cell.X), 1f, (hd - hu) * sizeY / (2 * cell.Y)));
            }
        }
        if (notify) Mesh.MarkChanged(local.Y * Stride, local.Height * Stride);
    }
}
