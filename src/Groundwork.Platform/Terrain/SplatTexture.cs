namespace Groundwork.Platform.Terrain;

/// <summary>
/// The splat map as an RGBA8 image (layers 0 to 3 in R, G, B, A), refreshed texel block by texel
/// block; the renderer uploads <see cref="TakeDirty"/>'s rectangle only.
/// </summary>
public sealed class SplatTexture
{
    private RectInt _dirty;

    internal SplatTexture(TerrainData data)
    {
        Width = data.AlphamapWidth;
        Height = data.AlphamapHeight;
        Pixels = new byte[Width * Height * 4];
        Refresh(data, new RectInt(0, 0, Width, Height));
        _dirty = default;
        Version = 0;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, row 0 at Z = 0.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>The rectangle changed since the last upload (empty when none), and clears it.</summary>
    public RectInt TakeDirty()
    {
        var d = _dirty;
        _dirty = default;
        return d;
    }

    internal void Refresh(TerrainData data, RectInt texels)
    {
        var r = texels.ClipTo(Width, Height);
        if (r.IsEmpty) return;
        var alphas = data.RawAlphamaps;
        var layers = data.AlphamapLayers;
        for (var y = r.Y; y < r.YMax; y++)
        for (var x = r.X; x < r.XMax; x++)
        {
            var src = (y * Width + x) * layers;
            var dst = (y * Width + x) * 4;
            for (var k = 0; k < 4; k++)
                Pixels[dst + k] = k < layers ? (byte)Math.Clamp((int)MathF.Round(alphas[src + k] * 255f), 0, 255) : (byte)0;
        }
        _dirty = RectInt.Union(_dirty, r);
        Version++;
    }
}
