namespace Groundwork.Platform.Input;

/// <summary>Gamepad buttons by position (face buttons: up = Y/triangle, right = B/circle, down = A/cross, left = X/square).</summary>
public enum GamepadButton
{
    Unknown = 0,
    DpadUp, DpadRight, DpadDown, DpadLeft,
    FaceUp, FaceRight, FaceDown, FaceLeft,
    LeftShoulder, LeftTrigger, RightShoulder, RightTrigger,
    Back, Guide, Start, LeftThumb, RightThumb,
}
