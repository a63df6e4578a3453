using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Terrain;

/// <summary>
/// A writable RGBA8 image that code paints into (the terrain's splat map, painted decals). Writes
/// collect a changed rectangle; the renderer uploads that rectangle only. A texture registered
/// under a name can be used as a material's texture by that name.
/// </summary>
public class PixelTexture
{
    // Shared by every engine in the process, as art is: engines on other threads look names up at once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, PixelTexture> Named = new(StringComparer.Ordinal);
    private RectInt _dirty;

    /// <summary>A transparent black image of <paramref name="width"/> by <paramref name="height"/> texels (both at
    /// least 1).</summary>
    public PixelTexture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Width in texels.</summary>
    public int Width { get; }
    /// <summary>Height in texels.</summary>
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, row 0 first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped on every write; the renderer compares it to know when to upload.</summary>
    public int Version { get; private set; }

    /// <summary>Makes <paramref name="texture"/> the material texture called <paramref name="name"/>, replacing one
    /// registered before under that name.</summary>
    public static void Register(string name, PixelTexture texture) => Named[name] = texture;
    /// <summary>Forgets the texture registered as <paramref name="name"/>; materials naming it fall back to the
    /// built-in patterns.</summary>
    public static void Unregister(string name) => Named.TryRemove(name, out _);

    /// <summary>The writable texture known by a material's texture name, or null (code-made patterns are not writable).</summary>
    public static PixelTexture? Find(string? name) => name is not null && Named.TryGetValue(name, out var t) ? t : null;

    /// <summary>The colour at texel (<paramref name="x"/>, <paramref name="y"/>), clamped to the image's
    /// edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Fills a block (clipped to the image) with one colour.</summary>
    public void FillBlock(int x, int y, int width, int height, Color color)
    {
        var r = new RectInt(x, y, width, height).ClipTo(Width, Height);
        if (r.IsEmpty) return;
        var rgba = new[] { ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A) };
        for (var row = r.Y; row < r.YMax; row++)
        {
            for (var col = r.X; col < r.XMax; col++)
                rgba.CopyTo(Pixels, (row * Width + col) * 4);
        }

        MarkDirty(r);
    }

    /// <summary>The rectangle changed since the last upload (empty when none), and clears it.</summary>
    public RectInt TakeDirty()
    {
        var d = _dirty;
        _dirty = default;
        return d;
    }

    /// <summary>Records that the texels of <paramref name="r"/> changed, for the next upload; subclasses call it after
    /// writing <see cref="Pixels"/>.</summary>
    protected void MarkDirty(RectInt r)
    {
        _dirty = RectInt.Union(_dirty, r);
        Version++;
    }

    /// <summary>A 0..1 channel value as a byte, rounded and clamped.</summary>
    protected static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
