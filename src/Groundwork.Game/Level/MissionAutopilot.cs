using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level;

/// <summary>Plays a drive-to-the-goal level by itself when autoplay is on: waits for the mission
/// text, presses start, then steers the player's vehicle along the road's waypoints into the goal
/// with the same axes the player uses, and stops there.</summary>
public class MissionAutopilot : Component
{
    public const string SteerAxis = "Horizontal";
    public const string ThrottleAxis = "Vertical";
    public const string BrakeAxis = "Brake";

    public Vector3[] waypoints = [];
    public Button? startButton;

    /// <summary>Speed on the straights, km/h.</summary>
    public float cruiseSpeed = 45f;

    /// <summary>Speed through the bends, km/h.</summary>
    public float cornerSpeed = 18f;

    /// <summary>A waypoint counts as passed this close, metres.</summary>
    public float arriveRadius = 8f;

    private readonly ScriptedAxisSource axes = new();
    private int next = 1;
    private bool attached;

    /// <summary>The waypoint the autopilot is heading for.</summary>
    public int NextWaypoint => next;

    protected override void Start()
    {
        if (!AutopilotSwitch.IsOn || waypoints.Length < 2)
        {
            Enabled = false;
            return;
        }

        Engine.Require().Input.AxisSources.Add(axes);
        attached = true;
    }

    protected override void OnDestroy()
    {
        if (attached)
        {
            Engine.Current?.Input.AxisSources.Remove(axes);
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

        var vehicle = ExcavatorManager.currentplayer?.GetComponentInChildren<VehicleController>();
        if (GameDialogs.isGameOver || vehicle is null || !vehicle.CanControl || startButton is { IsActiveAndEnabled: true })
        {
            Hold(0, 0, brake: GameDialogs.isGameOver);
            return;
        }

        Drive(vehicle);
    }

    private void Drive(VehicleController vehicle)
    {
        var position = vehicle.Transform.Position;
        var target = waypoints[next];
        var flatDistance = Flat(target - position).Length();
        var last = next == waypoints.Length - 1;
        if (!last && flatDistance < arriveRadius)
        {
            next++;
            target = waypoints[next];
            flatDistance = Flat(target - position).Length();
            last = next == waypoints.Length - 1;
        }

        var local = vehicle.Transform.InverseTransformDirection(target - position);
        var angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        var steer = Math.Clamp(angle / 25f, -1f, 1f);

        // Slow into bends and into the goal, where the vehicle must come to rest.
        var desired = last ? Math.Clamp(flatDistance * 1.2f, 0f, cruiseSpeed) : flatDistance < 30f ? cornerSpeed : cruiseSpeed;
        if (last && flatDistance < 2.5f)
        {
            Hold(steer, 0, brake: true);
            return;
        }

        var speed = vehicle.Speed;
        var throttle = speed < desired ? 1f : speed > desired + 6f ? -0.6f : 0.15f;
        Hold(steer, throttle, brake: false);
    }

    private void Hold(float steer, float throttle, bool brake)
    {
        axes.Hold(SteerAxis, steer);
        axes.Hold(ThrottleAxis, throttle);
        axes.Hold(BrakeAxis, brake ? 1 : 0);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
