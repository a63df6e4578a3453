using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// Base of the level autopilots used with autoplay: they press start when it can be pressed and
/// then work the player's vehicle through the same axes the player uses.
/// </summary>
public abstract class Autopilot : Component
{
    public const string SteerAxis = "Horizontal";
    public const string ThrottleAxis = "Vertical";
    public const string BrakeAxis = "Brake";

    public Button? startButton;

    protected readonly ScriptedAxisSource axes = new();
    private bool attached;

    /// <summary>Whether the scene gave this autopilot what it needs.</summary>
    protected abstract bool IsConfigured { get; }

    /// <summary>The vehicle being driven, or null while there is none.</summary>
    protected abstract VehicleController? Vehicle { get; }

    /// <summary>One frame of driving while the level runs and the vehicle can be controlled.</summary>
    protected abstract void Drive(VehicleController vehicle);

    /// <summary>Whether the work waits for the vehicle to take driving input; a parked machine worked
    /// through its work controls does not.</summary>
    protected virtual bool NeedsDriving => true;

    /// <summary>What the axes do while there is nothing to drive.</summary>
    protected virtual void Idle() => Hold(0, 0, brake: true);

    protected override void Start()
    {
        if (!AutopilotSwitch.IsOnIn(Engine) || !IsConfigured)
        {
            Enabled = false;
            return;
        }

        Engine.Input.AxisSources.Add(axes);
        attached = true;
    }

    protected override void OnDestroy()
    {
        if (attached)
        {
            Engine.Input.AxisSources.Remove(axes);
        }
    }

    protected override void Update()
    {
        if (!attached)
        {
            return;
        }

        if (startButton is { CanPress: true } start)
        {
            start.Press();
            return;
        }

        var vehicle = Vehicle;
        if (GameDialogs.isGameOver || vehicle is null || (NeedsDriving && !vehicle.CanControl) || startButton is { IsActiveAndEnabled: true })
        {
            Idle();
            return;
        }

        Drive(vehicle);
    }

    protected void Hold(float steer, float throttle, bool brake)
    {
        axes.Hold(SteerAxis, steer);
        axes.Hold(ThrottleAxis, throttle);
        axes.Hold(BrakeAxis, brake ? 1 : 0);
    }

    /// <summary>Heading of <paramref name="target"/> seen from the vehicle, degrees, positive to the right.</summary>
    protected static float HeadingTo(VehicleController vehicle, Vector3 target)
    {
        var local = vehicle.Transform.InverseTransformDirection(target - vehicle.Transform.Position);
        return MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
