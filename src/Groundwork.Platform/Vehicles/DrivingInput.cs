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

    public static float Steer(InputState s) => s.GetAxis(SteerAxis);
    public static float Throttle(InputState s) => s.GetAxis(ThrottleAxis);

    public static bool BrakeHeld(InputState s) =>
        (s.GetKey(BrakeKey) || s.GetGamepadButton(GamepadButton.FaceLeft) || s.GetAxis(BrakeAxis) > 0.5f);

    public static bool EngineToggleDown(InputState s) =>
        (s.GetKeyDown(EngineKey) || s.GetGamepadButtonDown(GamepadButton.FaceUp));

    public static bool CameraModeDown(InputState s) =>
        (s.GetKeyDown(CameraKey) || s.GetGamepadButtonDown(GamepadButton.RightThumb));
}
