using System.Numerics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The pictures of the start screen, painted in code: the maker's card and the game's
/// winter title art (a low winter sun, white peaks, a pine ridge, a snow field).</summary>
public static class SplashArt
{
    public static readonly Sprite MakerCard = Sprite.FromFunction("Maker Card", 320, 180, MakerPixel);

    public static readonly Sprite TitleArt = Sprite.FromFunction("Title Art", 960, 540, TitlePixel);

    // A warm glow in the middle of a dark card.
    private static Color MakerPixel(float u, float v)
    {
        var d = Vector2.Distance(new Vector2(u * 1.78f, v), new Vector2(0.89f, 0.5f));
        return Mix(Palette.CardGlow, Palette.CardNight, Smooth(0.05f, 0.75f, d));
    }

    private static Color TitlePixel(float u, float v)
    {
        var sky = Mix(Palette.TitleSkyTop, Palette.TitleSkyLow, Smooth(0.0f, 0.6f, v));
        var sun = MathF.Max(0, 1 - (Vector2.Distance(new Vector2(u * 1.78f, v), new Vector2(1.25f, 0.42f)) / 0.3f));
        var color = Mix(sky, Palette.TitleSun, sun * sun);

        // Far peaks, a ridge of pines, then the snow field rolling up to them; edges a pixel soft.
        var peaks = 0.46f - (0.17f * MathF.Abs(MathF.Sin((u * 5.3f) + 0.6f))) - (0.04f * MathF.Sin(u * 17f));
        var rock = Mix(Palette.TitlePeak, Palette.TitlePeakShade, MathF.Min(1, (Smooth(peaks, 0.62f, v) * 0.7f) + (0.25f * (1 - u))));
        color = Mix(color, rock, Cover(v - peaks));
        var pines = 0.035f * MathF.Abs(((u * 70f) % 1f) - 0.5f) * 2f;
        var ridge = 0.585f + pines - (0.03f * MathF.Sin((u * 9f) + 1f));
        color = Mix(color, Palette.Pine, Cover(v - ridge));
        var field = 0.68f + (0.04f * MathF.Sin((u * 4f) + 2f));
        var snow = Mix(Palette.TitleSnow, Palette.TitleSnowShade, Smooth(field, 1.15f, v) * (0.5f + (0.5f * u)));
        return Mix(color, snow, Cover(v - field));
    }

    private static float Cover(float depth) => Math.Clamp((depth * 540f / 1.5f) + 0.5f, 0, 1);

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), 1);
}
