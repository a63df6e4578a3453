using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// The game's TrueType faces, each rasterised at a few sizes so text from captions to titles is
/// drawn from an atlas close to its size (bilinear-filtered, mipmapped). Falls back to Raylib's
/// built-in font when a file cannot be loaded.
/// </summary>
public sealed class GameFonts : IDisposable
{
    private static readonly int[] Sizes = [20, 36, 64, 112];

    private readonly List<Font> _loaded = [];
    private readonly Font[] _regular;
    private readonly Font[] _bold;

    private GameFonts(Font[] regular, Font[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>True when the TrueType files were found; otherwise text uses the fallback font.</summary>
    public bool IsTrueType { get; private set; }

    /// <summary>Loads the faces from the fonts folder; needs an open window.</summary>
    public static GameFonts Load(string fontsFolder)
    {
        var codepoints = Codepoints();
        var fonts = new GameFonts(new Font[Sizes.Length], new Font[Sizes.Length]);
        var regularOk = fonts.LoadFace(Path.Combine(fontsFolder, "Roboto-Regular.ttf"), codepoints, fonts._regular);
        var boldOk = fonts.LoadFace(Path.Combine(fontsFolder, "Roboto-Bold.ttf"), codepoints, fonts._bold);
        fonts.IsTrueType = regularOk && boldOk;
        if (!fonts.IsTrueType) Log.Warning($"Fonts not found in {fontsFolder}; using the built-in font.");
        return fonts;
    }

    /// <summary>The regular face rasterised nearest above <paramref name="pixelSize"/>.</summary>
    public Font Regular(float pixelSize) => Pick(_regular, pixelSize);

    /// <summary>The bold face rasterised nearest above <paramref name="pixelSize"/>.</summary>
    public Font Bold(float pixelSize) => Pick(_bold, pixelSize);

    public Font Get(bool bold, float pixelSize) => bold ? Bold(pixelSize) : Regular(pixelSize);

    private static Font Pick(Font[] faces, float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize * 0.9f) return faces[i];
        return faces[^1];
    }

    private bool LoadFace(string path, int[] codepoints, Font[] into)
    {
        var ok = File.Exists(path);
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (!ok) { into[i] = Raylib.GetFontDefault(); continue; }
            var font = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            if (font.Texture.Id == 0) { ok = false; into[i] = Raylib.GetFontDefault(); continue; }
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            font.Texture = texture;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            into[i] = font;
            _loaded.Add(font);
        }
        return ok;
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks our texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var font in _loaded) Raylib.UnloadFont(font);
        _loaded.Clear();
    }
}
