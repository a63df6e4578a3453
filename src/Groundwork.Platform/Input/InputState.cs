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

    public List<IAxisSource> AxisSources { get; } = [];

    /// <summary>The button actions (brake, engine, pause...) as the player's bindings read them.</summary>
    public ActionInput Actions { get; } = new();

    public Vector2 PointerPosition { get; set; }
    public float ScrollDelta { get; set; }
    public bool GamepadConnected { get; set; }

    /// <summary>Size of the window the pointer lives in, in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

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

    public void SetMouseButton(int button, bool held) => _mouse[button] = held;
    public void TapMouseButton(int button) => _mousePulsed[button] = true;
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if (held) _pad.Add(button);
        else _pad.Remove(button);
    }
    public void SetGamepadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public bool GetKey(Key key) => _held.Contains(key) || _down.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);
    public bool GetMouseButton(int button) => _mouse[button] || _mouseDown[button];
    public bool GetMouseButtonDown(int button) => _mouseDown[button];
    public bool GetMouseButtonUp(int button) => _mouseUp[button];
    public bool GetGamepadButton(GamepadButton b) => _pad.Contains(b);
    public bool GetGamepadButtonDown(GamepadButton b) => _pad.Contains(b) && !_padLastFrame.Contains(b);
    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    public float GetAxis(string axis)
    {
        var sum = 0f;
        foreach (var source in AxisSources) sum += source.GetAxis(axis, this);
        return Math.Clamp(sum, -1f, 1f);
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
