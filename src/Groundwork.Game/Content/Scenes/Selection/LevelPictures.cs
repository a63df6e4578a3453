/*
 * Paints the level pictures pixel by pixel from a table of themes. Create runs Paint for each
 * theme, and Paint gives Sprite.FromFunction a function that picks a colour from the position (u,
 * v), with v growing downwards. The layers are tested from top to bottom, so each test relies on
 * the earlier ones having failed: sky, snowy rim, far ridge, near ridge, snowfield.
 */
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The pictures of the level buttons: little painted views of winter sites at different
/// times of day, with rounded corners baked in.</summary>
internal static class LevelPictures
{
    public const int Width = 240, Height = 170;
    private const float Corner = 0.09f;

    /// <summary>
    /// Ridge changes how often the far ridge rises and falls across the picture and shifts the
    /// phase of both ridges, so the themes differ in outline as well as colour.
    /// </summary>
    private readonly record struct Theme(string Name, Color SkyTop, Color SkyLow, Color Far, Color Near, Color Snow, float Ridge);

    private static readonly Theme[] Themes =
    [
        new("Morning Ridge", Palette.MorningSkyTop, Palette.MorningSkyLow, Palette.MorningFar, Palette.MorningNear, Palette.MorningSnow, 1.0f),
        new("Noon Quarry", Palette.NoonSkyTop, Palette.NoonSkyLow, Palette.NoonFar, Palette.NoonNear, Palette.NoonSnow, 1.6f),
        new("Dusk Pass", Palette.DuskSkyTop, Palette.DuskSkyLow, Palette.DuskFar, Palette.DuskNear, Palette.DuskSnow, 0.8f),
        new("Pine Valley", Palette.ValleySkyTop, Palette.ValleySkyLow, Palette.ValleyFar, Palette.ValleyNear, Palette.ValleySnow, 2.2f),
        new("Night Shift", Palette.NightSkyTop, Palette.NightSkyLow, Palette.NightFar, Palette.NightNear, Palette.NightSnow, 1.3f),
        new("Frozen Lake", Palette.LakeSkyTop, Palette.LakeSkyLow, Palette.LakeFar, Palette.LakeNear, Palette.LakeSnow, 0.6f),
    ];

    /// <summary>
    /// The sprites come in the order of Themes, so reordering the table changes which picture an
    /// index gives.
    /// </summary>
    public static Sprite[] Create() => [.. Themes.Select(Paint)];

    private static Sprite Paint(Theme p) => Sprite.FromFunction("Level " + p.Name, Width, Height, (u, v) =>
    {
        if (!InsideRoundedRect(u, v)) return Color.Clear;
        // The far line stays between 0.35 and 0.57 and the near line between 0.57 and 0.75, so the
        // layers cannot swap places.
        var far = 0.52f - 0.12f * MathF.Abs(MathF.Sin(u * 3.1f * p.Ridge + 0.7f)) - 0.05f * MathF.Sin(u * 11f + p.Ridge);
        var near = 0.66f - 0.06f * MathF.Sin(u * 5.3f + p.Ridge * 2) - 0.03f * MathF.Sin(u * 17f);
        if (v < far - 0.035f) return Mix(p.SkyTop, p.SkyLow, v / MathF.Max(0.01f, far));
        if (v < far) return Mix(p.Far, p.Snow, 0.75f); // snow on the far ridge
        // The lower bound on the divisor matters where the two ridge lines almost touch.
        if (v < near) return Mix(p.Far, p.Near, (v - far) / MathF.Max(0.01f, near - far));
        // The snowfield with a ploughed track winding through it.
        var track = MathF.Abs(u - 0.5f - 0.18f * MathF.Sin(v * 9f)) < 0.02f + (v - near) * 0.22f;
        // A quarter of the low sky colour at the near ridge, fading to plain snow at the bottom
        // edge.
        var ground = Mix(p.Snow, p.SkyLow, 0.25f * (1 - (v - near) / (1 - near)));
        return track ? Mix(ground, Palette.Gravel, 0.55f) : ground;
    });

    private static bool InsideRoundedRect(float u, float v)
    {
        // Corner is a share of the height, converted here to a share of the width: 0.09 x 170 /
        // 240 = 0.064. Both come to 15.3 pixels, so the corners are round and not oval.
        var rx = Corner * Height / Width;
        var dx = MathF.Max(0, MathF.Max(rx - u, u - (1 - rx))) / rx;
        var dy = MathF.Max(0, MathF.Max(Corner - v, v - (1 - Corner))) / Corner;
        return dx * dx + dy * dy <= 1;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        // Clamping keeps the result between the two colours. Alpha is set to 1 whatever the inputs
        // hold.
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1);
    }
}
