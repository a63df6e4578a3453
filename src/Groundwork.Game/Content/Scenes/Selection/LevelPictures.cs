using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The pictures of the level buttons: little painted views of winter sites at different
/// times of day, with rounded corners baked in.</summary>
internal static class LevelPictures
{
    public const int Width = 240, Height = 170;
    private const float Corner = 0.09f;

    private readonly record struct Palette(string Name, Color SkyTop, Color SkyLow, Color Far, Color Near, Color Snow, float Ridge);

    private static readonly Palette[] Palettes =
    [
        new("Morning Ridge", Color.FromHex("#5EA3E6"), Color.FromHex("#CFE6F7"), Color.FromHex("#7D93AD"), Color.FromHex("#5E6F84"), Color.FromHex("#F4F8FC"), 1.0f),
        new("Noon Quarry", Color.FromHex("#3D8BDB"), Color.FromHex("#BBDDF5"), Color.FromHex("#8C7F74"), Color.FromHex("#6E6259"), Color.FromHex("#EEF2F6"), 1.6f),
        new("Dusk Pass", Color.FromHex("#4B4E9B"), Color.FromHex("#F2A46B"), Color.FromHex("#5B5E8C"), Color.FromHex("#3E4168"), Color.FromHex("#E6E2F0"), 0.8f),
        new("Pine Valley", Color.FromHex("#6FB3D9"), Color.FromHex("#E3F1F7"), Color.FromHex("#3F6B5C"), Color.FromHex("#2D5245"), Color.FromHex("#F2F7F5"), 2.2f),
        new("Night Shift", Color.FromHex("#101C3A"), Color.FromHex("#34507E"), Color.FromHex("#26344F"), Color.FromHex("#1B2538"), Color.FromHex("#B9C8DE"), 1.3f),
        new("Frozen Lake", Color.FromHex("#86B9E8"), Color.FromHex("#F4F6F8"), Color.FromHex("#A7B8CB"), Color.FromHex("#8296AD"), Color.FromHex("#FFFFFF"), 0.6f),
    ];

    public static Sprite[] Create() => [.. Palettes.Select(Paint)];

    private static Sprite Paint(Palette p) => Sprite.FromFunction("Level " + p.Name, Width, Height, (u, v) =>
    {
        if (!InsideRoundedRect(u, v)) return Color.Clear;
        var far = 0.52f - 0.12f * MathF.Abs(MathF.Sin(u * 3.1f * p.Ridge + 0.7f)) - 0.05f * MathF.Sin(u * 11f + p.Ridge);
        var near = 0.66f - 0.06f * MathF.Sin(u * 5.3f + p.Ridge * 2) - 0.03f * MathF.Sin(u * 17f);
        if (v < far - 0.035f) return Mix(p.SkyTop, p.SkyLow, v / MathF.Max(0.01f, far));
        if (v < far) return Mix(p.Far, p.Snow, 0.75f); // snow on the far ridge
        if (v < near) return Mix(p.Far, p.Near, (v - far) / MathF.Max(0.01f, near - far));
        // The snowfield with a ploughed track winding through it.
        var track = MathF.Abs(u - 0.5f - 0.18f * MathF.Sin(v * 9f)) < 0.02f + (v - near) * 0.22f;
        var ground = Mix(p.Snow, p.SkyLow, 0.25f * (1 - (v - near) / (1 - near)));
        return track ? Mix(ground, Color.FromHex("#8A7F74"), 0.55f) : ground;
    });

    private static bool InsideRoundedRect(float u, float v)
    {
        var rx = Corner * Height / Width;
        var dx = MathF.Max(0, MathF.Max(rx - u, u - (1 - rx))) / rx;
        var dy = MathF.Max(0, MathF.Max(Corner - v, v - (1 - Corner))) / Corner;
        return dx * dx + dy * dy <= 1;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1);
    }
}
