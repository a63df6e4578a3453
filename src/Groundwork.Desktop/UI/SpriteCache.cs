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
    private readonly Dictionary<(string Path, int Round), Texture2D> _files = [];
    private readonly Dictionary<string, double> _lookedFor = [];
    private readonly PictureMaker _maker = new();
    private TextureLibrary? _library;

    public void Use(TextureLibrary library) => _library = library;

    /// <summary>The sprite's texture with corners rounded by <paramref name="roundness"/> (radius over the shorter side, 0..0.5).</summary>
    public Texture2D? Get(Sprite sprite, float roundness = 0)
    {
        if (sprite.TextureName is { } name) return _library?.Get(name);
        var key = (sprite, (int)MathF.Round(Math.Clamp(roundness, 0, 0.5f) * 50)); // steps of 0.02
        if (sprite.FilePath is { } path) return FileTexture(sprite, path, key.Item2, roundness);
        if (_made.TryGetValue(key, out var known)) return known;
        var made = Upload(sprite, key.Item2 / 50f);
        _made[key] = made;
        return made;
    }

    /// <summary>A file sprite's picture once its file exists (looked for twice a second, and asked
    /// for from the maker when the sprite says how); its fallback until then.</summary>
    private Texture2D? FileTexture(Sprite sprite, string path, int round, float roundness)
    {
        if (_files.TryGetValue((path, round), out var loaded)) return loaded;
        var now = Raylib.GetTime();
        if (!_lookedFor.TryGetValue(path, out var last) || now - last > 0.5)
        {
            _lookedFor[path] = now;
            if (File.Exists(path) && Load(path, round / 50f) is { } texture)
            {
                _files[(path, round)] = texture;
                return texture;
            }
            if (!File.Exists(path) && sprite.MakeWith.Count > 0) _maker.Request(path, sprite.MakeWith);
        }
        return sprite.Fallback is { } fallback ? Get(fallback, roundness) : null;
    }

    private static unsafe Texture2D? Load(string path, float roundness)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var bytes = new byte[image.Width * image.Height * 4];
            var radius = roundness * Math.Min(image.Width, image.Height);
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var cover = Corner(i % image.Width + 0.5f, i / image.Width + 0.5f, image.Width, image.Height, radius);
                bytes[i * 4] = colors[i].R;
                bytes[i * 4 + 1] = colors[i].G;
                bytes[i * 4 + 2] = colors[i].B;
                bytes[i * 4 + 3] = (byte)(colors[i].A * cover);
            }
            Raylib.UnloadImageColors(colors);
            return RgbaTexture.Upload(bytes, image.Width, image.Height, TextureWrap.Clamp);
        }
        finally { Raylib.UnloadImage(image); }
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
        _maker.Dispose();
        foreach (var t in _files.Values) Raylib.UnloadTexture(t);
        _files.Clear();
        foreach (var t in _made.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _made.Clear();
    }
}
