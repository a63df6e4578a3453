/*
 * Hashes the four whole-number corners around a point through a shuffled table, gives each a
 * diagonal gradient, and blends the results by smoothed weights. The table is only read once
 * built, and the pattern repeats every 256 units on each axis.
 */
namespace Groundwork.Game.Cameras;

/// <summary>Smooth 2-D gradient noise in 0..1 (0.5 at whole-number points).</summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = MakePermutation();

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);

        // The largest index is 255 + 255 + 1 = 511, which is why the table holds its 256 values
        // twice.
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];

        var x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        var x2 = Lerp(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);
        var value = Lerp(x1, x2, v); // about -0.71..0.71
        // At a cell's centre each corner can give 1, so value can reach 1 and 0.7071 + 0.5 needs
        // the clamp.
        return Math.Clamp((value * 0.7071f) + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static byte[] MakePermutation()
    {
        // A fixed shuffle, so the noise is the same on every run.
        var values = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        var random = new Random(1913);
        random.Shuffle(values);
        var table = new byte[512];
        for (var i = 0; i < 512; i++)
        {
            table[i] = values[i & 255];
        }

        return table;
    }
}
