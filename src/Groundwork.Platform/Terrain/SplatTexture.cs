namespace Groundwork.Platform.Terrain;

/// <summary>
/// The splat map as an RGBA8 image (layers 0 to 3 in R, G, B, A), refreshed texel block by texel
/// block; the renderer uploads the changed rectangle only.
/// </summary>
public sealed class SplatTexture : PixelTexture
{
    internal SplatTexture(TerrainData data) : base(data.AlphamapWidth, data.AlphamapHeight)
    {
        Refresh(data, new RectInt(0, 0, Width, Height));
        TakeDirty();
    }

    internal void Refresh(TerrainData data, RectInt texels)
    {
        var r = texels.ClipTo(Width, Height);
        if (r.IsEmpty) return;
        var alphas = data.RawAlphamaps;
        var layers = data.AlphamapLayers;
        for (var y = r.Y; y < r.YMax; y++)
        {
            for (var x = r.X; x < r.XMax; x++)
            {
                var src = (y * Width + x) * layers;
                var dst = (y * Width + x) * 4;
                for (var k = 0; k < 4; k++)
                    Pixels[dst + k] = k < layers ? ToByte(alphas[src + k]) : (byte)0;
            }
        }

        MarkDirty(r);
    }
}
