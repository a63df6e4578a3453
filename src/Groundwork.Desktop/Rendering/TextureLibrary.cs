using Groundwork.Desktop.Rendering.Textures;
using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>The code-made textures materials name, kept for the run. Their pixels are worked out
/// on worker threads as soon as the library exists (tens of milliseconds each), so the first frame
/// that shows one only uploads it.</summary>
public sealed class TextureLibrary : IDisposable
{
    public const int Size = 256;

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Task<byte[]>> _pixels = new(StringComparer.OrdinalIgnoreCase);

    public TextureLibrary()
    {
        foreach (var (name, pattern) in TexturePatterns.All) _pixels[name] = Task.Run(() => Pixels(pattern));
    }

    public static IEnumerable<string> Names => TexturePatterns.All.Keys;

    /// <summary>Whether the texture is a natural surface whose tiling the renderer hides.</summary>
    public static bool IsNatural(string? name) => name is not null && TexturePatterns.Natural.Contains(name);

    /// <summary>The relief and glint a surface of that texture shows (flat for most).</summary>
    internal static SurfaceFinish FinishOf(string? name) =>
        name is not null && TexturePatterns.Finish.TryGetValue(name, out var f) ? f : SurfaceFinish.Flat;

    /// <summary>The texture of that name, or null (plain colour) for an unknown name, logged once.</summary>
    public Texture2D? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_textures.TryGetValue(name, out var known)) return known;
        Texture2D? made = null;
        if (_pixels.TryGetValue(name, out var pixels)) made = RgbaTexture.Upload(pixels.GetAwaiter().GetResult(), Size, Size, TextureWrap.Repeat);
        else Log.Warning($"No texture named \"{name}\"; drawing its material in plain colour.");
        _textures[name] = made;
        return made;
    }

    /// <summary>RGBA pixels of a pattern, row by row; also used by tests.</summary>
    internal static byte[] Pixels(TexturePatterns.Pattern pattern, int size = Size)
    {
        var data = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = pattern((x + 0.5f) / size, (y + 0.5f) / size);
                var i = (y * size + x) * 4;
                data[i] = ToByte(c.X);
                data[i + 1] = ToByte(c.Y);
                data[i + 2] = ToByte(c.Z);
                data[i + 3] = 255;
            }
        }

        return data;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _textures.Clear();
    }
}
