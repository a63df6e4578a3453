/*
 * Checks the geometry and behaviour of the basic widgets: progress bars, scroll views, anchored
 * rects, layout groups and instantiated copies. Each test builds a small canvas through UiFactory
 * inside UiTestScene, finds the widgets by name and compares values or rects with numbers worked
 * out from the layout. Where layout, tweens or scrolling need time, the host is stepped with
 * Frames or Seconds before the result is read. Canvas rects use the 1920 by 1080 reference layout
 * with y growing downwards.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.UI;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Bar_clamps_its_value_and_its_fill_follows(float set, float expected)
    {
        using var host = UiTestScene.Start(() => UiFactory.Bar(UiFactory.Canvas("C").Transform, "Bar", new Vector2(800, 60)));
        var bar = host.Find("Bar")!.GetComponent<ProgressBar>()!;
        bar.Value = set;
        Assert.Equal(expected, bar.Value, 5);
        Assert.Equal(expected, bar.Fill!.FillAmount, 5);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(-0.5f, 0.25f, 0.25f)]
    [InlineData(1f, 0.5f, 0.5f)]
    public void Signed_bar_fills_from_its_zero(float value, float offset, float amount)
    {
        using var host = UiTestScene.Start(() => UiFactory.Bar(UiFactory.Canvas("C").Transform, "Bar", new Vector2(800, 60)));
        var bar = host.Find("Bar")!.GetComponent<ProgressBar>()!;
        bar.MinValue = -1;
        bar.FillFromZero = true;
        bar.Value = value;
        // The range is -1 to 1, so zero sits at 0.5 of the width. A value of -0.5 sits at 0.25, so
        // the fill starts there and runs 0.25 up to the zero point; a value of 1 starts at 0.5 and
        // fills the other half.
        Assert.Equal((offset, amount), (bar.Fill!.FillOffset, bar.Fill.FillAmount));
    }

    [Fact]
    public void Bar_filled_a_little_each_frame_stops_at_one()
    {
        using var host = UiTestScene.Start(() => UiFactory.Bar(UiFactory.Canvas("C").Transform, "Bar", new Vector2(800, 60)));
        var bar = host.Find("Bar")!.GetComponent<ProgressBar>()!;
        // Each step adds 1/600, so about 600 steps reach 1 and the remaining hundred push against
        // the limit. Without the clamp the sum would be near 1.17.
        for (var i = 0; i < 700; i++) { bar.Value += 0.1f * (1 / 60f); host.Frames(1); }
        Assert.Equal(1f, bar.Value);
    }

    /// <summary>
    /// Twenty buttons in two rows, named "0" to "19" but captioned from "Level 1" to "Level 20".
    /// Tests find them by the zero-based name.
    /// </summary>
    private static void LevelList()
    {
        var canvas = UiFactory.Canvas("C");
        var view = UiFactory.ScrollView(canvas.Transform, "Levels", new Vector2(1000, 500));
        var grid = view.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(180, 200);
        grid.Spacing = new Vector2(20, 20);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 2;
        // Makes the content as wide as its columns; the scroll range is derived from that width.
        grid.FitContent = true;
        for (var i = 0; i < 20; i++) UiFactory.Button(view.Content.Transform, i.ToString(), $"Level {i + 1}");
    }

    [Fact]
    public void Scroll_view_set_to_half_shows_the_middle_of_its_content()
    {
        using var host = UiTestScene.Start(LevelList);
        var view = host.Find("Levels")!.GetComponent<ScrollView>()!;
        // 10 columns of 180 with 9 gaps of 20: 1980 wide, 980 hidden behind a 1000 wide viewport.
        Assert.Equal(1980f, view.Content!.Size.X, 2);
        view.NormalizedPosition = new Vector2(0.5f, 0);
        var viewport = view.Viewport!.CanvasRect;
        // Half of the hidden 980 is 490, so the content's left edge lies that far left of the
        // viewport's.
        Assert.Equal(viewport.X - 490f, view.Content.CanvasRect.X, 2);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 3);

        view.HorizontalNormalizedPosition = 3f; // clamped to the end
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_does_not_click_the_button_under_the_finger()
    {
        var clicked = false;
        using var host = UiTestScene.Start(() =>
        {
            LevelList();
            // Only this button gets a listener, the one the drag starts on, so the flag shows
            // whether the drag was also taken as a click.
            GameObject.Find("0")!.GetComponent<Button>()!.OnClick.AddListener(() => clicked = true);
        });
        var view = host.Find("Levels")!.GetComponent<ScrollView>()!;
        var start = host.Find("0")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Drag(start, start - new Vector2(400, 0), frames: 8);
        Assert.False(clicked);
        // A drag of 400 over 980 hidden units is about 0.41; the lower bound of 0.35 leaves some
        // slack, and the glide may carry it further.
        Assert.InRange(view.HorizontalNormalizedPosition, 0.35f, 1f);
        var afterRelease = view.HorizontalNormalizedPosition;
        host.Seconds(0.5f); // glides on a little, never past the end
        Assert.InRange(view.HorizontalNormalizedPosition, afterRelease, 1f);

        // Brings button "0" back into the viewport so that it can be clicked, which proves the
        // listener works and the earlier silence was due to the drag.
        view.HorizontalNormalizedPosition = 0;
        host.ClickOn("0");
        Assert.True(clicked);
    }

    [Fact]
    public void Rect_follows_anchors_pivot_and_scale_and_the_canvas_fits_the_window()
    {
        using var host = UiTestScene.Start(() =>
        {
            var canvas = UiFactory.Canvas("C");
            var panel = UiFactory.Panel(canvas.Transform, "Panel", new Vector2(800, 400));
            UiFactory.Picture(panel.Transform, "Corner", new Vector2(100, 50)).RectTransform()
                .Anchor(new Vector2(1, 1), new Vector2(100, 50), new Vector2(-10, -10));
        });
        var corner = host.Find("Corner")!.GetComponent<RectTransform>()!;
        // The centred panel spans x 560 to 1360 and y 340 to 740. From its top right corner, 10 in
        // and 100 wide gives x 1250, and 10 down gives y 350.
        Assert.Equal(new UiRect(1250, 350, 100, 50), corner.CanvasRect);

        host.Find("Panel")!.Transform.LocalScale = new Vector3(2, 2, 1); // grows about its centre
        // Distances from the centre (960, 540) double: x is 960 + 290 * 2 = 1540 and y is 540 -
        // 190 * 2 = 160. The size doubles as well.
        Assert.Equal(new UiRect(1540, 160, 200, 100), corner.CanvasRect);

        host.Find("Panel")!.Transform.LocalScale = Vector3.One;
        host.Engine.Input.ScreenSize = new Vector2(1280, 720);
        // ScreenRect is in window pixels, unlike CanvasRect, so it shrinks with the window: 1280 /
        // 1920 is two thirds.
        var r = corner.ScreenRect; // two thirds of the reference layout
        Assert.Equal(1250 * 2 / 3f, r.X, 2);
        Assert.Equal(350 * 2 / 3f, r.Y, 2);
        Assert.Equal(100 * 2 / 3f, r.Width, 2);
    }

    [Fact]
    public void A_panel_slid_by_its_local_position_comes_to_rest_at_its_anchored_place()
    {
        using var host = UiTestScene.Start(() => UiFactory.Panel(UiFactory.Canvas("C").Transform, "Panel", new Vector2(800, 400)));
        var panel = host.Find("Panel")!;
        var home = panel.GetComponent<RectTransform>()!.CanvasRect;
        panel.Transform.LocalPosition = new Vector3(90, 0, 0);
        Assert.Equal(home.X + 90, panel.GetComponent<RectTransform>()!.CanvasRect.X, 3);

        // Local x 0 means the anchored place, not the canvas origin, so sliding to 0 brings the
        // panel home. The wait of 0.5 seconds outlasts the 0.2 second tween.
        Platform.Tweens.Tweens.MoveLocalX(panel.Transform, 0, 0.2f);
        host.Seconds(0.5f);
        Assert.Equal(home, panel.GetComponent<RectTransform>()!.CanvasRect);
    }

    [Fact]
    public void Horizontal_layout_lines_up_active_children_and_fits_its_width()
    {
        using var host = UiTestScene.Start(() =>
        {
            var row = UiFactory.Element(UiFactory.Canvas("C").Transform, "Row", new Vector2(10, 100));
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 10;
            layout.Padding = UiPadding.All(5);
            layout.FitContent = true;
            for (var i = 0; i < 3; i++) UiFactory.Element(row.Transform, $"Item{i}", new Vector2(50, 40));
        });
        host.Find("Item1")!.SetActive(false);
        // Lets the layout run again after Item1 is hidden.
        host.Frames(1);
        var row = host.Find("Row")!.GetComponent<RectTransform>()!;
        // Padding, item, spacing, item, padding: 120. The hidden item takes neither width nor a
        // gap.
        Assert.Equal(5 + 50 + 10 + 50 + 5, row.Size.X);
        var second = host.Find("Item2")!.GetComponent<RectTransform>()!.CanvasRect;
        // Item2 moves into the second slot at 5 + 50 + 10 = 65. Vertically it is centred: (100 -
        // 40) / 2 = 30.
        Assert.Equal(row.CanvasRect.X + 65, second.X, 3);
        Assert.Equal(row.CanvasRect.Y + 30, second.Y, 3);
    }

    [Fact]
    public void An_instantiated_button_calls_its_own_copy_of_the_listener()
    {
        using var host = UiTestScene.Start(() =>
        {
            var canvas = UiFactory.Canvas("C");
            var template = UiFactory.Button(canvas.Transform, "Template", "Go");
            var counter = template.GameObject.AddComponent<ClickCounter>();
            // The listener is bound to the template's own counter. Instantiating must rebind it to
            // the counter on the copy, or presses of the copy would be counted on the template.
            template.OnClick.AddListener(counter.Count);
            template.GameObject.SetActive(false);
        });
        var template = host.FindAny("Template")!;
        var copy = GameObject.Instantiate(template, template.Transform.Parent);
        copy.Name = "Copy";
        // The template was inactive when copied, so the copy is switched on before it is pressed.
        copy.SetActive(true);
        host.Frames(1).Press("Copy");
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, template.GetComponent<ClickCounter>()!.Clicks);
    }

    [Fact]
    public void An_instantiated_copy_keeps_its_caption_fill_and_bar_value()
    {
        using var host = UiTestScene.Start(() =>
        {
            var canvas = UiFactory.Canvas("C");
            var template = UiFactory.Element(canvas.Transform, "Card", new Vector2(300, 200));
            UiFactory.Label(template.Transform, "Caption", "<size=50>Level</size> 1");
            var bar = UiFactory.Bar(template.Transform, "Bar", new Vector2(200, 20));
            bar.MinValue = -1;
            bar.Value = 0.5f;
        });
        var copy = GameObject.Instantiate(host.Find("Card")!, host.Find("C")!.Transform);
        host.Frames(1);
        Assert.Equal("<size=50>Level</size> 1", copy.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);
        var bar = copy.Transform.Find("Bar")!.GameObject.GetComponent<ProgressBar>()!;
        Assert.Equal((-1f, 0.5f), (bar.MinValue, bar.Value));
        // On the range -1 to 1, a value of 0.5 lies at 1.5 / 2 = 0.75.
        Assert.Equal(0.75f, bar.Fill!.FillAmount, 4);
        // The copy's bar must drive its own fill image; a shared reference would make one bar
        // redraw the other.
        Assert.NotSame(host.Find("Card")!.Transform.Find("Bar")!.GameObject.GetComponent<ProgressBar>()!.Fill, bar.Fill);
    }

    private sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }
        public void Count() => Clicks++;
    }
}
