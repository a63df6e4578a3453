using Groundwork.Desktop.Rendering;
using Groundwork.Platform.UI;
using Raylib_cs;

namespace Groundwork.Desktop.UI;

/// <summary>One GPU texture per sprite: named ones come from the texture library, code-made ones are uploaded once.</summary>
internal sealed class SpriteCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D?> _made = new(ReferenceEqualityComparer.Instance);
    private TextureLibrary? _library;

    public void Use(TextureLibrary library) => _library = library;

    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.TextureName is { } name) return _library?.Get(name);
        if (_made.TryGetValue(sprite, out var known)) return known;
        var made = Upload(sprite);
        _made[sprite] = made;
        return made;
    }

    private static unsafe Texture2D? Upload(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        if (pixels is null || pixels.Length < sprite.Width * sprite.Height || sprite.Width <= 0 || sprite.Height <= 0) return null;
        var bytes = new byte[sprite.Width * sprite.Height * 4];
        for (var i = 0; i < sprite.Width * sprite.Height; i++)
        {
            var c = UiPaint.ToRaylib(pixels[i]);
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = c.A;
        }
        Texture2D texture;
        fixed (byte* p = bytes)
        {
            var image = new Raylib_cs.Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _made.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _made.Clear();
    }
}
