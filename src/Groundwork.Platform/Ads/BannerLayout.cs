using System.Drawing;

namespace Groundwork.Platform.Ads;

/// <summary>Where a banner lands on a screen of a given size (in points).</summary>
public static class BannerLayout
{
    /// <summary>Where a banner of <paramref name="size"/> at <paramref name="position"/> lies on a screen of the given
    /// size, in the same units.</summary>
    public static RectangleF Place(AdSize size, AdPosition position, float screenWidth, float screenHeight)
    {
        var (w, h) = size.Resolve(screenWidth, screenHeight);
        w = Math.Min(w, screenWidth);
        h = Math.Min(h, screenHeight);
        var centreX = (screenWidth - w) / 2;
        var right = screenWidth - w;
        var bottom = screenHeight - h;
        var (x, y) = position switch
        {
            AdPosition.Top => (centreX, 0f),
            AdPosition.Bottom => (centreX, bottom),
            AdPosition.TopLeft => (0f, 0f),
            AdPosition.TopRight => (right, 0f),
            AdPosition.BottomLeft => (0f, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centreX, (screenHeight - h) / 2),
        };
        return new RectangleF(x, y, w, h);
    }
}
