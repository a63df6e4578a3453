using Groundwork.Platform.Input;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// The driving controls as one reading: the named axes (keyboard, gamepad and the on-screen
/// controls all feed them) and the brake, engine and camera actions as the player bound them
/// (factory keys Space, E and C; gamepad X, Y and a click of the right stick).
/// </summary>
public static class DrivingInput
{
    public const string SteerAxis = ControlActions.Steer;
    public const string ThrottleAxis = ControlActions.Throttle;

    /// <summary>The on-screen brake's axis.</summary>
    public const string BrakeAxis = "Brake";

    public static float Steer(InputState s) => s.GetAxis(SteerAxis);
    public static float Throttle(InputState s) => s.GetAxis(ThrottleAxis);

    /// <summary>The brake action held (or toggled on), or the on-screen brake pressed.</summary>
    public static bool BrakeHeld(InputState s) => s.Actions.IsHeld(ControlActions.Brake, s) || s.GetAxis(BrakeAxis) > 0.5f;

    public static bool EngineToggleDown(InputState s) => s.Actions.WentDown(ControlActions.Engine);

    public static bool CameraModeDown(InputState s) => s.Actions.WentDown(ControlActions.Camera);
}
