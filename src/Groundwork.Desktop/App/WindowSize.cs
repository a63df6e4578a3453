using System.Globalization;

namespace Groundwork.Desktop.App;

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Below this the HUD no longer fits; the window cannot be dragged smaller either.</summary>
    public static readonly WindowSize Smallest = new(640, 360);

    /// <summary>The largest window the game opens (8K); the settings file is held to it too.</summary>
    public const int LargestWidth = 7680, LargestHeight = 4320;

    public static readonly WindowSize Largest = new(LargestWidth, LargestHeight);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            return false;
        }

        if (width < Smallest.Width || height < Smallest.Height || width > Largest.Width || height > Largest.Height) return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
