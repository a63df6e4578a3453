using Raylib_cs;

namespace Groundwork.Desktop.Tests.Support;

/// <summary>The pixels of an image (a PNG file or what the window shows) and sums over them.</summary>
public sealed class ImageStats
{
    private ImageStats(int width, int height, (byte R, byte G, byte B)[] pixels)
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

    public (byte R, byte G, byte B) At(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public int Brightness(int x, int y)
    {
        var p = At(x, y);
        return p.R + p.G + p.B;
    }

    /// <summary>Mean x of the pixels that match, or NaN when none do.</summary>
    public double CentroidX(Func<(byte R, byte G, byte B), bool> match)
    {
        double sum = 0;
        var count = 0;
        for (var i = 0; i < Pixels.Length; i++)
        {
            if (!match(Pixels[i])) continue;
            sum += i % Width;
            count++;
        }
        return count == 0 ? double.NaN : sum / count;
    }

    public int Count(Func<(byte R, byte G, byte B), bool> match) => Pixels.Count(match);

    /// <summary>Reads a PNG; needs no window.</summary>
    public static ImageStats Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) throw new InvalidDataException($"{path} is not a readable image.");
        try { return From(image); }
        finally { Raylib.UnloadImage(image); }
    }

    public static unsafe ImageStats From(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        var pixels = new (byte, byte, byte)[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
        Raylib.UnloadImageColors(colors);
        return new ImageStats(image.Width, image.Height, pixels);
    }
}
