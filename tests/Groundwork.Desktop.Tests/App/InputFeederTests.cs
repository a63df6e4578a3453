using System.Numerics;
using Groundwork.Desktop.App;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Desktop.Tests.App;

/// <summary>Quick taps and clicks between two slow frames still count, once each.</summary>
public sealed class InputFeederTests
{
    private sealed class PressCounter : Component
    {
        public int Presses;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) Presses++;
        }
    }

    /// <summary>Devices as a test scripts them: each poll sets the state and queues what it saw.</summary>
    private sealed class ScriptedDevice : IInputDevice
    {
        public readonly Queue<int> Keys = new(), Chars = new();
        public readonly HashSet<Key> Held = [];
        public bool LeftButton;
        public float Wheel;

        public bool IsKeyDown(Key key) => Held.Contains(key);
        public int NextKeyPressed() => Keys.Count > 0 ? Keys.Dequeue() : 0;
        public int NextCharPressed() => Chars.Count > 0 ? Chars.Dequeue() : 0;
        public bool IsMouseButtonDown(int button) => button == 0 && LeftButton;

        public float WheelMove()
        {
            var turned = Wheel;
            Wheel = 0;
            return turned;
        }

        public Vector2 PointerPosition { get; set; }
        public Vector2 ScreenSize => new(1280, 720);
        public bool GamepadAvailable => false;
        public bool IsGamepadButtonDown(GamepadButton button) => false;
        public float GamepadAxis(GamepadAxis axis) => 0;
    }

    // Each row: is Space held when the frame is read, and was it pressed since the last frame.
    public static TheoryData<bool[], bool[], int> KeyFrames => new()
    {
        { [false, false, false], [false, true, false], 1 },   // pressed and released between two frames
        { [false, true, true], [false, true, false], 1 },     // an ordinary press that is held
        { [true, true, false], [true, true, false], 2 },      // held, then let go and pressed again between frames
        { [false, false, false, false], [true, false, true, false], 2 },
    };

    [Theory]
    [MemberData(nameof(KeyFrames))]
    public void Every_key_press_of_a_frame_counts_once(bool[] held, bool[] pressed, int expected)
    {
        PressCounter counter = null!;
        using var host = new HeadlessHost(new BuildSettings().Add("Keys", () => counter = new GameObject("Counter").AddComponent<PressCounter>()), 0.1f);
        host.StartScene("Keys");
        var device = new ScriptedDevice();
        var feeder = new InputFeeder(device);
        for (var frame = 0; frame < held.Length; frame++)
        {
            if (pressed[frame]) device.Keys.Enqueue((int)Key.Space);
            if (held[frame]) device.Held.Add(Key.Space);
            else device.Held.Remove(Key.Space);
            feeder.Collect();
            feeder.Feed(host.Engine.Input);
            host.Frames(1);
        }

        Assert.Equal(expected, counter.Presses);
    }

    // Each frame lists what the polls of that frame saw of the left button: d down, u up.
    public static TheoryData<string[], int> ClickFrames => new()
    {
        { ["", "du", "", ""], 1 },          // pressed and released between two frames
        { ["", "d", "", "u", ""], 1 },      // an ordinary click, held over frames
        { ["d", "ud", "u", "", ""], 2 },    // let go and pressed again between two frames
        { ["dudu", "", "", ""], 2 },        // a double click inside one frame
        { ["d", "", "", ""], 0 },           // still held: no click yet
    };

    [Theory]
    [MemberData(nameof(ClickFrames))]
    public void Every_click_between_frames_presses_the_button_under_the_pointer(string[] polls, int expected)
    {
        var clicks = 0;
        using var host = new HeadlessHost(new BuildSettings().Add("Buttons", () =>
            UiFactory.Button(UiFactory.Canvas("Canvas").Transform, "Target", "GO", () => clicks++)), 0.1f);
        host.Engine.Input.ScreenSize = new Vector2(1280, 720);
        host.StartScene("Buttons");
        var device = new ScriptedDevice { PointerPosition = host.Require("Target").GetComponent<RectTransform>()!.ScreenRect.Center };
        var feeder = new InputFeeder(device);
        foreach (var frame in polls)
        {
            foreach (var state in frame)
            {
                device.LeftButton = state == 'd';
                feeder.Collect();
            }
            feeder.Feed(host.Engine.Input);
            host.Frames(1);
        }

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void What_every_poll_of_a_frame_saw_reaches_that_frame()
    {
        using var host = new HeadlessHost(new BuildSettings().Add("Empty", () => { }), 0.1f);
        host.StartScene("Empty");
        var device = new ScriptedDevice();
        var feeder = new InputFeeder(device);
        foreach (var (ch, wheel) in new[] { ('h', 1f), ('i', 2f) })
        {
            device.Chars.Enqueue(ch);
            device.Wheel = wheel;
            device.Keys.Enqueue((int)Key.F3);
            feeder.Collect();
        }
        var input = host.Engine.Input;
        feeder.Feed(input);

        Assert.Equal("hi", input.TypedText);
        Assert.Equal(3f, input.ScrollDelta);
        Assert.True(feeder.WasPressed(Key.F3));
        feeder.Feed(input);
        Assert.False(feeder.WasPressed(Key.F3));
        Assert.Equal("", input.TypedText);
    }
}
