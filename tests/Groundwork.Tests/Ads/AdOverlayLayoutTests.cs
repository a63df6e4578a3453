/*
 * Checks the arithmetic that places banners and the full-screen card for a 1280 x 720 window.
 * BannerLayout works in ad points and AdOverlayLayout.Density converts them to pixels, so the
 * first test multiplies the two to get window positions.
 */
using Groundwork.Platform.Ads;

namespace Groundwork.Tests.Ads;

public class AdOverlayLayoutTests
{
    // 1280 x 720 window: 1.25 pixels per ad point.
    [Theory]
    [InlineData(AdPosition.Top, 440, 0, 400, 62.5)]
    [InlineData(AdPosition.Bottom, 440, 657.5, 400, 62.5)]
    [InlineData(AdPosition.TopLeft, 0, 0, 400, 62.5)]
    [InlineData(AdPosition.TopRight, 880, 0, 400, 62.5)]
    [InlineData(AdPosition.BottomLeft, 0, 657.5, 400, 62.5)]
    [InlineData(AdPosition.BottomRight, 880, 657.5, 400, 62.5)]
    [InlineData(AdPosition.Center, 440, 328.75, 400, 62.5)]
    public void A_standard_banner_lands_at_each_of_the_seven_positions(AdPosition position, float x, float y, float w, float h)
    {
        // 1280 / 1.25 = 1024 and 720 / 1.25 = 576 points. For Bottom, x is (1024 - 320) / 2 = 352
        // points or 440 pixels, and y is 576 - 50 = 526 points or 657.5 pixels.
        var r = BannerLayout.Place(AdSize.Banner, position, 1024, 576);
        var d = AdOverlayLayout.Density(1280, 720);
        Assert.Equal(1.25f, d);
        Assert.Equal(new[] { x, y, w, h }, new[] { r.X * d, r.Y * d, r.Width * d, r.Height * d });
    }

    [Fact]
    public void The_medium_rectangle_sits_in_the_bottom_left_corner_and_full_width_sizes_span_the_screen()
    {
        var mr = BannerLayout.Place(AdSize.MediumRectangle, AdPosition.BottomLeft, 1024, 576);
        // Bottom left puts y at 576 - 250 = 326.
        Assert.Equal((0f, 326f, 300f, 250f), (mr.X, mr.Y, mr.Width, mr.Height));
        var smart = BannerLayout.Place(AdSize.SmartBanner, AdPosition.Top, 1024, 576);
        Assert.Equal((1024f, 50f), (smart.Width, smart.Height));
        // FullWidth is resolved to the width of the screen when the banner is placed.
        var adaptive = BannerLayout.Place(AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth), AdPosition.Bottom, 1024, 576);
        Assert.Equal((1024f, 90f), (adaptive.Width, adaptive.Height));
    }

    [Fact]
    public void The_close_button_lies_inside_the_card()
    {
        var card = AdOverlayLayout.Card(1280, 720);
        var close = AdOverlayLayout.CloseButton(1280, 720);
        Assert.True(card.Contains(close));
    }
}
