using System.Numerics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The terrain edits the digging components share: the stepped area dig, the single-sample edit,
/// the texture stamp and the flattening. Every conversion from float to int truncates toward
/// zero. A patch that reaches past the far edge of the field is clipped: only the samples that
/// exist are read and written, each keeping the value its place in the full patch gives it.
/// </summary>
internal static class TerrainPatch
{
    /// <summary>(p - t) divided by the size, per axis.</summary>
    public static Vector3 Normalized(Vector3 worldPoint, Vector3 terrainPosition, Vector3 size) =>
        new((worldPoint.X - terrainPosition.X) / size.X, (worldPoint.Y - terrainPosition.Y) / size.Y, (worldPoint.Z - terrainPosition.Z) / size.Z);

    /// <summary>
    /// Lowers (or raises) a flat-bottomed pit with stepped walls at <paramref name="p"/> (relative
    /// to the terrain, world units): the patch becomes nested rings from y / (smooth + 1) at the rim
    /// to y at the core, y being the centre sample plus <paramref name="incdec"/>. The
    /// <paramref name="originShift"/> moves the patch origin along both axes (the bucket-tip variant).
    /// </summary>
    public static void AreaDig(TerrainData data, int xResolution, int zResolution, Vector3 p, int lenx, int lenz, int smooth, float incdec, int originShift = 0)
    {
        var size = data.Size;
        var px = (int)(p.X / size.X * xResolution);
        var pz = (int)(p.Z / size.Z * zResolution);
        var w = lenx + smooth + 1;
        var h = lenz + smooth + 1;
        var x0 = Math.Clamp(px - w / 2, 0, xResolution) + originShift;
        var z0 = Math.Clamp(pz - h / 2, 0, zResolution) + originShift;

        var field = new RectInt(x0, z0, w, h).ClipTo(data.HeightmapResolution, data.HeightmapResolution);
        if (field.IsEmpty) return;
        // The core sample anchors the pit; past the far edge the nearest sample of the field stands in.
        var cx = Math.Clamp(x0 + w / 2, field.X, field.XMax - 1);
        var cz = Math.Clamp(z0 + h / 2, field.Y, field.YMax - 1);

        var patch = data.GetHeights(field.X, field.Y, field.Width, field.Height);
        var y = patch[cz - field.Y, cx - field.X] + incdec;
        for (var s = 1; s < smooth + 2; s++)
        {
            var value = Math.Clamp(y * s / (smooth + 1), 0f, 1f);
            var lo = (int)(s * 0.5f);
            for (var b = lo; b < h - s * 0.5f; b++)
            {
                for (var a = lo; a < w - s * 0.5f; a++)
                {
                    var col = x0 + a - field.X;
                    var row = z0 + b - field.Y;
                    if (col < 0 || row < 0 || col >= field.Width || row >= field.Height) continue;
                    patch[row, col] = value;
                }
            }
        }
        data.SetHeights(field.X, field.Y, patch);
    }

    /// <summary>Adds <paramref name="incdec"/> to the one sample under the point, in the working copy and the terrain.</summary>
    public static void PointEdit(TerrainData data, float[,] heights, int xResolution, int zResolution, Vector3 p, float incdec)
    {
        var px = (int)(p.X / data.Size.X * xResolution);
        var pz = (int)(p.Z / data.Size.Z * zResolution);
        if (px < 0 || pz < 0 || pz >= heights.GetLength(0) || px >= heights.GetLength(1)) return;
        if (px >= data.HeightmapResolution || pz >= data.HeightmapResolution) return;
        var v = Math.Clamp(heights[pz, px] + incdec, 0f, 1f);
        heights[pz, px] = v;
        data.SetHeights(px, pz, new[,] { { v } });
    }

    /// <summary>Paints layer <paramref name="textureId"/> fully into a disc of the given diameter (metres).</summary>
    public static void TextureStamp(TerrainData data, Vector3 normalized, float crater, int textureId)
    {
        var size = data.Size;
        int aw = data.AlphamapWidth, ah = data.AlphamapHeight, layers = data.AlphamapLayers;
        var cw = (int)(aw / size.X * crater);
        var ch = (int)(ah / size.Z * crater);
        var ax = (int)(normalized.X * aw - cw / 2);
        var az = (int)(normalized.Z * ah - ch / 2);
        var block = new RectInt(ax, az, cw, ch).ClipTo(aw, ah);
        if (block.IsEmpty) return;
        var map = data.GetAlphamaps(block.X, block.Y, block.Width, block.Height);
        for (var i = 0; i < ch; i++)
        {
            for (var j = 0; j < cw; j++)
            {
                var row = az + i - block.Y;
                var col = ax + j - block.X;
                if (row < 0 || col < 0 || row >= block.Height || col >= block.Width) continue;
                var dx = (j - cw / 2) / (aw / size.X);
                var dz = (i - ch / 2) / (ah / size.Z);
                if (MathF.Sqrt(dx * dx + dz * dz) >= crater * 0.5f) continue;
                for (var k = 0; k < layers; k++) map[row, col, k] = k == textureId ? 1f : 0f;
            }
        }

        data.SetAlphamaps(block.X, block.Y, map);
    }

    /// <summary>Sets a square of samples starting at (x, z) to one height, inside the field only.</summary>
    public static void Flatten(TerrainData data, int x, int z, int size, float height)
    {
        var block = new RectInt(x, z, size, size).ClipTo(data.HeightmapResolution, data.HeightmapResolution);
        if (block.IsEmpty) return;
        var patch = new float[block.Height, block.Width];
        for (var r = 0; r < block.Height; r++)
        {
            for (var c = 0; c < block.Width; c++)
                patch[r, c] = height;
        }

        data.SetHeights(block.X, block.Y, patch);
    }
}
