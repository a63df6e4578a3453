using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Platform.TouchControls;

/// <summary>
/// The game's control scheme: every named axis fed by keys, a gamepad stick and (through the
/// scenes' on-screen sticks) the pointer. The help overlay and the README show this table.
/// </summary>
public static class ControlMap
{
    public static readonly IReadOnlyList<ControlBinding> Axes =
    [
        new("Horizontal", "Steer / bucket", Key.A, Key.D, GamepadAxis.LeftX, false),
        new("Vertical", "Throttle / tipper", Key.S, Key.W, GamepadAxis.LeftY, true),
        new("Joystick Move X", "Swing the arm", Key.J, Key.L, GamepadAxis.RightX, false),
        new("Joystick Move Y", "Raise / lower the arm / forks", Key.K, Key.I, GamepadAxis.RightY, true),
        new("Boom", "Excavator boom down / up", Key.S, Key.W, GamepadAxis.LeftY, true),
        new("Loader_Vertical_1", "Loader lift arm", Key.G, Key.T, GamepadAxis.RightY, true),
        new("Loader_Vertical_2", "Loader bucket tilt", Key.H, Key.Y, GamepadAxis.LeftY, true),
    ];

    /// <summary>Arrow keys drive too.</summary>
    public static readonly IReadOnlyList<(string Axis, Key Negative, Key Positive)> ExtraKeys =
    [
        ("Horizontal", Key.Left, Key.Right),
        ("Vertical", Key.Down, Key.Up),
    ];

    /// <summary>Other keys of the game, for the help overlay.</summary>
    public static readonly IReadOnlyList<(string Keys, string Use)> OtherKeys =
    [
        ($"{KeyName(DrivingInput.BrakeKey)} / gamepad X", "Brake"),
        ($"{KeyName(DrivingInput.EngineKey)} / gamepad Y", "Engine off / on"),
        ($"{KeyName(DrivingInput.CameraKey)} / right stick click", "Driving camera view"),
        ("Right mouse drag / right stick", "Look round the vehicle"),
        ("Esc / gamepad B", "Back, pause"),
        ("Enter / gamepad A", "Press the highlighted button"),
        ("Tab / d-pad", "Move between buttons"),
        ("Mouse: click, drag", "Buttons, sticks, lists"),
        ("F1", "Show or hide this help"),
        ("F3", "Frame time"),
        ("F11", "Full screen"),
    ];

    /// <summary>
    /// Makes the keyboard, the gamepad and the on-screen controls feed the named axes. Sources the
    /// engine already has (a host's keyboard defaults) are extended, not doubled.
    /// </summary>
    public static void Install(Engine engine)
    {
        var sources = engine.Input.AxisSources;
        var keyboard = sources.OfType<KeyboardAxisSource>().FirstOrDefault();
        if (keyboard is null) sources.Add(keyboard = new KeyboardAxisSource());
        var known = keyboard.Bindings.ToHashSet();
        foreach (var b in Axes)
            if (known.Add((b.Axis, b.Negative, b.Positive))) keyboard.Bind(b.Axis, b.Negative, b.Positive);
        foreach (var (axis, neg, pos) in ExtraKeys)
            if (known.Add((axis, neg, pos))) keyboard.Bind(axis, neg, pos);

        var pad = sources.OfType<GamepadAxisSource>().FirstOrDefault();
        if (pad is null) sources.Add(pad = new GamepadAxisSource());
        foreach (var b in Axes) pad.Bind(b.Axis, b.Stick, b.InvertStick);

        TouchAxisSource.For(engine);
    }

    public static string KeyName(Key key) => key switch
    {
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Up => "Up",
        Key.Down => "Down",
        _ => key.ToString(),
    };
}
