namespace Groundwork.Desktop.Rendering.Textures;

/// <summary>Value and cell noise that wrap at the texture's edges, so code-made textures tile
/// without seams. Coordinates are 0..1 over the texture; frequencies are whole numbers.</summary>
internal static class TileableNoise
{
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth value noise in 0..1 with <paramref name="frequency"/> cells across.</summary>
    public static float Value(float u, float v, int frequency, int seed)
    {
        var x = u * frequency;
        var y = v * frequency;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float H(int i, int j) => Hash(Wrap(i, frequency), Wrap(j, frequency), seed);
        var a = Lerp(H(x0, y0), H(x0 + 1, y0), fx);
        var b = Lerp(H(x0, y0 + 1), H(x0 + 1, y0 + 1), fx);
        return Lerp(a, b, fy);
    }

    /// <summary>Fractal sum of value noise, 0..1.</summary>
    public static float Fbm(float u, float v, int frequency, int octaves, int seed, float gain = 0.5f)
    {
        float sum = 0, amp = 1, norm = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u, v, frequency << o, seed + o * 101) * amp;
            norm += amp;
            amp *= gain;
        }
        return sum / norm;
    }

    /// <summary>Distances to the nearest and second-nearest random point of a wrapped cell grid
    /// (stones, gravel), in cell units.</summary>
    public static (float Nearest, float Second, float CellValue) Cells(float u, float v, int frequency, int seed)
    {
        var x = u * frequency;
        var y = v * frequency;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        float best = float.MaxValue, second = float.MaxValue, cell = 0;
        for (var j = -1; j <= 1; j++)
        {
            for (var i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                int wx = Wrap(gx, frequency), wy = Wrap(gy, frequency);
                var px = gx + 0.15f + 0.7f * Hash(wx, wy, seed);
                var py = gy + 0.15f + 0.7f * Hash(wx, wy, seed + 7);
                var d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < best) { second = best; best = d; cell = Hash(wx, wy, seed + 13); }
                else if (d < second)
                {
                    second = d;
                }
            }
        }

        return (best, second, cell);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
    private static float Smooth(float t) => t * t * (3 - 2 * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
