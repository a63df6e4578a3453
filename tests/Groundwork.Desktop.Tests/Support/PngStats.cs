/*
 * Decodes an image file through raylib into a managed array of RGB pixels, dropping alpha, so
 * tests can look up single pixels or count colours after the native memory is released.
 */
using Raylib_cs;

namespace Groundwork.Desktop.Tests.Support;

/// <summary>Reads a PNG (no window needed) and sums up what it shows.</summary>
public sealed class PngStats
{
    private PngStats(int width, int height, (byte R, byte G, byte B)[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public (byte R, byte G, byte B)[] Pixels { get; }

    /// <summary>Colours that differ after dropping the low bits (ignores dithering noise).</summary>
    public int DistinctColours => Pixels.Select(p => (p.R >> 3, p.G >> 3, p.B >> 3)).Distinct().Count();

    /// <summary>
    /// Rows are stored top to bottom, so at width 320 the pixel (5, 2) sits at index 645.
    /// Coordinates must lie inside the image; they are not clamped.
    /// </summary>
    public (byte R, byte G, byte B) At(int x, int y) => Pixels[y * Width + x];

    public static unsafe PngStats Load(string path)
    {
        var image = Raylib.LoadImage(path);
        // Raylib reports a failed load as an empty image instead of throwing.
        if (image.Width == 0) throw new InvalidDataException($"{path} is not a readable image.");
        var colors = Raylib.LoadImageColors(image);
        var pixels = new (byte, byte, byte)[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
        Raylib.UnloadImageColors(colors);
        var stats = new PngStats(image.Width, image.Height, pixels);
        Raylib.UnloadImage(image);
        return stats;
    }
}
