/*
 * Checks where BannerLayout puts each size of banner on a screen measured in ad points, before any
 * scaling to pixels. Positions follow from the screen size less the banner size, halved where the
 * banner is centred.
 */
using Groundwork.Platform.Ads;

namespace Groundwork.Tests.Ads;

public class BannerLayoutTests
{
    // A screen of 1024 x 576 points.
    [Theory]
    [InlineData(AdPosition.Top, 352, 0)]
    [InlineData(AdPosition.Bottom, 352, 526)]
    [InlineData(AdPosition.TopLeft, 0, 0)]
    [InlineData(AdPosition.TopRight, 704, 0)]
    [InlineData(AdPosition.BottomLeft, 0, 526)]
    [InlineData(AdPosition.BottomRight, 704, 526)]
    [InlineData(AdPosition.Center, 352, 263)]
    public void A_standard_banner_lands_at_each_of_the_seven_positions(AdPosition position, float x, float y)
    {
        var r = BannerLayout.Place(AdSize.Banner, position, 1024, 576);
        // For a 320 x 50 banner, TopRight gives x 1024 - 320 = 704, and Center gives (352, 263),
        // half of what is left over in each direction.
        Assert.Equal((x, y, 320f, 50f), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void The_medium_rectangle_sits_in_the_bottom_left_corner_and_full_width_sizes_span_the_screen()
    {
        var mr = BannerLayout.Place(AdSize.MediumRectangle, AdPosition.BottomLeft, 1024, 576);
        Assert.Equal((0f, 326f, 300f, 250f), (mr.X, mr.Y, mr.Width, mr.Height));
        var smart = BannerLayout.Place(AdSize.SmartBanner, AdPosition.Top, 1024, 576);
        Assert.Equal((1024f, 50f), (smart.Width, smart.Height));
        var adaptive = BannerLayout.Place(AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth), AdPosition.Bottom, 1024, 576);
        // The full-width marker becomes the screen's 1024 points, with a height of 90.
        Assert.Equal((1024f, 90f), (adaptive.Width, adaptive.Height));
    }
}
