using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Plays a forklift level by itself when autoplay is on, with the player's axes only: for
/// each stage it lines up behind the pallet, sets the forks to its height, drives them in, lifts,
/// backs out, carries the pallet along the stage's route, lines up with the drop, sets it down,
/// backs out and drives into the stage's reposition zone. A pallet that falls off on the way is
/// picked up again where it lies.</summary>
public sealed class ForkliftAutopilot : Autopilot
{
    public enum Phase { Waiting, Approach, Insert, Lift, Withdraw, Carry, Place, Lower, Release, Hop, Done }

    public YardLevel? level;
    public GameObject[] loads = [];
    public ForkLiftController? forks;

    /// <summary>The tines' object: its height is the forks' underside.</summary>
    public Transform? tines;

    /// <summary>How far from the forklift's origin the pallet's centre stands once the tines are fully in, metres.</summary>
    public float insertReach = 2.15f;

    /// <summary>How high a pallet is carried above the surface it came from or goes to, metres.</summary>
    public float carryClearance = 0.45f;

    private const float ApproachFar = 11f;
    private const float ApproachNear = 6f;
    private const float BackOut = 2.6f;
    private const float Pocket = 0.04f;
    private const float LiftClear = 0.6f;

    /// <summary>Forks this high off the floor while driving empty: clear of bumps, low enough to see past.</summary>
    private const float TravelHeight = 0.3f;

    private int stage;
    private int via;
    private int leg;
    private YardSpot pickFrom;
    private bool turningBack;
    private float watched;
    private Vector3 watchedAt;
    private float watchedHeight;
    private float backingOff;

    private const float StuckSeconds = 6f;

    private JointStick? forkJoint;

    private JointStick ForkJoint => forkJoint ??= NewJoint();

    public Phase Current { get; private set; } = Phase.Waiting;

    /// <summary>The stage being worked, counted from 0.</summary>
    public int Stage => stage;

    protected override bool IsConfigured => level is { Jobs.Length: > 0 } && loads.Length == level.Jobs.Length && forks is not null && tines is not null;

    protected override VehicleController? Vehicle => forks!.GetComponent<VehicleController>();

    protected override void Idle() => Hold(0, 0, 0, brake: true);

    protected override void Drive(VehicleController vehicle)
    {
        if (Current == Phase.Waiting)
        {
            BeginStage(0);
        }

        if (Unstick(vehicle))
        {
            return;
        }

        var before = Current;
        Current = Next(vehicle);
        if (Current != before)
        {
            // Autoplay runs leave their steps in the log, so a level that was not won can be read back.
            Log.Info(FormattableString.Invariant($"Forklift autopilot: stage {stage + 1} {before} -> {Current} at {vehicle.Transform.Position.X:0.0}, {vehicle.Transform.Position.Z:0.0}, forks {ForkHeight:0.00} m."));
        }
    }

    /// <summary>A forklift that has neither moved nor worked its forks for a while is caught on
    /// something: it backs off a little and starts the step again, as a player would.</summary>
    private bool Unstick(VehicleController vehicle)
    {
        if (backingOff > 0)
        {
            backingOff -= Time.DeltaTime;
            Hold(0, -0.5f, 0, brake: false);
            return true;
        }

        watched += Time.DeltaTime;
        if (watched < StuckSeconds)
        {
            return false;
        }

        var stuck = Current is not (Phase.Hop or Phase.Done)
            && Flat(vehicle.Transform.Position - watchedAt).Length() < 0.3f
            && MathF.Abs(ForkHeight - watchedHeight) < 0.02f;
        watched = 0;
        watchedAt = vehicle.Transform.Position;
        watchedHeight = ForkHeight;
        if (!stuck)
        {
            return false;
        }

        backingOff = 1.5f;
        leg = 0;
        Current = Current is Phase.Carry or Phase.Place ? Phase.Carry : Current is Phase.Lower or Phase.Release ? Phase.Release : Phase.Approach;
        return true;
    }

    private YardJob Job => level!.Jobs[stage];

    private GameObject Load => loads[stage];

    private float ForkHeight => tines!.Position.Y;

