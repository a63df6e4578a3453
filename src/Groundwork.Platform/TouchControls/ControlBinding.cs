using Groundwork.Platform.Input;

namespace Groundwork.Platform.TouchControls;

/// <summary>One named axis and what drives it from the keyboard and the gamepad.</summary>
public sealed record ControlBinding(string Axis, string Use, Key Negative, Key Positive, GamepadAxis Stick, bool InvertStick);
