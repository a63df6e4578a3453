using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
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
    public float carryClearance = 0.3f;

    private const float ApproachFar = 11f;
    private const float ApproachNear = 6f;
    private const float BackOut = 2.6f;
    private const float Pocket = 0.04f;
    private const float LiftClear = 0.6f;

    private int stage;
    private int via;
    private int leg;
    private YardSpot pickFrom;
    private bool turningBack;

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

        Current = Next(vehicle);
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

        // A point already passed on the line counts as reached.
        if (leg == 0 && Along(vehicle, spot) < ApproachFar && MathF.Abs(Across(vehicle, spot)) < 1.5f && MathF.Abs(HeadingError(vehicle, spot)) < 30f)
        {
            leg = points.Length;
        }

        if (leg >= points.Length)
        {
            leg = 0;
            return then;
        }

        DriveTo(vehicle, points[leg], carrying ? 3f : 4f, ForkStick(forkTarget));
        return Current;
    }

    /// <summary>Follows the spot's line slowly forwards until <paramref name="arrived"/>.</summary>
    private Phase Straight(VehicleController vehicle, YardSpot spot, float forkTarget, bool arrived, Phase then)
    {
        var fork = ForkStick(forkTarget);
        if (arrived)
        {
            Hold(0, 0, fork, brake: true);
            return vehicle.Speed < 0.3f && fork == 0 ? then : Current;
        }

        if (MathF.Abs(ForkHeight - Reachable(forkTarget)) > 0.06f)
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
        return stick == 0 || atLimit ? then : Current;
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
        if (!ForkGrip.Carries(tines!, Load.Transform))
        {
            // Dropped on the way: pick it up again where it lies, from the side the forklift faces.
            pickFrom = Fallen(vehicle, Load.Transform);
            leg = 0;
            return Phase.Approach;
        }

        var points = Job.Via;
        var carryHeight = Job.Load.Level + Pocket + carryClearance;
        while (via < points.Length && Flat(points[via] - vehicle.Transform.Position).Length() < 2.5f)
        {
            via++;
        }

        if (via < points.Length)
        {
            DriveTo(vehicle, points[via], 2.8f, ForkStick(carryHeight));
            return Phase.Carry;
        }

        var drop = Job.Drop!.Value;
        return LineUp(vehicle, drop, drop.Level + Pocket + carryClearance, Phase.Place);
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
            Hold(0, 0, 0, brake: true);
            return Phase.Hop;
        }

        DriveTo(vehicle, hop.Trigger, 3f, 0);
        return Phase.Hop;
    }

    /// <summary>Steers for <paramref name="target"/> at walking pace, turning on the spot's circle by
    /// backing up when the target is too far round to drive at.</summary>
    private void DriveTo(VehicleController vehicle, Vector3 target, float speed, float fork)
    {
        var angle = HeadingTo(vehicle, target);
        // Once backing round, keep at it until the target is well ahead, or it rocks back and forth.
        turningBack = MathF.Abs(angle) > (turningBack ? 50f : 110f);
        if (turningBack)
        {
            Hold(-MathF.Sign(angle) * 0.8f, vehicle.Speed < 1.2f ? -0.4f : 0f, fork, brake: false);
            return;
        }

        var steer = Math.Clamp(angle / 30f, -0.8f, 0.8f);
        speed = MathF.Abs(steer) > 0.3f ? MathF.Min(speed, 1.6f) : speed;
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
        var error = Reachable(target) - ForkHeight;
        if (MathF.Abs(error) < 0.012f)
        {
            return 0f;
        }

        // Full stick far off, a gentle push close in, so the forks stop where they should.
        var stick = Math.Clamp(error * 6f, -1f, 1f);
        return MathF.Abs(stick) < 0.2f ? MathF.Sign(stick) * 0.2f : stick;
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

        return new YardSpot(load.Position with { Y = 0 }, best);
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
