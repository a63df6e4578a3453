using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Plays a work level by itself when autoplay is on: goes through its plan step by step
/// with the player's axes only (steering, throttle, brake and the work sticks), then waits.</summary>
public sealed class StepAutopilot : Autopilot
{
    public AutopilotStep[] plan = [];

    private int index;
    private float stepTime;
    private readonly HashSet<string> workAxes = [];

    /// <summary>The step being worked, or the plan's length once it is through.</summary>
    public int Step => index;

    protected override bool IsConfigured => plan.Length > 0;

    protected override VehicleController? Vehicle => ExcavatorManager.currentplayer?.GetComponentInChildren<VehicleController>();

    protected override void Drive(VehicleController vehicle)
    {
        if (index >= plan.Length)
        {
            HoldWork([]);
            Hold(0, 0, brake: true);
            return;
        }

        var step = plan[index];
        stepTime += Time.DeltaTime;
        HoldWork(step.Axes);
        if (Run(vehicle, step))
        {
            index++;
            stepTime = 0;
        }
    }

    /// <summary>One frame of a step; true once it is done.</summary>
    private bool Run(VehicleController vehicle, AutopilotStep step)
    {
        var timedOut = step.Seconds > 0 && stepTime >= step.Seconds;
        if (step.DriveTo is { } target)
        {
            var distance = Flat(target - vehicle.Transform.Position).Length();
            if (distance <= step.Radius || timedOut)
            {
                Hold(0, 0, brake: true);
                return true;
            }

            var steer = SteerTo(vehicle, target);
            var speed = distance < 4f ? MathF.Min(step.Speed, 3f + distance) : step.Speed;
            Hold(steer, Throttle(vehicle, speed, forward: true), brake: false);
            return false;
        }

        if (step.Reverse)
        {
            Hold(0, timedOut ? 0 : Throttle(vehicle, step.Speed, forward: false), brake: timedOut);
            return timedOut;
        }

        Hold(0, 0, brake: true);
        return timedOut;
    }

    private static float Throttle(VehicleController vehicle, float speed, bool forward)
    {
        var sign = forward ? 1f : -1f;
        var moving = vehicle.Direction == (forward ? 1 : -1) ? vehicle.Speed : 0f;
        return sign * (moving < speed ? 0.8f : moving > speed + 2f ? 0f : 0.2f);
    }

    private void HoldWork(IReadOnlyList<(string Axis, float Value)> held)
    {
        foreach (var axis in workAxes)
        {
            axes.Hold(axis, 0);
        }

        foreach (var (axis, value) in held)
        {
            workAxes.Add(axis);
            axes.Hold(axis, value);
        }
    }
}
