using System.Numerics;
using N = Groundwork.Desktop.Rendering.Textures.TileableNoise;

namespace Groundwork.Desktop.Rendering.Textures;

/// <summary>
/// The code-made surface patterns by name. They are detail maps close to white with a faint
/// tint of their own: the material colour gives the hue (white snow, brown dirt, dark tracks),
/// the texture gives grain, stones, cleats and squares.
/// </summary>
internal static class TexturePatterns
{
    public delegate Vector3 Pattern(float u, float v);

    public static readonly IReadOnlyDictionary<string, Pattern> All = new Dictionary<string, Pattern>(StringComparer.OrdinalIgnoreCase)
    {
        ["snow"] = Snow,
        ["dirt"] = Dirt,
        ["gravel"] = Gravel,
        ["asphalt"] = Asphalt,
        ["track"] = Track,
        ["checker"] = Checker,
        ["stripes"] = Stripes,
        ["rock"] = Rock,
        ["concrete"] = Concrete,
        ["ice"] = Ice,
        [ReliefName] = Relief,
    };

    /// <summary>The wind-laid relief the ground shader lays over natural surfaces: the slope of a
    /// soft tileable height in red and green (0.5 flat; <see cref="ReliefSlopeRange"/> either way
    /// per repeat), the height itself in blue.</summary>
    public const string ReliefName = "relief";

    public const float ReliefSlopeRange = 10f;

