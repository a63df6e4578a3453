using System.Text;
using Groundwork.Platform.Input;
using GamepadAxis = Groundwork.Platform.Input.GamepadAxis;
using GamepadButton = Groundwork.Platform.Input.GamepadButton;

namespace Groundwork.Desktop.App;

/// <summary>
/// Gathers what the devices did between two frames and hands it to the engine's input once a
/// frame. The window polls the devices several times a frame (<see cref="Collect"/> after each
/// poll), since a poll keeps only the last state of a button and empties the key, character and
/// wheel readings: a quick tap between two slow frames would otherwise leave no trace.
/// </summary>
internal sealed class InputFeeder(IInputDevice device)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _pressedThisFrame = [];
    private readonly StringBuilder _typed = new();
    private readonly ButtonEdges[] _buttons = [new(), new(), new()];
    private float _wheel;

    /// <summary>Adds the keyboard and gamepad axis sources unless the game set its own up.</summary>
    public static void AddDefaultAxes(InputState input)
    {
        if (!input.AxisSources.OfType<KeyboardAxisSource>().Any()) input.AxisSources.Add(KeyboardAxisSource.WithDrivingDefaults());
        if (!input.AxisSources.OfType<GamepadAxisSource>().Any()) input.AxisSources.Add(GamepadAxisSource.WithDrivingDefaults());
    }

    /// <summary>Keeps what the last poll saw; call it after every poll of the devices.</summary>
    public void Collect()
    {
        for (var code = device.NextKeyPressed(); code > 0; code = device.NextKeyPressed())
        {
            if (Enum.IsDefined((Key)code) && (Key)code != Key.None) _pressed.Add((Key)code);
        }
        for (var c = device.NextCharPressed(); c > 0; c = device.NextCharPressed())
        {
            if (Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        }
        _wheel += device.WheelMove();
        for (var b = 0; b < _buttons.Length; b++) _buttons[b].Observe(device.IsMouseButtonDown(b));
    }

    /// <summary>Whether the key was pressed in the frame last fed.</summary>
    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);

    public void Feed(InputState input)
    {
        // Held keys, plus every key pressed since the last frame, each seen down exactly once
        // (a held key that was let go and pressed again between frames counts again).
        foreach (var key in Keys) input.SetKey(key, device.IsKeyDown(key));
        foreach (var key in _pressed) input.TapKey(key);
        _pressedThisFrame.Clear();
        _pressedThisFrame.UnionWith(_pressed);
        _pressed.Clear();

        input.ScreenSize = device.ScreenSize;
        input.PointerPosition = device.PointerPosition;
        for (var b = 0; b < _buttons.Length; b++) _buttons[b].Feed(input, b);
        input.ScrollDelta = _wheel;
        _wheel = 0;
        input.TypedText = _typed.ToString();
        _typed.Clear();

        var pad = device.GamepadAvailable;
        input.GamepadConnected = pad;
        foreach (var b in PadButtons) input.SetGamepadButton(b, pad && device.IsGamepadButtonDown(b));
        foreach (var a in PadAxes) input.SetGamepadAxis(a, pad ? device.GamepadAxis(a) : 0f);
    }
}
