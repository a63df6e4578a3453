using System.Numerics;

namespace Groundwork.Platform.Input;

/// <summary>
/// The input of the current frame. Hosts write the device state before each frame; the engine
/// derives the pressed-this-frame and released-this-frame edges from it.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _heldLastFrame = [];
    private readonly HashSet<Key> _pulsed = [];
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _mouseLastFrame = new bool[3];
    private readonly bool[] _mousePulsed = new bool[3];
    private readonly HashSet<GamepadButton> _pad = [];
    private readonly HashSet<GamepadButton> _padLastFrame = [];
    private readonly float[] _padAxes = new float[6];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _mouseUp = new bool[3];

    /// <summary>Where named axes come from (keys, pad, touch sticks, autopilots); <see cref="GetAxis"/> sums
    /// them.</summary>
    public List<IAxisSource> AxisSources { get; } = [];

    /// <summary>Records or plays back what the game reads (a replay); null in normal play.</summary>
    public IInputTape? Tape { get; set; }

    /// <summary>The button actions (brake, engine, pause...) as the player's bindings read them.</summary>
    public ActionInput Actions { get; } = new();

    /// <summary>The pointer in window pixels from the top-left corner; hosts set it each frame.</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Wheel notches scrolled this frame (positive away from the player); reset at the end of the
    /// frame.</summary>
    public float ScrollDelta { get; set; }
    /// <summary>Whether a gamepad is plugged in; pad axes read 0 without one.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Size of the window the pointer lives in, in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Records <paramref name="key"/> as held or released; the down and up edges show at the next frame's
    /// start.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held) _held.Add(key);
        else _held.Remove(key);
    }

    /// <summary>A press and release within one frame (a tap), seen as down this frame.</summary>
    public void TapKey(Key key) => _pulsed.Add(key);

    /// <summary>Drops the key taps fed for the coming frame (something covers the game; pointer
    /// taps still reach whatever UI lies on top).</summary>
    public void ForgetKeyTaps() => _pulsed.Clear();

    /// <summary>Records mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) as held or
    /// released.</summary>
    public void SetMouseButton(int button, bool held) => _mouse[button] = held;
    /// <summary>A click within one frame: the button reads down (and up again, unless held) next frame.</summary>
    public void TapMouseButton(int button) => _mousePulsed[button] = true;
    /// <summary>Records a pad button as held or released.</summary>
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if (held) _pad.Add(button);
        else _pad.Remove(button);
    }
    /// <summary>Sets a pad axis, clamped to -1..1.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Whether <paramref name="key"/> is held this frame (a tap counts for its frame).</summary>
    public bool GetKey(Key key) => _held.Contains(key) || _down.Contains(key);
    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool GetKeyDown(Key key) => _down.Contains(key);
    /// <summary>Whether <paramref name="key"/> came up this frame.</summary>
    public bool GetKeyUp(Key key) => _up.Contains(key);
    /// <summary>Whether mouse button <paramref name="button"/> is held this frame (a click counts for its
    /// frame).</summary>
    public bool GetMouseButton(int button) => _mouse[button] || _mouseDown[button];
    /// <summary>Whether mouse button <paramref name="button"/> went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => _mouseDown[button];
    /// <summary>Whether mouse button <paramref name="button"/> came up this frame.</summary>
    public bool GetMouseButtonUp(int button) => _mouseUp[button];
    /// <summary>Whether pad button <paramref name="b"/> is held.</summary>
    public bool GetGamepadButton(GamepadButton b) => _pad.Contains(b);
    /// <summary>Whether pad button <paramref name="b"/> was pressed since the last frame.</summary>
    public bool GetGamepadButtonDown(GamepadButton b) => _pad.Contains(b) && !_padLastFrame.Contains(b);
    /// <summary>The pad axis as last set, -1..1.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>The named <paramref name="axis"/> from every source in <see cref="AxisSources"/>, summed and clamped to
    /// -1..1; 0 while <see cref="ActionInput.Suspended"/> or <see cref="ActionInput.MachinesParked"/> is set.</summary>
    public float GetAxis(string axis)
    {
        var sum = 0f;
        // A key pressed to be bound must not also drive or work the machine.
        if (Actions.AxesLive)
            foreach (var source in AxisSources) sum += source.GetAxis(axis, this);
        var value = Math.Clamp(sum, -1f, 1f);
        return Tape?.Axis(axis, value) ?? value;
    }

    internal void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        foreach (var k in _held) if (!_heldLastFrame.Contains(k)) _down.Add(k);
        foreach (var k in _heldLastFrame) if (!_held.Contains(k)) _up.Add(k);
        foreach (var k in _pulsed) { _down.Add(k); if (!_held.Contains(k)) _up.Add(k); }
        _pulsed.Clear();
        for (var i = 0; i < 3; i++)
        {
            _mouseDown[i] = (_mouse[i] && !_mouseLastFrame[i]) || _mousePulsed[i];
            _mouseUp[i] = (!_mouse[i] && _mouseLastFrame[i]) || (_mousePulsed[i] && !_mouse[i]);
            _mousePulsed[i] = false;
        }
        Actions.BeginFrame(this);
    }

    internal void EndFrame()
    {
        _heldLastFrame.Clear();
        _heldLastFrame.UnionWith(_held);
        Array.Copy(_mouse, _mouseLastFrame, 3);
        _padLastFrame.Clear();
        _padLastFrame.UnionWith(_pad);
        ScrollDelta = 0;
        TypedText = "";
    }
}