    private void BeginStage(int index)
    {
        stage = index;
        pickFrom = Job.Load;
        leg = 0;
        Current = Phase.Approach;
    }

    private Phase Next(VehicleController vehicle)
    {
        switch (Current)
        {
            case Phase.Approach:
                return LineUp(vehicle, pickFrom, pickFrom.Level + Pocket, Phase.Insert);
            case Phase.Insert:
                return Straight(vehicle, pickFrom, pickFrom.Level + Pocket, Along(vehicle, pickFrom) <= insertReach, Phase.Lift);
            case Phase.Lift:
                // Off a spot the pallet goes well clear; a floor pallet rides low and is carried off forwards.
                var lift = Job.LiftOnly ? LiftClear : carryClearance;
                return Forks(pickFrom.Level + Pocket + lift, Job.LiftOnly ? Phase.Done : pickFrom.Level > 0.1f ? Phase.Withdraw : Phase.Carry);
            case Phase.Withdraw:
                if (!Reverse(vehicle, pickFrom))
                {
                    return Phase.Withdraw;
                }

                via = 0;
                leg = 0;
                return Job.LiftOnly ? Phase.Done : Phase.Carry;
            case Phase.Carry:
                return Carry(vehicle);
            case Phase.Place:
                if (Dropped(vehicle))
                {
                    return Recover(vehicle);
                }

                var drop = Job.Drop!.Value;
                var there = Along(Load.Transform.Position, drop) <= 0.05f;
                return Straight(vehicle, drop, drop.Level + Pocket + carryClearance, there, Phase.Lower);
            case Phase.Lower:
                return Forks(Job.Drop!.Value.Level + 0.005f, Phase.Release);
            case Phase.Release:
                if (!Reverse(vehicle, Job.Drop!.Value))
                {
                    return Phase.Release;
                }

                return stage + 1 < level!.Jobs.Length ? Phase.Hop : Phase.Done;
            case Phase.Hop:
                return Hop(vehicle);
            default:
                Hold(0, 0, 0, brake: true);
                return Current;
        }
    }

    /// <summary>Drives to the points behind a spot so the forklift arrives on its line, setting the forks meanwhile.</summary>
    private Phase LineUp(VehicleController vehicle, YardSpot spot, float forkTarget, Phase then)
    {
        var points = new[] { spot.Before(ApproachFar), spot.Before(ApproachNear) };
        var carrying = Current is Phase.Carry or Phase.Place;
        var position = vehicle.Transform.Position;
        while (leg < points.Length && Flat(points[leg] - position).Length() < 2.2f)
        {
            leg++;
        }

        // A point already passed on the line counts as reached; the closer in, the truer the line
        // must be, as the last metres leave no room to straighten up (and askew tines shove the pallet).
        var along = Along(vehicle, spot);
        var slack = Math.Clamp((along - insertReach) / (ApproachFar - insertReach), 0.25f, 1f);
        if (leg == 0 && along < ApproachFar && MathF.Abs(Across(vehicle, spot)) < 1.5f * slack && MathF.Abs(HeadingError(vehicle, spot)) < 30f * slack)
        {
            leg = points.Length;
        }

        if (leg >= points.Length)
        {
            leg = 0;
            return then;
        }

        DriveTo(vehicle, points[leg], carrying ? 3f : 4f, ForkStick(forkTarget), carrying);
        return Current;
    }

    /// <summary>Follows the spot's line slowly forwards until <paramref name="arrived"/>.</summary>
    private Phase Straight(VehicleController vehicle, YardSpot spot, float forkTarget, bool arrived, Phase then)
    {
        var fork = ForkStick(forkTarget);
        if (arrived)
        {
            Hold(0, 0, fork, brake: true);
            return vehicle.Speed < 0.3f && ForkJoint.Settled ? then : Current;
        }

        if (MathF.Abs(ForkHeight - Reachable(forkTarget)) > MathF.Max(0.06f, ForkJoint.Reach + 0.01f))
        {
            Hold(0, 0, fork, brake: true);
            return Current;
        }

        var ahead = LinePoint(vehicle, spot, 2.5f);
        var steer = Math.Clamp(HeadingTo(vehicle, ahead) / 25f, -0.6f, 0.6f);
        var throttle = vehicle.Speed < 1.8f ? 0.35f : 0f;
        Hold(steer, throttle, fork, brake: false);
        return Current;
    }

