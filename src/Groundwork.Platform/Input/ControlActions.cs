namespace Groundwork.Platform.Input;

/// <summary>
/// Every action the player can rebind, with its factory keys and stick. One table serves every
/// vehicle: a vehicle reads the named axes and button actions, never keys of its own.
/// </summary>
public static class ControlActions
{
    /// <summary>Steering.</summary>
    public const string Steer = "Horizontal";

    /// <summary>Throttle and reverse.</summary>
    public const string Throttle = "Vertical";

    /// <summary>The excavator's left lever sideways: the swing (both patterns).</summary>
    public const string Swing = "Joystick Move X";

    /// <summary>The right hand's fore and aft: the forks, the dumper's skip, the truck bed, and the
    /// excavator's right lever (the boom with ISO, the arm with SAE).</summary>
    public const string Arm = "Joystick Move Y";

    /// <summary>The excavator's left lever fore and aft: the arm with ISO, the boom with SAE. The
    /// name is the one stored in settings files since the boom was its only joint.</summary>
    public const string Boom = "Boom";

    /// <summary>The excavator's right lever sideways: the bucket's curl (both patterns), and the
    /// bucket angle of the other work views.</summary>
    public const string Bucket = "Bucket";

    /// <summary>The version of the factory layout that <see cref="ControlScheme.Layout"/> records;
    /// 2 since the excavator's levers follow ISO 10968 (swing on the left lever, the bucket on the right).</summary>
    public const int Layout = 2;

    /// <summary>A lift arm worked while driving (the name is the one stored in settings files).</summary>
    public const string LiftArm = "Loader_Vertical_1";

    /// <summary>A blade tilt worked while driving (the name is the one stored in settings files).</summary>
    public const string BladeTilt = "Loader_Vertical_2";

    /// <summary>The brake of the vehicle driven.</summary>
    public const string Brake = "Brake";

    /// <summary>Engine off and on.</summary>
    public const string Engine = "Engine";

    /// <summary>The next driving camera view.</summary>
    public const string Camera = "Camera";

    /// <summary>Between driving and the vehicle's work view.</summary>
    public const string WorkMode = "WorkMode";

    /// <summary>Back in menus, pause in a level.</summary>
    public const string Pause = "Pause";

    /// <summary>The controls help.</summary>
    public const string Help = "Help";

    /// <summary>Keys the game keeps for itself: pressing the highlighted button, moving between buttons, the frame-time readout, full screen.</summary>
    public static readonly IReadOnlySet<Key> ReservedKeys = new HashSet<Key> { Key.Enter, Key.KeypadEnter, Key.Tab, Key.F3, Key.F11 };

    /// <summary>Gamepad buttons the menus keep for themselves: press and the d-pad's moves.</summary>
    public static readonly IReadOnlySet<GamepadButton> ReservedPadButtons = new HashSet<GamepadButton>
    {
        GamepadButton.FaceDown, GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight,
    };

    /// <summary>The actions in the order the controls screen and the help list them.</summary>
    public static readonly IReadOnlyList<ControlAction> All =
    [
        Axis(Steer, "Steer", ActionScope.Driving, Key.A, Key.D, GamepadAxis.LeftX, Key.Left, Key.Right),
        Axis(Throttle, "Throttle / reverse", ActionScope.Driving, Key.S, Key.W, GamepadAxis.LeftY, Key.Down, Key.Up),
        // The excavator's two levers, as the keyboard's two hands: W/A/S/D the left, I/J/K/L the right.
        Axis(Swing, "Excavator swing (left lever)", ActionScope.WorkView, Key.A, Key.D, GamepadAxis.LeftX),
        Axis(Boom, "Excavator left lever fore / aft", ActionScope.WorkView, Key.S, Key.W, GamepadAxis.LeftY),
        Axis(Arm, "Right lever / forks / skip / bed", ActionScope.ToolVehicle | ActionScope.WorkView, Key.K, Key.I, GamepadAxis.RightY),
        Axis(Bucket, "Excavator bucket (right lever)", ActionScope.WorkView, Key.J, Key.L, GamepadAxis.RightX),
        Axis(LiftArm, "Loader lift arm", ActionScope.ArmVehicle, Key.G, Key.T, GamepadAxis.RightY),
        Axis(BladeTilt, "Loader blade tilt", ActionScope.ArmVehicle, Key.H, Key.Y, GamepadAxis.RightX),
        Button(Brake, "Brake", ActionScope.Driving, Key.Space, GamepadButton.FaceLeft, canToggle: true),
        Button(Engine, "Engine off / on", ActionScope.Driving, Key.E, GamepadButton.FaceUp),
        Button(Camera, "Driving camera view", ActionScope.Driving, Key.C, GamepadButton.RightThumb),
        Button(WorkMode, "Work view / drive", ActionScope.Everywhere, Key.Q, GamepadButton.LeftShoulder, canToggle: true, toggle: true),
        Button(Pause, "Back, pause", ActionScope.Everywhere, Key.Escape, GamepadButton.FaceRight),
        Button(Help, "Controls help", ActionScope.Everywhere, Key.F1, GamepadButton.Back),
    ];

    private static readonly Dictionary<string, ControlAction> ByName = All.ToDictionary(a => a.Name);

    /// <summary>The action of that name, or null.</summary>
    public static ControlAction? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>How a key reads on a key cap.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "—",
        Key.Escape => "Esc",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.KeypadEnter => "Keypad Enter",
        >= Key.Zero and <= Key.Nine => ((int)(key - Key.Zero)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>How a gamepad button reads (face buttons by the common layout's letters).</summary>
    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.Unknown => "—",
        GamepadButton.FaceDown => "A",
        GamepadButton.FaceRight => "B",
        GamepadButton.FaceLeft => "X",
        GamepadButton.FaceUp => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftThumb => "Left stick click",
        GamepadButton.RightThumb => "Right stick click",
        GamepadButton.Back => "Back",
        GamepadButton.Start => "Start",
        GamepadButton.Guide => "Guide",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };

    /// <summary>How a stick axis reads.</summary>
    public static string StickName(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => "Left stick sideways",
        GamepadAxis.LeftY => "Left stick up/down",
        GamepadAxis.RightX => "Right stick sideways",
        GamepadAxis.RightY => "Right stick up/down",
        GamepadAxis.LeftTrigger => "Left trigger",
        GamepadAxis.RightTrigger => "Right trigger",
        _ => axis.ToString(),
    };

    private static ControlAction Axis(string name, string caption, ActionScope scope, Key negative, Key positive, GamepadAxis stick,
        Key altNegative = Key.None, Key altPositive = Key.None) =>
        new(name, caption, scope)
        {
            DefaultAxis = new AxisBinding { Negative = negative, Positive = positive, AltNegative = altNegative, AltPositive = altPositive, Stick = stick },
        };

    private static ControlAction Button(string name, string caption, ActionScope scope, Key key, GamepadButton pad, bool canToggle = false, bool toggle = false) =>
        new(name, caption, scope, canToggle) { DefaultButton = new ButtonBinding { Key = key, Pad = pad, Toggle = toggle } };
}
