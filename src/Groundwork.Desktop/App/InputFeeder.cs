using System.Text;
using Groundwork.Platform.Input;
using Raylib_cs;
using GamepadAxis = Groundwork.Platform.Input.GamepadAxis;
using GamepadButton = Groundwork.Platform.Input.GamepadButton;

namespace Groundwork.Desktop.App;

/// <summary>Copies the keyboard, mouse and first gamepad into the engine's input each frame.
/// Our key, button and axis numbers are the ones Raylib uses, so they map one to one.</summary>
internal sealed class InputFeeder
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();
    private readonly StringBuilder _typed = new();

    /// <summary>Adds the keyboard and gamepad axis sources unless the game set its own up.</summary>
    public static void AddDefaultAxes(InputState input)
    {
        if (!input.AxisSources.OfType<KeyboardAxisSource>().Any()) input.AxisSources.Add(KeyboardAxisSource.WithDrivingDefaults());
        if (!input.AxisSources.OfType<GamepadAxisSource>().Any()) input.AxisSources.Add(GamepadAxisSource.WithDrivingDefaults());
    }

    public void Feed(InputState input)
    {
        FeedKeys(input, key => Raylib.IsKeyDown((KeyboardKey)(int)key), Raylib.GetKeyPressed);

        input.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.PointerPosition = Raylib.GetMousePosition();
        input.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        input.ScrollDelta = Raylib.GetMouseWheelMove();

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        input.TypedText = _typed.ToString();

        var pad = Raylib.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        foreach (var b in PadButtons) input.SetGamepadButton(b, pad && Raylib.IsGamepadButtonDown(0, (Raylib_cs.GamepadButton)(int)b));
        foreach (var a in PadAxes) input.SetGamepadAxis(a, pad ? Raylib.GetGamepadAxisMovement(0, (Raylib_cs.GamepadAxis)(int)a) : 0f);
    }

    /// <summary>Held keys, plus every key pressed since the last frame from Raylib's queue: at a
    /// low frame rate a quick tap is pressed and released between two frames and the held state
    /// alone never shows it. Mouse buttons have no such queue in Raylib and stay held-state only.</summary>
    internal static void FeedKeys(InputState input, Func<Key, bool> isDown, Func<int> nextPressed)
    {
        foreach (var key in Keys) input.SetKey(key, isDown(key));
        for (var code = nextPressed(); code > 0; code = nextPressed())
        {
            if (Enum.IsDefined((Key)code) && (Key)code != Key.None) input.TapKey((Key)code);
        }
    }
}
