/*
 * Checks that touch controls, keyboard and gamepad all drive the same named axes, read through
 * Input.GetAxis. Each test starts a UiTestScene, which installs the control map, and then either
 * lays out the Sticks controls or leaves the scene empty so that only keys or pad can feed an
 * axis. Input is played through the host, and the axis is read while it is held and, for the touch
 * controls, again after release.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.UI;

public sealed class StickTests
{
    /// <summary>
    /// The two sticks sit in opposite bottom corners and the button between them, so a press at the
    /// centre of one does not land on another.
    /// </summary>
    private static void Sticks()
    {
        var canvas = UiFactory.Canvas("Controls");
        TouchControlsFactory.Stick(canvas.Transform, "DriveStick", 300, "Horizontal", "Vertical")
            .RectTransform().Anchor(new Vector2(0, 0), new Vector2(300, 300), new Vector2(100, 100));
        TouchControlsFactory.Stick(canvas.Transform, "WorkStick", 300, "Joystick Move X", "Joystick Move Y")
            .RectTransform().Anchor(new Vector2(1, 0), new Vector2(300, 300), new Vector2(-100, -100 + 200));
        TouchControlsFactory.HoldButton(canvas.Transform, "LiftUp", "Loader_Vertical_1", 1f, UiIcon.ArrowUp)
            .RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(140, 140), new Vector2(0, 60));
    }

    [Theory]
    [InlineData(400, 0, "Horizontal", 1f)]    // dragged past the rim to the right
    [InlineData(-400, 0, "Horizontal", -1f)]
    [InlineData(0, -400, "Vertical", 1f)]     // up the screen is up the axis
    [InlineData(43.5f, 0, "Horizontal", 0.5f)] // halfway: the knob travels 87 of the 150 radius
    public void Dragging_the_stick_feeds_its_axes(float dx, float dy, string axis, float expected)
    {
        // The drag starts at the stick's centre, so dx and dy are the whole deflection. Screen Y
        // grows downwards, which is why -400 must read as +1. A drag of 43.5 gives 43.5 / 87 =
        // 0.5, while one of 400 is held at 1.
        using var host = UiTestScene.Start(Sticks);
        var centre = host.Find("DriveStick")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.PointerDown(centre.X, centre.Y).PointerMove(centre.X + dx, centre.Y + dy, frames: 4);
        Assert.Equal(expected, Input.GetAxis(axis), 3);
        host.PointerUp();
        // The comparison has no tolerance: a released stick must return to exactly zero, or the
        // vehicle would creep.
        Assert.Equal(0f, Input.GetAxis(axis));
    }

    [Fact]
    public void Stick_at_full_deflection_and_the_keyboard_give_the_same_axis()
    {
        using var host = UiTestScene.Start(Sticks);
        var rect = host.Find("WorkStick")!.GetComponent<RectTransform>()!.ScreenRect;
        host.PointerDown(rect.Center.X, rect.Center.Y).PointerMove(rect.Right + 200, rect.Center.Y, frames: 3);
        var fromStick = Input.GetAxis("Joystick Move X");
        // The stick is let go before the key goes down, so the second reading comes from the
        // keyboard alone.
        host.PointerUp();

        host.HoldKey(Key.D).Frames(1);
        var fromKeys = Input.GetAxis("Joystick Move X");
        host.ReleaseKey(Key.D).Frames(1);

        Assert.Equal(1f, fromStick, 3);
        Assert.Equal(fromStick, fromKeys, 3);
        Assert.Equal(0f, Input.GetAxis("Joystick Move X"));
    }

    /// <summary>
    /// One key may feed several axes: D drives both Horizontal here and Joystick Move X in the test
    /// above.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", Key.D, 1f)]
    [InlineData("Horizontal", Key.Left, -1f)]
    [InlineData("Vertical", Key.W, 1f)]
    [InlineData("Joystick Move Y", Key.I, 1f)]
    [InlineData("Joystick Move X", Key.A, -1f)]
    [InlineData("Boom", Key.S, -1f)]
    [InlineData("Bucket", Key.J, -1f)]
    [InlineData("Loader_Vertical_1", Key.T, 1f)]
    [InlineData("Loader_Vertical_2", Key.H, -1f)]
    public void Keys_feed_every_named_axis_once(string axis, Key key, float expected)
    {
        using var host = UiTestScene.Start(() => { });
        host.HoldKey(key).Frames(1);
        Assert.Equal(expected, Input.GetAxis(axis));
        // A second keyboard source would feed the same axes again, so starting the scene must
        // leave exactly one.
        Assert.Single(host.Engine.Input.AxisSources.OfType<KeyboardAxisSource>());
    }

    [Fact]
    public void Gamepad_sticks_feed_driving_and_work_axes()
    {
        using var host = UiTestScene.Start(() => { });
        host.Engine.Input.GamepadConnected = true;
        host.Engine.Input.SetGamepadAxis(GamepadAxis.RightX, 1f);
        // One push of the left stick has to reach both Vertical and Boom, with its sign turned
        // over.
        host.Engine.Input.SetGamepadAxis(GamepadAxis.LeftY, -1f); // pushed forward
        host.Frames(1);
        Assert.Equal(1f, Input.GetAxis("Bucket"));
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        Assert.Equal(1f, Input.GetAxis("Boom"));
    }

    [Fact]
    public void Hold_button_feeds_its_axis_while_held_and_a_hidden_stick_feeds_nothing()
    {
        using var host = UiTestScene.Start(Sticks);
        var lift = host.Find("LiftUp")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.PointerDown(lift.X, lift.Y);
        Assert.Equal(1f, Input.GetAxis("Loader_Vertical_1"));
        host.PointerUp();
        Assert.Equal(0f, Input.GetAxis("Loader_Vertical_1"));

        var stick = host.Find("DriveStick")!.GetComponent<TouchStick>()!;
        // SetValue deflects the stick without a pointer, so no release will ever centre it. Hiding
        // the object must by itself bring the axis to zero.
        stick.SetValue(new Vector2(1, 0));
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        stick.GameObject.SetActive(false);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }
}