    private Phase Forks(float target, Phase then)
    {
        var stick = ForkStick(target);
        Hold(0, 0, stick, brake: true);
        var atLimit = (stick < 0 && forks!.lifter!.Transform.LocalPosition.Y <= forks.minValue + 0.0005f)
            || (stick > 0 && forks!.lifter!.Transform.LocalPosition.Y >= forks.maxValue - 0.0005f);
        return ForkJoint.Settled || atLimit ? then : Current;
    }

    /// <summary>Backs straight out along the spot's line; true once clear.</summary>
    private bool Reverse(VehicleController vehicle, YardSpot spot)
    {
        if (Along(vehicle, spot) >= insertReach + BackOut)
        {
            Hold(0, 0, 0, brake: true);
            return vehicle.Speed < 0.3f;
        }

        Hold(0, vehicle.Speed < 1.5f ? -0.4f : 0f, 0, brake: false);
        return false;
    }

    private Phase Carry(VehicleController vehicle)
    {
        if (Dropped(vehicle))
        {
            return Recover(vehicle);
        }

        var points = Job.Via;
        var carryHeight = Job.Load.Level + Pocket + carryClearance;
        while (via < points.Length && Flat(points[via] - vehicle.Transform.Position).Length() < 2.5f)
        {
            via++;
        }

        if (via < points.Length)
        {
            DriveTo(vehicle, points[via], 2.8f, ForkStick(carryHeight), carrying: true);
            return Phase.Carry;
        }

        var drop = Job.Drop!.Value;
        return LineUp(vehicle, drop, drop.Level + Pocket + carryClearance, Phase.Place);
    }

    /// <summary>Dropped on the way: pick it up again where it lies, from the side the forklift faces.</summary>
    private Phase Recover(VehicleController vehicle)
    {
        // Wait for it to come to rest first: a pallet still tumbling has no place to go in from.
        if (Load.GetComponent<Rigidbody>() is { } body && (body.Velocity.Length() > 0.15f || body.AngularVelocity.Length() > 0.3f))
        {
            Hold(0, 0, 0, brake: true);
            return Current;
        }

        pickFrom = Fallen(vehicle, Load.Transform);
        leg = 0;
        return Phase.Approach;
    }

    /// <summary>The pallet has left the forks: it lies away from the tines or well below them. A
    /// pallet that only rocks on the tines over a bump does not count.</summary>
    private bool Dropped(VehicleController vehicle)
    {
        var seat = tines!.Position + (vehicle.Transform.Forward * 0.75f);
        var load = Load.Transform.Position;
        var apart = ((load - seat) with { Y = 0 }).Length();
        var onTheFloor = load.Y < 0.1f;
        return apart > 2.0f || (apart > 1.1f && onTheFloor) || load.Y < ForkHeight - 0.35f;
    }

    private Phase Hop(VehicleController vehicle)
    {
        var hop = level!.Hops[stage];
        if (Flat(vehicle.Transform.Position - hop.NextStart.At).Length() < 1.0f)
        {
            Hold(0, 0, 0, brake: true);
            BeginStage(stage + 1);
            return Phase.Approach;
        }

        var close = Flat(hop.Trigger - vehicle.Transform.Position).Length() < 1.2f;
        if (close)
        {
            Hold(0, 0, ForkStick(TravelHeight), brake: true);
            return Phase.Hop;
        }

        DriveTo(vehicle, hop.Trigger, 3f, ForkStick(TravelHeight));
        return Phase.Hop;
    }

