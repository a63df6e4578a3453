using Groundwork.Desktop.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.Particles;

/// <summary>The round particle sprite: white, with alpha falling smoothly from the centre to the rim.</summary>
internal static class SoftSprite
{
    public const int Size = 64;

    /// <summary>RGBA bytes, row by row (tests read them).</summary>
    public static byte[] Pixels()
    {
        var data = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2 - 1;
                var dy = (y + 0.5f) / Size * 2 - 1;
                var d2 = Math.Min(1f, dx * dx + dy * dy);
                var alpha = (1 - d2) * (1 - d2);
                var i = (y * Size + x) * 4;
                data[i] = data[i + 1] = data[i + 2] = 255;
                data[i + 3] = (byte)MathF.Round(alpha * 255);
            }
        }

        return data;
    }

    public static Texture2D Upload() => RgbaTexture.Upload(Pixels(), Size, Size, TextureWrap.Clamp);
}
