/*
 * Checks which control receives pointer and key input when controls overlap, are locked, are
 * hidden or sit on different canvases. Each test builds a layout, drives it through the headless
 * host and reads the names that the button callbacks added to the shared Clicks list. Layouts
 * clear that list as they are built, so a test must start its scene before it looks at the clicks.
 */
using System.Numerics;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Shared by the tests of this class because the callbacks are made in static builders; it
    /// holds names in click order, so a second or misplaced click shows up too.
    /// </summary>
    private static readonly List<string> Clicks = [];

    /// <summary>Two buttons, "Lower" drawn first and "Upper" over it, overlapping around (960, 540).</summary>
    private static void TwoButtons(bool lowerInteractable, bool upperInteractable)
    {
        Clicks.Clear();
        // On the 1920 by 1080 layout the centre is (960, 540). Lower is centred on x 860 and spans
        // 660 to 1060; Upper is centred on 1060 and spans 860 to 1260. They share 860 to 1060, and
        // x 780 hits Lower alone.
        var canvas = UiFactory.Canvas("Canvas");
        var lower = UiFactory.Button(canvas.Transform, "Lower", "Lower", () => Clicks.Add("Lower"), new Vector2(400, 200));
        lower.RectTransform().AnchoredPosition = new Vector2(-100, 0);
        lower.Interactable = lowerInteractable;
        var upper = UiFactory.Button(canvas.Transform, "Upper", "Upper", () => Clicks.Add("Upper"), new Vector2(400, 200));
        upper.RectTransform().AnchoredPosition = new Vector2(100, 0);
        upper.Interactable = upperInteractable;
    }

    [Theory]
    [InlineData(true, true, 960, 540, "Upper")]   // the overlap: the one drawn on top
    [InlineData(true, true, 780, 540, "Lower")]   // only the lower one is there
    [InlineData(true, false, 960, 540, "")]       // a locked button on top swallows the click
    [InlineData(false, true, 780, 540, "")]       // a locked button never clicks
    [InlineData(true, true, 100, 100, "")]        // nothing under the pointer
    public void Click_goes_to_the_topmost_control_under_the_pointer(bool lowerOn, bool upperOn, float x, float y, string expected)
    {
        using var host = UiTestScene.Start(() => TwoButtons(lowerOn, upperOn));
        host.ClickAt(x, y);
        Assert.Equal(expected, string.Join(",", Clicks));
        // Only the row at x 100 misses both buttons. A locked button clicks nothing but still
        // counts as UI under the pointer.
        Assert.Equal(x != 100, EventSystem.For(host.Engine).IsPointerOverUi);
    }

    [Fact]
    public void A_bare_engine_gets_an_event_system_with_its_first_canvas()
    {
        // Built without UiTestScene, so the test itself never asks for an event system before the
        // canvas is made.
        using var host = new Platform.Hosting.HeadlessHost(new Platform.Scenes.BuildSettings().Add("Bare", () => TwoButtons(true, true)));
        host.StartScene("Bare").ClickAt(960, 540);
        Assert.Equal("Upper", string.Join(",", Clicks));
        Assert.Single(host.Engine.Systems.OfType<EventSystem>());
    }

    [Fact]
    public void Press_by_name_respects_the_interactable_flag()
    {
        using var host = UiTestScene.Start(() => TwoButtons(lowerInteractable: false, upperInteractable: true));
        Assert.False(host.CanPress("Lower"));
        // Pressing by name fails loudly on a locked button, unlike a pointer click, which is
        // silently swallowed.
        Assert.Throws<InvalidOperationException>(() => host.Press("Lower"));
        host.Press("Upper");
        Assert.Equal("Upper", string.Join(",", Clicks));
    }

    [Fact]
    public void Releasing_elsewhere_cancels_the_click_and_a_hidden_panel_lets_the_pointer_through()
    {
        using var host = UiTestScene.Start(() =>
        {
            TwoButtons(true, true);
            // Added to the canvas after the buttons, so it is drawn over them and covers the whole
            // layout.
            var cover = UiFactory.Panel(GameObjectNamed("Canvas"), "Cover", new Vector2(1920, 1080));
            cover.GameObject.SetActive(true);
        });
        host.ClickAt(960, 540);
        Assert.Empty(Clicks); // the panel on top blocks both buttons

        host.Find("Cover")!.SetActive(false);
        // The press starts on Upper, but (300, 300) is outside both buttons, so the release must
        // not count as a click.
        host.PointerDown(960, 540).PointerMove(300, 300).PointerUp();
        Assert.Empty(Clicks);
        host.ClickAt(960, 540);
        Assert.Equal("Upper", string.Join(",", Clicks));
    }

    [Fact]
    public void Canvas_sort_order_beats_draw_order_and_states_show_hover_and_press()
    {
        using var host = UiTestScene.Start(() =>
        {
            Clicks.Clear();
            // Front is created first, so creation order alone would put Back on top; the sorting
            // order of 5 against 0 decides.
            var front = UiFactory.Canvas("Front", sortingOrder: 5);
            UiFactory.Button(front.Transform, "FrontButton", "Front", () => Clicks.Add("Front"));
            var back = UiFactory.Canvas("Back", sortingOrder: 0);
            UiFactory.Button(back.Transform, "BackButton", "Back", () => Clicks.Add("Back"));
        });
        var button = host.Find("FrontButton")!.GetComponent<Button>()!;
        host.PointerMove(960, 540);
        Assert.Equal(ButtonState.Highlighted, button.State);
        host.PointerDown(960, 540);
        Assert.Equal(ButtonState.Pressed, button.State);
        host.PointerMove(100, 100);
        Assert.Equal(ButtonState.Normal, button.State); // slid off: no longer looks pressed
        // The press is still held, so coming back shows Pressed rather than Highlighted, and the
        // release then clicks.
        host.PointerMove(960, 540);
        Assert.Equal(ButtonState.Pressed, button.State);
        host.PointerUp();
        Assert.Equal("Front", string.Join(",", Clicks));
    }

    [Fact]
    public void Enter_presses_the_default_button_and_escape_is_the_back_key()
    {
        var backs = 0;
        using var host = UiTestScene.Start(() =>
        {
            TwoButtons(true, true);
            GameObjectNamed("Lower").GameObject.GetComponent<Button>()!.IsDefault = true;
        });
        EventSystem.For(host.Engine).BackPressed += () => backs++;
        host.TapKey(Platform.Input.Key.Enter);
        Assert.Equal("Lower", string.Join(",", Clicks));
        host.TapKey(Platform.Input.Key.Tab).TapKey(Platform.Input.Key.Enter);
        // Only the count is checked: Enter after Tab adds exactly one more click, whichever button
        // got it.
        Assert.Equal(2, Clicks.Count);
        host.TapKey(Platform.Input.Key.Escape);
        Assert.Equal(1, backs);

        UiFactory.Shade(GameObjectNamed("Canvas")); // a dialog's shade now covers both buttons
        host.Frames(1).TapKey(Platform.Input.Key.Enter);
        // Still 2: a default button that is covered must not answer Enter.
        Assert.Equal(2, Clicks.Count);
    }

    /// <summary>
    /// Looks up by name without the host, because layouts run inside UiTestScene.Start, before the
    /// host variable is assigned. A missing name ends in a null reference exception.
    /// </summary>
    private static Platform.Core.Transform GameObjectNamed(string name) => Platform.Core.GameObject.Find(name)!.Transform;
}
