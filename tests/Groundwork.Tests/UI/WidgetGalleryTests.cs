/*
 * Runs the WidgetGallery scene in the full game host and works its controls as a player would, by
 * pointer and key. The first test is one continuous session: the click count carries over from
 * step to step, so the order of its steps matters. The second compares the loading bar with its
 * label and its fill.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.UI;

public sealed class WidgetGalleryTests
{
    [Fact]
    public void The_gallery_opens_and_its_controls_answer_the_pointer_and_keys()
    {
        using var game = new GameTestHost();
        var host = game.Host.StartScene("WidgetGallery");

        host.ClickOn("PlayButton");
        Assert.Equal("Play pressed <b>1</b>×", host.LabelText("ClickCount"));
        host.ClickOn("LockedButton");
        // The count must still be 1, which shows that the locked button does not pass its click on
        // to Play.
        Assert.Equal("Play pressed <b>1</b>×", host.LabelText("ClickCount"));
        host.TapKey(Key.Enter); // Play is the default button
        Assert.Equal("Play pressed <b>2</b>×", host.LabelText("ClickCount"));

        var stick = host.Find("DriveStick")!.GetComponent<RectTransform>()!.ScreenRect;
        // The target is 300 above the stick's top edge, far enough for full deflection.
        host.PointerDown(stick.Center.X, stick.Center.Y).PointerMove(stick.Center.X, stick.Y - 300, frames: 3);
        Assert.Equal(1f, Input.GetAxis("Vertical"), 3);
        host.PointerUp();

        host.TapKey(Key.F1);
        Assert.True(host.Engine.GetSystem<ControlsHelp>()!.IsShown);
        var lines = host.Find(ControlsHelp.OverlayName)!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("L / J · Right stick sideways", lines);
        Assert.Contains("Space / pad X (hold)", lines);
        host.TapKey(Key.F1);
        Assert.False(host.Engine.GetSystem<ControlsHelp>()!.IsShown);
    }

    [Fact]
    public void The_loading_label_shows_the_bar_as_a_sized_percentage()
    {
        using var game = new GameTestHost();
        var host = game.Host.StartScene("WidgetGallery").Seconds(2);
        var bar = host.Find("LoadingBar")!.GetComponent<ProgressBar>()!;
        // The expected text is built from the bar's present value, so the test does not depend on
        // how far loading has come after two seconds.
        Assert.Equal($"<size=35>{bar.Value * 100:F0}%</size>", host.LabelText("LoadingText"));
        Assert.Equal(bar.Value, bar.Fill!.FillAmount, 4);
    }
}