    /// <summary>Steers for <paramref name="target"/> at walking pace, turning on the spot's circle by
    /// backing up when the target is too far round to drive at.</summary>
    private void DriveTo(VehicleController vehicle, Vector3 target, float speed, float fork, bool carrying = false)
    {
        var angle = HeadingTo(vehicle, target);
        // Once backing round, keep at it until the target is well ahead, or it rocks back and forth.
        turningBack = MathF.Abs(angle) > (turningBack ? 50f : 110f);
        if (turningBack)
        {
            // Far off, swing round on a reversing arc; close by (out of an aisle, away from a
            // shelf), back straight towards it instead.
            var far = Flat(target - vehicle.Transform.Position).Length() > 12f;
            var back = far ? -MathF.Sign(angle) * 0.8f : MathF.Sign(angle) * Math.Clamp((180f - MathF.Abs(angle)) / 25f, 0f, 0.8f);
            Hold(back, vehicle.Speed < 2.5f ? -0.45f : 0f, fork, brake: false);
            return;
        }

        // With a pallet up, half lock and a crawl through the turns: it rides on friction alone.
        var lockLimit = carrying ? 0.55f : 0.8f;
        var steer = Math.Clamp(angle / 30f, -lockLimit, lockLimit);
        speed = MathF.Abs(steer) > 0.3f ? MathF.Min(speed, carrying ? 1.1f : 1.6f) : speed;
        var throttle = vehicle.Speed < speed ? 0.5f : vehicle.Speed > speed + 1f ? -0.3f : 0.05f;
        Hold(steer, throttle, fork, brake: false);
    }

    /// <summary>The tines' height at the carriage's lower limit, where the stick can take them no lower.</summary>
    private float LowestReach => ForkHeight - ((forks!.lifter!.Transform.LocalPosition.Y - forks.minValue) * FrameScale);

    private float HighestReach => ForkHeight + ((forks!.maxValue - forks.lifter!.Transform.LocalPosition.Y) * FrameScale);

    /// <summary>The carriage's local heights are tenths of the tines' travel in metres.</summary>
    public const float FrameScale = 10f;

    private float Reachable(float target) => Math.Clamp(target, LowestReach + 0.005f, HighestReach - 0.005f);

    private float ForkStick(float target)
    {
        // The carriage's own height, which the forklift's rocking on its wheels leaves alone.
        var carriage = forks!.lifter!.Transform.LocalPosition.Y * FrameScale;
        return ForkJoint.Toward(carriage, Reachable(target) - ForkHeight, 0.01f, Time.DeltaTime);
    }

    /// <summary>Where a fallen pallet is approached from: along its own axis closest to the forklift's heading.</summary>
    private static YardSpot Fallen(VehicleController vehicle, Transform load)
    {
        var yaw = load.EulerAngles.Y;
        var heading = vehicle.Transform.EulerAngles.Y;
        var best = yaw;
        for (var k = 0; k < 4; k++)
        {
            var candidate = yaw + (k * 90f);
            if (MathF.Abs(Wrap(candidate - heading)) < MathF.Abs(Wrap(best - heading)))
            {
                best = candidate;
            }
        }

        // A pallet on the floor, or on whatever surface it came to rest on.
        return new YardSpot(load.Position with { Y = load.Position.Y < 0.25f ? 0f : load.Position.Y }, best);
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>Distance still to go along the spot's heading from the vehicle to the spot's centre.</summary>
    private static float Along(VehicleController vehicle, YardSpot spot) => Along(vehicle.Transform.Position, spot);

    private static float Along(Vector3 position, YardSpot spot) => Vector3.Dot((spot.At - position) with { Y = 0 }, spot.Forward);

    private static float Across(VehicleController vehicle, YardSpot spot)
    {
        var right = new Vector3(spot.Forward.Z, 0, -spot.Forward.X);
        return Vector3.Dot((vehicle.Transform.Position - spot.At) with { Y = 0 }, right);
    }

    private static float HeadingError(VehicleController vehicle, YardSpot spot) => Wrap(vehicle.Transform.EulerAngles.Y - spot.Yaw);

    /// <summary>The point on the spot's line <paramref name="ahead"/> metres beyond the vehicle's own place on it.</summary>
    private static Vector3 LinePoint(VehicleController vehicle, YardSpot spot, float ahead)
    {
        var onLine = (spot.At with { Y = 0 }) - (spot.Forward * Along(vehicle, spot));
        return onLine + (spot.Forward * ahead);
    }

    private void Hold(float steer, float throttle, float fork, bool brake)
    {
        Hold(steer, throttle, brake);
        axes.Hold(ForkLiftController.ForkAxis, fork);
    }
}
