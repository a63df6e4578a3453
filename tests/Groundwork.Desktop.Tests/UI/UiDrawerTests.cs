/*
 * Checks how bars, scroll views, canvases and labels reach the screen by reading single pixels.
 * Each test builds its UI through Draw, which sets up the scene in the shared harness and takes a
 * shot, then samples points worked out by dividing the reference sizes by six around the window's
 * centre at (160, 90). Moving or resizing an element means working out its sample points again.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Desktop.UI;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;
using Raylib_cs;
using Color = Groundwork.Platform.Rendering.Color;

namespace Groundwork.Desktop.Tests.UI;

/// <summary>The UI drawn in a real window over black, at a sixth of the reference size (320 x 180).</summary>
public sealed class UiDrawerTests(RenderHarness harness) : IClassFixture<RenderHarness>, IDisposable
{
    private const int W = RenderHarness.Width, H = RenderHarness.Height;
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private readonly UiShot _shot = new();

    private ImageStats Draw(Action build)
    {
        harness.Scene(build, new Vector2(W, H));
        return _shot.Take(harness.Engine);
    }

    /// <summary>
    /// Pure red is (255, 0, 0); the margins accept slight blending but reject a mix of the test
    /// colours.
    /// </summary>
    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 200 && c.G < 60 && c.B < 60;
    private static bool IsGreen((byte R, byte G, byte B) c) => c.G > 200 && c.R < 60 && c.B < 60;
    private static bool IsBlack((byte R, byte G, byte B) c) => c.R + c.G + c.B < 30;

    [WindowFact]
    public void A_half_full_bar_fills_its_left_half()
    {
        var shot = Draw(() =>
        {
            var bar = UiFactory.Bar(UiFactory.Canvas("C").Transform, "Bar", new Vector2(1200, 240), Red);
            // A plain fill keeps the sampled pixel at the colour the test passed in.
            bar.Fill!.Gradient = false;
            bar.Value = 0.5f;
        });
        // The bar spans x 60..260 and y 70..110 in the window.
        Assert.True(IsRed(shot.At(110, 90)), $"left half {shot.At(110, 90)}");
        // Asks just for "not red", so the empty part of the bar may have a colour of its own. The
        // samples at 110 and 210 are the middles of the two halves, which meet at x 160.
        Assert.False(IsRed(shot.At(210, 90)), $"right half {shot.At(210, 90)}");
        Assert.True(IsBlack(shot.At(20, 90)));
    }

    [WindowFact]
    public void Content_outside_a_scroll_viewport_is_clipped()
    {
        var shot = Draw(() =>
        {
            var view = UiFactory.ScrollView(UiFactory.Canvas("C").Transform, "View", new Vector2(960, 540));
            view.Content!.SizeDelta = new Vector2(1920, 0);
            UiFactory.Picture(view.Content.Transform, "Wide", new Vector2(1800, 300), Red);
        });
        // Viewport: x 80..240 in the window; the picture is wider but must not show outside it.
        Assert.True(IsRed(shot.At(160, 90)));
        // The picture is 1800 / 6 = 300 pixels wide and would span x 10..310, so both 60 and 260
        // would be red without clipping.
        Assert.True(IsBlack(shot.At(60, 90)), $"left of the viewport {shot.At(60, 90)}");
        Assert.True(IsBlack(shot.At(260, 90)), $"right of the viewport {shot.At(260, 90)}");
    }

    [WindowFact]
    public void Higher_sorting_order_draws_on_top_and_hidden_panels_draw_nothing()
    {
        var shot = Draw(() =>
        {
            // The top canvas is made first, so drawing in order of creation would put red over
            // green and fail.
            var top = UiFactory.Canvas("Top", sortingOrder: 2);
            UiFactory.Picture(top.Transform, "Green", new Vector2(600, 600), Green);
            var bottom = UiFactory.Canvas("Bottom");
            UiFactory.Picture(bottom.Transform, "Red", new Vector2(1200, 600), Red);
            var hidden = UiFactory.Picture(bottom.Transform, "Hidden", new Vector2(1800, 1000), Color.White);
            hidden.GameObject.SetActive(false);
        });
        Assert.True(IsGreen(shot.At(W / 2, H / 2)));
        // x 90 lies in the red picture (60..260) but left of the green one (110..210).
        Assert.True(IsRed(shot.At(W / 2 - 70, H / 2)));
        // The hidden picture would cover this point, as it would span x 10..310 and y 7..173.
        Assert.True(IsBlack(shot.At(10, 10)));
    }

    [WindowFact]
    public void A_label_draws_its_text_inside_its_rectangle()
    {
        var shot = Draw(() =>
        {
            var label = UiFactory.Label(UiFactory.Canvas("C").Transform, "Label", "<size=200>88</size>", 60, new Vector2(900, 400), color: Color.White);
            label.Bold = true;
        });
        var lit = shot.Count(c => c.R > 128);
        Assert.True(lit > 200, $"only {lit} lit pixels"); // two digits about 33 pixels tall
        // The label is centred on x 160, so the mean x of its lit pixels must lie between 150 and
        // 170.
        Assert.True(shot.CentroidX(c => c.R > 128) is > W / 2 - 10 and < W / 2 + 10, "centred");
        Assert.True(IsBlack(shot.At(10, 10)));
        Assert.True(IsBlack(shot.At(W - 10, H - 10)));
    }

    public void Dispose() => _shot.Dispose();
}
