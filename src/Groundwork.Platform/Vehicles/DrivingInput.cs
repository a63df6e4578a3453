using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// The driving controls as one reading: the named axes (keyboard, gamepad and the on-screen
/// controls all feed them), brake on Space, the gamepad's X or the on-screen brake, engine on/off
/// on E or the gamepad's Y, camera mode on C or a click of the right stick.
/// </summary>
public static class DrivingInput
{
    public const string SteerAxis = "Horizontal";
    public const string ThrottleAxis = "Vertical";
    public const string BrakeAxis = "Brake";
    public const Key BrakeKey = Key.Space;
    public const Key EngineKey = Key.E;
    public const Key CameraKey = Key.C;

    private static InputState? State => Engine.Current?.Input;

    public static float Steer => State?.GetAxis(SteerAxis) ?? 0f;
    public static float Throttle => State?.GetAxis(ThrottleAxis) ?? 0f;

    public static bool BrakeHeld =>
        State is { } s && (s.GetKey(BrakeKey) || s.GetGamepadButton(GamepadButton.FaceLeft) || s.GetAxis(BrakeAxis) > 0.5f);

    public static bool EngineToggleDown() =>
        State is { } s && (s.GetKeyDown(EngineKey) || s.GetGamepadButtonDown(GamepadButton.FaceUp));

    public static bool CameraModeDown() =>
        State is { } s && (s.GetKeyDown(CameraKey) || s.GetGamepadButtonDown(GamepadButton.RightThumb));
}
