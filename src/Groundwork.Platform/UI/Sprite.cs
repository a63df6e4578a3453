using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>
/// A picture for the UI: either a texture the renderer knows by name, or pixels made in code
/// (generated once, on first use). The renderer keeps one texture per sprite.
/// </summary>
public sealed class Sprite
{
    private readonly Func<Color[]>? _generate;
    private Color[]? _pixels;

    private Sprite(string name, string? texture, int width, int height, Func<Color[]>? generate)
    {
        Name = name;
        TextureName = texture;
        Width = width;
        Height = height;
        _generate = generate;
    }

    /// <summary>The name the sprite is known by in logs and tests.</summary>
    public string Name { get; }

    /// <summary>Name of a renderer texture, when the sprite is one.</summary>
    public string? TextureName { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Width over height (1 for an empty sprite).</summary>
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>A sprite showing the renderer texture <paramref name="textureName"/>, which the renderer loads or
    /// makes; the size is only its nominal size.</summary>
    public static Sprite FromTexture(string textureName, int width = 256, int height = 256) =>
        new(textureName, textureName, width, height, null);

    /// <summary>The PNG file the sprite shows, when it is one.</summary>
    public string? FilePath { get; private init; }

    /// <summary>What a file sprite shows while its file does not exist (yet).</summary>
    public Sprite? Fallback { get; private init; }

    /// <summary>The game's command-line arguments that draw a missing file sprite's picture into
    /// <see cref="FilePath"/> (the window runs them in a process of their own); empty when the
    /// picture is only ever read.</summary>
    public IReadOnlyList<string> MakeWith { get; private init; } = [];

    /// <summary>A sprite showing the PNG at <paramref name="path"/>, or <paramref name="fallback"/>
    /// until that file exists; <paramref name="makeWith"/> says how the game draws it.</summary>
    public static Sprite FromFile(string name, string path, Sprite? fallback, int width, int height, IReadOnlyList<string>? makeWith = null) =>
        new(name, null, width, height, null) { FilePath = path, Fallback = fallback, MakeWith = makeWith ?? [] };

    /// <summary>Pixels row by row from the top-left, made when the sprite is first drawn.</summary>
    public static Sprite FromPixels(string name, int width, int height, Func<Color[]> generate) =>
        new(name, null, width, height, generate);

    /// <summary>Pixels from a function of the normalised position (u right, v down).</summary>
    public static Sprite FromFunction(string name, int width, int height, Func<float, float, Color> shade) =>
        FromPixels(name, width, height, () =>
        {
            var pixels = new Color[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                    pixels[y * width + x] = shade((x + 0.5f) / width, (y + 0.5f) / height);
            }

            return pixels;
        });

    /// <summary>The pixels of a code-made sprite; null for a named texture.</summary>
    public Color[]? Pixels => _pixels ??= _generate?.Invoke();

    /// <summary>The sprite's name.</summary>
    public override string ToString() => Name;
}
