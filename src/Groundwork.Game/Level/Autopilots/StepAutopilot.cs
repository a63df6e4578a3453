using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Plays a work level by itself when autoplay is on: goes through its plan step by step
/// with the player's axes only (steering, throttle, brake and the work sticks), then waits.</summary>
public sealed class StepAutopilot : Autopilot
{
    public AutopilotStep[] plan = [];

    /// <summary>A drive that has made no headway this long is caught on something, seconds.</summary>
    private const float StuckSeconds = 3f;

    /// <summary>How long it then backs off, steering the other way, before it tries again, seconds.</summary>
    private const float BackOffSeconds = 1.5f;

    private int index;
    private float stepTime;
    private float stuckFor;
    private float closest = float.MaxValue;
    private float backingOff;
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
            // Autoplay runs leave their steps in the log, so a level that was not won can be read back.
            var at = vehicle.Transform.Position;
            Log.Info(FormattableString.Invariant($"Step autopilot: step {index + 1} of {plan.Length} done after {stepTime:0.0} s at {at.X:0.0}, {at.Z:0.0}."));
            index++;
            (stepTime, stuckFor, closest) = (0, 0, float.MaxValue);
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
            if (Unstick(vehicle, steer, distance))
            {
                return false;
            }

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

    /// <summary>Caught on a heap or a kerb at full lock, a player backs off a little with the wheel
    /// the other way and tries again: true while backing off.</summary>
    private bool Unstick(VehicleController vehicle, float steer, float distance)
    {
        if (backingOff > 0)
        {
            backingOff -= Time.DeltaTime;
            Hold(-steer, Throttle(vehicle, 4f, forward: false), brake: false);
            return true;
        }

        // Headway is what counts: a heap pushed at a crawl still comes closer.
        stuckFor = distance < closest - 0.3f ? 0 : stuckFor + Time.DeltaTime;
        closest = MathF.Min(closest, stuckFor == 0 ? distance : closest);
        if (stuckFor < StuckSeconds)
        {
            return false;
        }

        (stuckFor, closest) = (0, float.MaxValue);
        backingOff = BackOffSeconds;
        Log.Info(FormattableString.Invariant($"Step autopilot: step {index + 1} caught at {vehicle.Transform.Position.X:0.0}, {vehicle.Transform.Position.Z:0.0}; backing off."));
        return true;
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
