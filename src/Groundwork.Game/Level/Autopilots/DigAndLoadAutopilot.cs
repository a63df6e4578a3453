using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// Plays a dig-and-load level by itself with the work sticks, as a player would: swings the bucket
/// over the earth, lowers it in and scoops while the arm pulls in, lifts, swings over the truck bed
/// and tips the load out, then goes back for the next one a little to the side.
/// </summary>
public sealed class DigAndLoadAutopilot : Autopilot
{
    public enum Phase { Aim, Lower, Scoop, Lift, Carry, Dump, Done }

    /// <summary>Swing offsets from the excavator's heading for successive scoops, so the pit spreads.</summary>
    private static readonly float[] ScoopHeadings = [0f, -9f, 9f, -4f, 4f];

    public FreeLookCam1? rig;
    public Transform? bucketTip;
    public GameObject? bucketEarth;
    public Transform? truckBed;
    public VehicleController? excavator;

    private int scoops;
    private float dumpTime;
    private JointStick? swing, boomJoint, armJoint, bucketJoint, reachJoint;

    private JointStick Swing => swing ??= NewJoint();

    private JointStick Boom => boomJoint ??= NewJoint();

    private JointStick Arm => armJoint ??= NewJoint();

    private JointStick Bucket => bucketJoint ??= NewJoint();

    private JointStick Reach => reachJoint ??= NewJoint();

    public Phase Current { get; private set; } = Phase.Aim;

    protected override bool IsConfigured => rig is not null && bucketTip is not null && bucketEarth is not null && truckBed is not null && excavator is not null;

    protected override VehicleController? Vehicle => excavator;

    protected override bool NeedsDriving => false;

    protected override void Idle() => Work(0, 0, 0, 0);

    protected override void Drive(VehicleController vehicle)
    {
        if (!rig!.IsActiveAndEnabled)
        {
            Idle();
            return;
        }

        Current = Next(vehicle);
    }

    private Phase Next(VehicleController vehicle)
    {
        var heading = vehicle.Transform.EulerAngles.Y + ScoopHeadings[scoops % ScoopHeadings.Length];
        var loaded = bucketEarth!.ActiveSelf;
        switch (Current)
        {
            case Phase.Aim:
                Steer(heading, boom: 0, arm: -20, bucket: -20);
                return Near(heading, 3) && MathF.Abs(rig!.TiltAngle1 + 20) < MathF.Max(4, Bucket.Reach + 1) ? Phase.Lower : Phase.Aim;
            case Phase.Lower:
                Steer(heading, boom: 20, arm: 8, bucket: -20);
                return loaded ? Phase.Scoop : Phase.Lower;
            case Phase.Scoop:
                // Curl slowly while the arm pulls in: the bucket keeps digging as long as it moves in the earth.
                Steer(heading, boom: 20, arm: 10, bucket: 45, bucketRate: 0.35f);
                return rig!.TiltAngle1 > 40 ? Phase.Lift : Phase.Scoop;
            case Phase.Lift:
                Steer(heading, boom: -25, arm: -28, bucket: 45);
                return rig!.m_BoomAngle < -20 && bucketTip!.Position.Y > truckBed!.Position.Y + 0.5f ? Phase.Carry : Phase.Lift;
            case Phase.Carry:
                var over = Carry(vehicle);
                return over ? Phase.Dump : Phase.Carry;
            case Phase.Dump:
                Carry(vehicle, bucket: -66);
                if (!loaded && (dumpTime += Time.DeltaTime) > 0.4f)
                {
                    dumpTime = 0;
                    scoops++;
                    return Phase.Aim;
                }

                return Phase.Dump;
            default:
                Idle();
                return Phase.Done;
        }
    }

    /// <summary>Swings the bucket over the bed and sets its reach; true once it is there.</summary>
    private bool Carry(VehicleController vehicle, float bucket = 45)
    {
        var pivot = vehicle.Transform.Position;
        var toBed = Flat(truckBed!.Position - pivot);
        var heading = SimMath.Atan2(toBed.X, toBed.Y) * 180f / MathF.PI;
        // The tipped bucket's lip reaches a little further out than its pin.
        var reach = Flat(rig!.m_Target!.Position - pivot).Length() + 0.6f;
        var tooFar = reach - toBed.Length();
        Steer(heading, boom: -25, arm: null, bucket: bucket);
        axes.Hold(LeverSettings.ArmAxis(rig.Levers), LeverSettings.ArmPushSign * Reach.Toward(reach, tooFar, 0.2f, Time.DeltaTime));
        return Near(heading, 3) && MathF.Abs(tooFar) < MathF.Max(0.5f, Reach.Reach + 0.1f);
    }

    private bool Near(float heading, float degrees) => MathF.Abs(DeltaAngle(rig!.m_LookAngle, heading)) < MathF.Max(degrees, Swing.Reach + 0.5f);

    /// <summary>Drives every joint toward its angle with the sticks, full deflection when far off.</summary>
    private void Steer(float heading, float boom, float? arm, float bucket, float bucketRate = 1f)
    {
        var r = rig!;
        var dt = Time.DeltaTime;
        var swingStick = Swing.Toward(r.m_LookAngle, DeltaAngle(r.m_LookAngle, heading), 1f, dt);
        var boomStick = Boom.Toward(r.m_BoomAngle, boom - r.m_BoomAngle, 1f, dt);
        var armStick = arm is { } a ? Arm.Toward(r.m_TiltAngle, a - r.m_TiltAngle, 1f, dt) : 0;
        // The bucket stick curls the bucket as it is pushed left (the angle falls as it goes right).
        var bucketStick = Math.Clamp(-Bucket.Toward(r.TiltAngle1, bucket - r.TiltAngle1, 1f, dt), -bucketRate, bucketRate);
        Work(swingStick, armStick, bucketStick, boomStick);
    }

    private void Work(float swing, float arm, float bucket, float boom)
    {
        var levers = rig?.Levers ?? LeverPattern.ISO;
        axes.Hold(FreeLookCam1.SwingAxis, swing);
        axes.Hold(LeverSettings.ArmAxis(levers), LeverSettings.ArmPushSign * arm);
        axes.Hold(FreeLookCam1.BucketAxis, bucket);
        axes.Hold(LeverSettings.BoomAxisFor(levers), boom);
    }

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
