using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.TouchControls;

/// <summary>
/// The game's control scheme at start: every named axis fed by keys, a gamepad stick and (through
/// the scenes' on-screen sticks) the pointer, as <see cref="ControlActions"/> binds them.
/// </summary>
public static class ControlMap
{
    /// <summary>Keys and gestures the player cannot rebind, for the help overlay.</summary>
    public static readonly IReadOnlyList<(string Keys, string Use)> FixedKeys =
    [
        ("Right mouse drag / right stick", "Look round the vehicle"),
        ("Enter / gamepad A", "Press the highlighted button"),
        ("Tab / d-pad", "Move between buttons"),
        ("Mouse: click, drag", "Buttons, sticks, lists"),
        ("F3", "Frame time"),
        ("F11", "Full screen"),
    ];

    /// <summary>
    /// Makes the keyboard, the gamepad and the on-screen controls feed the named axes, with the
    /// factory bindings unless a scheme is given (the player's, from the settings).
    /// </summary>
    public static void Install(Engine engine, ControlScheme? scheme = null)
    {
        ControlBindings.Apply(engine, scheme ?? new ControlScheme());
        TouchAxisSource.For(engine);
    }

    /// <summary>An action's keys and gamepad input as the help shows them.</summary>
    public static string Describe(ControlAction action, ControlScheme scheme)
    {
        if (!action.IsAxis)
        {
            var b = scheme.Button(action.Name);
            var how = action.CanToggle ? (b.Toggle ? " (toggle)" : " (hold)") : "";
            return $"{ControlActions.KeyName(b.Key)} / pad {ControlActions.PadName(b.Pad)}{how}";
        }

        var axis = scheme.Axis(action.Name);
        var keys = $"{ControlActions.KeyName(axis.Positive)} / {ControlActions.KeyName(axis.Negative)}";
        if (axis.AltNegative != Key.None || axis.AltPositive != Key.None)
            keys += $" or {ControlActions.KeyName(axis.AltPositive)} / {ControlActions.KeyName(axis.AltNegative)}";
        return $"{keys} · {ControlActions.StickName(axis.Stick)}{(axis.Invert ? " (inverted)" : "")}";
    }
}
