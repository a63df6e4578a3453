using Groundwork.Platform.Input;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// The driving controls as one reading: the named axes (keyboard, gamepad and the on-screen
/// controls all feed them) and the brake, engine and camera actions as the player bound them
/// (factory keys Space, E and C; gamepad X, Y and a click of the right stick).
/// </summary>
public static class DrivingInput
{
    /// <summary>The named axis that steers: -1 full left, 1 full right.</summary>
    public const string SteerAxis = ControlActions.Steer;
    /// <summary>The named axis of gas and reverse: 1 full ahead, -1 full reverse.</summary>
    public const string ThrottleAxis = ControlActions.Throttle;

    /// <summary>The on-screen brake's axis.</summary>
    public const string BrakeAxis = "Brake";

    /// <summary>Steering this frame, -1 (left) to 1 (right).</summary>
    public static float Steer(InputState s) => s.GetAxis(SteerAxis);
    /// <summary>Throttle this frame, -1 (reverse) to 1 (ahead).</summary>
    public static float Throttle(InputState s) => s.GetAxis(ThrottleAxis);

    /// <summary>The brake action held (or toggled on), or the on-screen brake pressed.</summary>
    public static bool BrakeHeld(InputState s) => s.Actions.IsHeld(ControlActions.Brake, s) || s.GetAxis(BrakeAxis) > 0.5f;

    /// <summary>Whether the engine action (start or stop the engine) went down this frame.</summary>
    public static bool EngineToggleDown(InputState s) => s.Actions.WentDown(ControlActions.Engine);

    /// <summary>Whether the camera action (next camera view) went down this frame.</summary>
    public static bool CameraModeDown(InputState s) => s.Actions.WentDown(ControlActions.Camera);
}
