using Groundwork.Desktop.Rendering;
using Groundwork.Platform.UI;
using Raylib_cs;

namespace Groundwork.Desktop.UI;

/// <summary>
/// GPU textures for sprites: named ones come from the texture library; code-made ones are uploaded
/// once per corner rounding they are shown with (the rounding is baked into their alpha).
/// </summary>
internal sealed class SpriteCache : IDisposable
{
    private readonly Dictionary<(Sprite Sprite, int Round), Texture2D?> _made = [];
    private TextureLibrary? _library;

    public void Use(TextureLibrary library) => _library = library;

    /// <summary>The sprite's texture with corners rounded by <paramref name="roundness"/> (radius over the shorter side, 0..0.5).</summary>
    public Texture2D? Get(Sprite sprite, float roundness = 0)
    {
        if (sprite.TextureName is { } name) return _library?.Get(name);
        var key = (sprite, (int)MathF.Round(Math.Clamp(roundness, 0, 0.5f) * 50)); // steps of 0.02
        if (_made.TryGetValue(key, out var known)) return known;
        var made = Upload(sprite, key.Item2 / 50f);
        _made[key] = made;
        return made;
    }

    /// <summary>Coverage of a pixel centre by a rectangle with rounded corners, smoothed over a pixel.</summary>
    private static float Corner(float x, float y, int w, int h, float radius)
    {
        if (radius <= 0) return 1;
        var cx = Math.Clamp(x, radius, w - radius);
        var cy = Math.Clamp(y, radius, h - radius);
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return Math.Clamp(radius - d + 0.5f, 0, 1);
    }

    private static Texture2D? Upload(Sprite sprite, float roundness)
    {
        var pixels = sprite.Pixels;
        if (pixels is null || pixels.Length < sprite.Width * sprite.Height || sprite.Width <= 0 || sprite.Height <= 0) return null;
        var bytes = new byte[sprite.Width * sprite.Height * 4];
        var radius = roundness * Math.Min(sprite.Width, sprite.Height);
        for (var i = 0; i < sprite.Width * sprite.Height; i++)
        {
            var cover = Corner(i % sprite.Width + 0.5f, i / sprite.Width + 0.5f, sprite.Width, sprite.Height, radius);
            var c = UiPaint.ToRaylib(pixels[i], cover);
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = c.A;
        }
        return RgbaTexture.Upload(bytes, sprite.Width, sprite.Height, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var t in _made.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _made.Clear();
    }
}
