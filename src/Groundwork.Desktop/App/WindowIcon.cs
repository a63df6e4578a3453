using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>The game's icon, drawn in code: a yellow hard hat on a dark rounded tile. The window
/// uses it at 64 pixels; the release packages carry it at every size (<see cref="IconFiles"/>).</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    // Each pixel of a larger icon averages this many samples a side, so its edges stay smooth.
    private const int Samples = 4;

    public static unsafe void Apply()
    {
        var pixels = Pixels();
        fixed (byte* p = pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    internal static byte[] Pixels()
    {
        var data = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b, a) = At(x + 0.5f, y + 0.5f);
                var i = (y * Size + x) * 4;
                (data[i], data[i + 1], data[i + 2], data[i + 3]) = (r, g, b, a);
            }
        }

        return data;
    }

    /// <summary>The icon at <paramref name="size"/> pixels a side (RGBA, straight alpha), each pixel the
    /// average of a few samples of the 64-pixel drawing.</summary>
    internal static byte[] Pixels(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var data = new byte[size * size * 4];
        var scale = (float)Size / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var (cr, cg, cb, ca) = At((x + (sx + 0.5f) / Samples) * scale, (y + (sy + 0.5f) / Samples) * scale);
                        r += cr * ca;
                        g += cg * ca;
                        b += cb * ca;
                        a += ca;
                    }
                }

                var i = (y * size + x) * 4;
                data[i + 3] = (byte)MathF.Round(a / (Samples * Samples));
                if (a > 0)
                {
                    (data[i], data[i + 1], data[i + 2]) = ((byte)MathF.Round(r / a), (byte)MathF.Round(g / a), (byte)MathF.Round(b / a));
                }
            }
        }

        return data;
    }

    private static (byte, byte, byte, byte) At(float x, float y)
    {
        if (!InRoundedSquare(x, y, 4, 12)) return (0, 0, 0, 0);
        // Upper half of a disc of radius 19 around (32, 40). It overlaps the brim in row 39, where
        // the earlier dome test wins.
        var dome = (x - 32) * (x - 32) + (y - 40) * (y - 40) < 19 * 19 && y < 40;
        var brim = y is >= 39 and < 45 && x is >= 9 and < 55;
        var ridge = x is >= 30 and < 34 && y is >= 22 and < 40;
        if (ridge && dome) return (255, 214, 64, 255);
        if (dome) return (242, 183, 5, 255);
        if (brim) return (214, 150, 0, 255);
        return (30, 38, 51, 255);
    }

    private static bool InRoundedSquare(float x, float y, float margin, float radius)
    {
        var lo = margin + radius;
        var hi = Size - margin - radius;
        // Distance outside the inner square from 16 to 48: at (4.5, 4.5) both are 11.5, and 264.5
        // exceeds 144, so that corner is cut.
        var dx = x < lo ? lo - x : x > hi ? x - hi : 0;
        var dy = y < lo ? lo - y : y > hi ? y - hi : 0;
        return x >= margin && x <= Size - margin && y >= margin && y <= Size - margin && dx * dx + dy * dy <= radius * radius;
    }
}
