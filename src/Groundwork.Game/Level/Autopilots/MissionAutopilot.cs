using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Plays a drive-to-the-goal level by itself when autoplay is on: waits for the mission
/// text, presses start, then steers the player's vehicle along the road's waypoints into the goal
/// with the same axes the player uses, and stops there.</summary>
public class MissionAutopilot : Autopilot
{
    public Vector3[] waypoints = [];

    /// <summary>Speed on the straights, km/h.</summary>
    public float cruiseSpeed = 45f;

    /// <summary>Speed through the bends, km/h.</summary>
    public float cornerSpeed = 18f;

    /// <summary>Speed into the goal per metre still to go, km/h: lower for vehicles that brake softly.</summary>
    public float approachGain = 1.2f;

    /// <summary>A waypoint counts as passed this close, metres.</summary>
    public float arriveRadius = 8f;

    private int next = 1;

    /// <summary>The waypoint the autopilot is heading for.</summary>
    public int NextWaypoint => next;

    protected override bool IsConfigured => waypoints.Length >= 2;

    protected override VehicleController? Vehicle => ExcavatorManager.currentplayer?.GetComponentInChildren<VehicleController>();

    protected override void Idle() => Hold(0, 0, brake: GameDialogs.isGameOver);

    protected override void Drive(VehicleController vehicle)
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

        var steer = SteerTo(vehicle, Lag > 0 ? OnTheRoad(position, waypoints[next - 1], target, vehicle.Speed) : target);

        // Slow into bends and into the goal, where the vehicle must come to rest.
        var desired = last ? Math.Clamp(flatDistance * approachGain, 0f, cruiseSpeed) : flatDistance < 30f ? cornerSpeed : cruiseSpeed;
        if (Lag > 0 && PastBend(vehicle) is { } past and < 30f)
        {
            // Late hands swing on out of a sharp bend: they come up from bend speed over 30 m, as the swing dies down.
            desired = MathF.Min(desired, cornerSpeed + ((cruiseSpeed - cornerSpeed) * MathF.Max(past, 0f) / 30f));
        }

        if (last && flatDistance < 2.5f)
        {
            Hold(steer, 0, brake: true);
            return;
        }

        var speed = vehicle.Speed;
        var throttle = speed < desired ? 1f : speed > desired + 6f ? -0.6f : 0.15f;
        Hold(steer, throttle, brake: false);
    }

    /// <summary>How far the vehicle is past the last bend, metres, if that bend was sharp (over 30 degrees).</summary>
    private float? PastBend(VehicleController vehicle)
    {
        if (next < 2)
        {
            return null;
        }

        var (before, bend, after) = (Flat(waypoints[next - 2]), Flat(waypoints[next - 1]), Flat(waypoints[next]));
        var (inward, outward) = (Vector2.Normalize(bend - before), Vector2.Normalize(after - bend));
        return Vector2.Dot(inward, outward) > 0.87f ? null : Vector2.Dot(Flat(vehicle.Transform.Position) - bend, outward);
    }

    /// <summary>Late hands cannot steer for a point and catch the overshoot: they keep to the line
    /// from the last waypoint to the next, aiming at a point on it a little ahead of the vehicle.</summary>
    private Vector3 OnTheRoad(Vector3 position, Vector3 from, Vector3 to, float speed)
    {
        var line = Flat(to - from);
        var length = line.Length();
        if (length < 1e-3f)
        {
            return to;
        }

        var along = Vector2.Dot(Flat(position - from), line) / length;
        var ahead = arriveRadius + (speed / 3.6f * Lag * 2f);
        return SimVector.Lerp(from, to, Math.Clamp((along + ahead) / length, 0f, 1f));
    }
}
