namespace Groundwork.Platform.Ads;

/// <summary>A banner size in density-independent points; full-width sizes stretch to the screen.</summary>
public sealed record AdSize(int Width, int Height, string Name)
{
    /// <summary>Width value meaning "the full width of the screen".</summary>
    public const int FullWidth = -1;

    /// <summary>The standard banner, 320 by 50 points.</summary>
    public static AdSize Banner { get; } = new(320, 50, "banner");

    /// <summary>The medium rectangle, 300 by 250 points.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250, "medium rectangle");

    /// <summary>Full screen width; 50 points high on short screens, 90 on tall ones.</summary>
    public static AdSize SmartBanner { get; } = new(FullWidth, 0, "smart banner");

    /// <summary>Whether the banner spans the screen's width.</summary>
    public bool IsFullWidth => Width == FullWidth;

    /// <summary>An anchored adaptive banner for the current orientation at the given width.</summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width) =>
        new(width, 0, "anchored adaptive");

    /// <summary>The size in points on a screen of the given size in points.</summary>
    public (float Width, float Height) Resolve(float screenWidth, float screenHeight)
    {
        var width = IsFullWidth ? screenWidth : Width;
        var height = Height > 0 ? Height
            : Name == "smart banner" ? (screenHeight > 720 ? 90 : 50)
            : Math.Clamp(width / 6.4f, 50, 90); // adaptive banners keep a banner's proportion
        return (width, height);
    }
}
