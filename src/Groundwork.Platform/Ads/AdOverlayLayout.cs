using System.Drawing;

namespace Groundwork.Platform.Ads;

/// <summary>
/// Where the shown ads sit in a window of a given pixel size; the window draws with it and hit-tests
/// taps with it, so drawing and input always agree.
/// </summary>
public static class AdOverlayLayout
{
    /// <summary>Pixels per ad point: a phone-like density on a 1280 x 720 window, growing with it.</summary>
    public static float Density(float screenWidth, float screenHeight) =>
        Math.Max(1f, Math.Min(screenWidth / 1280f, screenHeight / 720f) * 1.25f);

    public static RectangleF Banner(ShownBanner banner, float screenWidth, float screenHeight)
    {
        var d = Density(screenWidth, screenHeight);
        var r = BannerLayout.Place(banner.Size, banner.Position, screenWidth / d, screenHeight / d);
        return new RectangleF(r.X * d, r.Y * d, r.Width * d, r.Height * d);
    }

    /// <summary>The card of a full-screen ad: most of the window, centred.</summary>
    public static RectangleF Card(float screenWidth, float screenHeight)
    {
        var w = Math.Min(screenWidth * 0.86f, screenHeight * 1.6f);
        var h = screenHeight * 0.84f;
        return new RectangleF((screenWidth - w) / 2, (screenHeight - h) / 2, w, h);
    }

    /// <summary>The close button at the card's top-right corner.</summary>
    public static RectangleF CloseButton(float screenWidth, float screenHeight)
    {
        var card = Card(screenWidth, screenHeight);
        var size = 44 * Density(screenWidth, screenHeight);
        return new RectangleF(card.Right - size * 1.25f, card.Top + size * 0.25f, size, size);
    }

    /// <summary>The banner under a point, topmost (latest) first, or null.</summary>
    public static ShownBanner? BannerAt(IReadOnlyList<ShownBanner> banners, float x, float y, float screenWidth, float screenHeight)
    {
        for (var i = banners.Count - 1; i >= 0; i--)
            if (Banner(banners[i], screenWidth, screenHeight).Contains(x, y))
                return banners[i];
        return null;
    }
}
