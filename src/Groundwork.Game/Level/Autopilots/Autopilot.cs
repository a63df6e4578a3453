using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Maths;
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

    /// <summary>A keyboard player reads the mission this long before pressing START, seconds.</summary>
    public const float ReadSeconds = 2f;

    protected readonly ScriptedAxisSource axes = new();
    private IAxisSource? played;
    private KeyboardHands? hands;
    private readonly Dictionary<Button, float> seenFor = [];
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

        hands = AutopilotSwitch.IsKeyboardIn(Engine) ? new KeyboardHands(axes) : null;
        played = hands ?? (IAxisSource)axes;
        Engine.Input.AxisSources.Add(played);
        attached = true;
    }

    protected override void OnDestroy()
    {
        if (attached)
        {
            Engine.Input.AxisSources.Remove(played!);
        }
    }

    protected override void Update()
    {
        if (!attached)
        {
            return;
        }

        Think();
        hands?.Play(Time.DeltaTime);
    }

    private void Think()
    {
        if (startButton is not null && PressWhenSeen(startButton, ReadSeconds))
        {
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

    /// <summary>How late this autopilot's hands act on a decision, seconds: 0 unless it plays as a keyboard player.</summary>
    protected float Lag => hands is null ? 0 : KeyboardHands.ReactionSeconds;

    /// <summary>A stick for one joint, played by this autopilot's hands.</summary>
    protected JointStick NewJoint() => hands is null ? new() : new() { Lag = KeyboardHands.ReactionSeconds, Tap = KeyboardHands.TapSeconds };

    /// <summary>A steering stick: analogue hands steer in proportion to the heading error, full lock from 25 degrees.</summary>
    protected JointStick NewSteering() => hands is null
        ? new() { Ease = 25f, Circular = true }
        : new() { Lag = KeyboardHands.ReactionSeconds, Tap = KeyboardHands.TapSeconds, Circular = true };

    private JointStick? steering;

    /// <summary>The steer toward <paramref name="target"/>, from the vehicle's heading.</summary>
    protected float SteerTo(VehicleController vehicle, Vector3 target) =>
        (steering ??= NewSteering()).Toward(vehicle.Transform.EulerAngles.Y, HeadingTo(vehicle, target), 0f, Time.DeltaTime);

    /// <summary>Presses <paramref name="button"/> once it can be pressed; a keyboard player first
    /// looks at it for <paramref name="seconds"/>. True while the button is up to be pressed.</summary>
    protected bool PressWhenSeen(Button button, float seconds = KeyboardHands.ReactionSeconds)
    {
        if (!button.CanPress)
        {
            seenFor.Remove(button);
            return false;
        }

        var seen = seenFor[button] = seenFor.GetValueOrDefault(button) + Time.UnscaledDeltaTime;
        if (hands is null || seen >= seconds)
        {
            button.Press();
            seenFor.Remove(button);
        }

        return true;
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
        return SimMath.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