    /// <summary>Patterns whose repeats should not show (ground, stone): the renderer blends them
    /// with a larger copy of themselves. Drawn patterns (tracks, squares, stripes) keep their grid.</summary>
    public static readonly IReadOnlySet<string> Natural = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "snow", "dirt", "gravel", "asphalt", "rock", "concrete", "ice",
    };

    /// <summary>The relief and glint of the natural patterns; the rest are flat.</summary>
    public static readonly IReadOnlyDictionary<string, SurfaceFinish> Finish = new Dictionary<string, SurfaceFinish>(StringComparer.OrdinalIgnoreCase)
    {
        ["snow"] = new(1f, 1f),
        ["ice"] = new(0f, 0.6f),
        ["dirt"] = new(0.8f, 0f),
        ["gravel"] = new(0.5f, 0f),
        ["rock"] = new(0.5f, 0f),
    };

    private static Vector3 Snow(float u, float v)
    {
        var drift = N.Fbm(u, v, 3, 5, 11);
        var ripples = N.Fbm(u, v, 12, 3, 14);
        var grain = N.Value(u, v, 96, 12);
        var b = 0.8f + 0.16f * drift + 0.05f * ripples + 0.03f * grain;
        var sparkle = N.Hash((int)(u * 256), (int)(v * 256), 13) > 0.99f ? 0.08f : 0f;
        // Hollows pick up the blue of the sky.
        var hollow = 1 - drift;
        return new Vector3(b - 0.06f * hollow + sparkle, b - 0.025f * hollow + sparkle, b + 0.05f + sparkle);
    }

    private static Vector3 Dirt(float u, float v)
    {
        var clumps = N.Fbm(u, v, 6, 5, 21);
        var (near, _, cell) = N.Cells(u, v, 24, 22);
        var pebble = near < 0.22f ? 0.12f * cell : 0f;
        var b = 0.7f + 0.3f * clumps + pebble - 0.06f * N.Value(u, v, 96, 23);
        return new Vector3(b * 1.02f, b, b * 0.95f);
    }

    /// <summary>Loose stones of mixed sizes: two layers of cells, the small ones filling the
    /// gaps of the large, with soft shading rather than mortar-like lines.</summary>
    private static Vector3 Gravel(float u, float v)
    {
        var (near, second, cell) = N.Cells(u, v, 20, 31);
        var (fineNear, fineSecond, fineCell) = N.Cells(u, v, 44, 34);
        var large = Math.Clamp((second - near) * 2.5f, 0f, 1f);
        var small = Math.Clamp((fineSecond - fineNear) * 2.5f, 0f, 1f);
        var stone = large > 0.35f ? 0.72f + 0.26f * cell : 0.68f + 0.26f * fineCell;
        var shade = large > 0.35f ? 0.78f + 0.22f * large : 0.72f + 0.22f * small;
        var b = stone * shade + 0.06f * (N.Value(u, v, 128, 32) - 0.5f) + 0.08f * (N.Fbm(u, v, 4, 3, 33) - 0.5f);
        return new Vector3(b, b * 0.98f, b * 0.95f);
    }

    private static Vector3 Asphalt(float u, float v)
    {
        var fine = N.Value(u, v, 128, 41);
        var patches = N.Fbm(u, v, 4, 3, 42);
        var speck = N.Hash((int)(u * 256), (int)(v * 256), 43) > 0.97f ? 0.12f : 0f;
        var b = 0.74f + 0.12f * fine + 0.1f * patches + speck;
        return new Vector3(b, b, b * 1.02f);
    }

    /// <summary>Track plates repeating along V (scroll TextureOffset.Y to move them): a raised
    /// cleat across each plate and dark gaps between plates.</summary>
    private static Vector3 Track(float u, float v)
    {
        const int plates = 4;
        var p = v * plates - MathF.Floor(v * plates);
        var gap = p < 0.08f || p > 0.92f ? 0.25f : 1f;
        var cleat = p is > 0.38f and < 0.62f ? 1.15f : 0.85f;
        var rim = u is < 0.06f or > 0.94f ? 0.7f : 1f;
        var wear = 0.9f + 0.1f * N.Fbm(u, v, 8, 3, 51);
        var b = Math.Clamp(0.75f * gap * cleat * rim * wear, 0f, 1f);
        return new Vector3(b, b, b);
    }

    private static Vector3 Checker(float u, float v)
    {
        var on = (((int)(u * 8) + (int)(v * 8)) & 1) == 0;
        var b = (on ? 0.97f : 0.55f) + 0.03f * N.Value(u, v, 64, 61);
        return new Vector3(b, b, b);
    }

    /// <summary>Diagonal warning stripes, light and dark, four pairs across.</summary>
    private static Vector3 Stripes(float u, float v)
    {
        var s = (u + v) * 4f;
        var f = s - MathF.Floor(s);
        var light = MathF.Abs(f - 0.5f) < 0.25f;
        var b = (light ? 0.97f : 0.14f) + 0.03f * N.Fbm(u, v, 16, 2, 71);
        return new Vector3(b, b, b);
    }

    private static Vector3 Rock(float u, float v)
    {
        var (near, second, cell) = N.Cells(u, v, 5, 81);
        var crack = Math.Clamp((second - near) * 6f, 0f, 1f);
        var b = (0.6f + 0.3f * N.Fbm(u, v, 8, 5, 82) + 0.1f * cell) * (0.55f + 0.45f * crack);
        return new Vector3(b, b, b * 1.03f);
    }

    private static Vector3 Concrete(float u, float v)
    {
        var b = 0.8f + 0.12f * N.Fbm(u, v, 8, 4, 91) + 0.05f * N.Value(u, v, 128, 92);
        var seam = u is < 0.01f or > 0.99f || v is < 0.01f or > 0.99f ? 0.75f : 1f;
        return new Vector3(b * seam, b * seam, b * seam);
    }

    private static Vector3 Relief(float u, float v)
    {
        const float e = 1f / 512;
        static float H(float u, float v) => N.Fbm(u, v, 4, 3, 111);
        var dx = (H(u + e, v) - H(u - e, v)) / (2 * e);
        var dz = (H(u, v + e) - H(u, v - e)) / (2 * e);
        return new Vector3(0.5f + (dx / (2 * ReliefSlopeRange)), 0.5f + (dz / (2 * ReliefSlopeRange)), H(u, v));
    }

    private static Vector3 Ice(float u, float v)
    {
        var b = 0.82f + 0.16f * N.Fbm(u, v, 3, 4, 101);
        var (near, second, _) = N.Cells(u, v, 6, 102);
        var crack = second - near < 0.04f ? 1.08f : 1f;
        return new Vector3(b * 0.92f * crack, b * 0.97f * crack, b * 1.05f * crack);
    }
}
