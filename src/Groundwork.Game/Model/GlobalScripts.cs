using Groundwork.Platform.Core;

namespace Groundwork.Game.Model;

/// <summary>The blackboard through which vehicles, tools, triggers and the level flow share their state during a
/// level: one per run (per engine), so a new engine starts with the values of program start. Nothing here is
/// stored; values last for the run and survive scene loads. Everything runs on the frame thread, so there is no
/// locking.</summary>
public static class GlobalScripts
{
    // Level context.
    public static ref int CurrLevelIndex => ref Flags.CurrLevelIndex;
    public static ref int tweenCheck => ref Flags.tweenCheck;
    public static ref int tweenCheckMode => ref Flags.tweenCheckMode;

    // Driving context.
    public static ref bool OnRCC => ref Flags.OnRCC;
    public static ref int DriveSetting => ref Flags.DriveSetting;

    // Excavator bucket cycle.
    public static ref bool bucketinGround => ref Flags.bucketinGround;
    public static ref bool bucketinTruck => ref Flags.bucketinTruck;
    public static ref bool bucketMoved => ref Flags.bucketMoved;
    public static ref bool bucketfilled => ref Flags.bucketfilled;
    public static ref bool bucketEmpty => ref Flags.bucketEmpty;
    public static ref bool RequiredAngleFill => ref Flags.RequiredAngleFill;
    public static ref bool RequiredAngleEmpty => ref Flags.RequiredAngleEmpty;

    // Dump truck.
    public static ref bool TruckisFull => ref Flags.TruckisFull;
    public static ref bool TruckisEmpty => ref Flags.TruckisEmpty;
    public static ref bool TruckEmptyAngle => ref Flags.TruckEmptyAngle;

    // Sound cues for the vehicle sound controller.
    public static ref bool ArmAudioGoingUp => ref Flags.ArmAudioGoingUp;
    public static ref bool ArmAudioGoingDown => ref Flags.ArmAudioGoingDown;
    public static ref bool BucketAudioRotatingUp => ref Flags.BucketAudioRotatingUp;
    public static ref bool BucketAudioRotatingDown => ref Flags.BucketAudioRotatingDown;
    public static ref bool ArmAudiofullAngle => ref Flags.ArmAudiofullAngle;
    public static ref bool BucketAudiofullAngle => ref Flags.BucketAudiofullAngle;
    public static ref bool TruckAudioBackisGoingUp => ref Flags.TruckAudioBackisGoingUp;
    public static ref bool TruckAudioBackisGoingDown => ref Flags.TruckAudioBackisGoingDown;
    public static ref bool TruckAudiofullAngle => ref Flags.TruckAudiofullAngle;
    public static ref bool LoaderArmAudioGoingUp => ref Flags.LoaderArmAudioGoingUp;
    public static ref bool LoaderArmAudioGoingDown => ref Flags.LoaderArmAudioGoingDown;
    public static ref bool LoaderBucketAudioRotatingUp => ref Flags.LoaderBucketAudioRotatingUp;
    public static ref bool LoaderBucketAudioRotatingDown => ref Flags.LoaderBucketAudioRotatingDown;
    public static ref bool LoaderArmAudiofullAngle => ref Flags.LoaderArmAudiofullAngle;
    public static ref bool LoaderBucketAudiofullAngle => ref Flags.LoaderBucketAudiofullAngle;
    public static ref bool BucketAudioFilling => ref Flags.BucketAudioFilling;
    public static ref bool BucketAudioEmpting => ref Flags.BucketAudioEmpting;
    public static ref bool TruckAudioEmpting => ref Flags.TruckAudioEmpting;

    // Loader and snow roller.
    public static ref bool LoaderbucketinGround => ref Flags.LoaderbucketinGround;
    public static ref bool SnowRollerDiggerInGround => ref Flags.SnowRollerDiggerInGround;

    // Stones that entered a collecting volume in this run.
    public static ref int stoneCount => ref Flags.stoneCount;

    // Forklift.
    public static ref bool isForkCameraEnded => ref Flags.isForkCameraEnded;

    private static GlobalFlags Flags => Engine.Current.Local<GlobalFlags>();

    /// <summary>Writes the truck's load state; full and empty are always opposite.</summary>
    public static void SetTruckFull(bool full)
    {
        TruckisFull = full;
        TruckisEmpty = !full;
    }

    /// <summary>Puts every field back to the value it has when a run starts. A new engine starts with these
    /// values by itself; only a tool that replays a fresh run inside one engine calls this.</summary>
    public static void ResetToInitialValues() => Engine.Current.ResetLocal<GlobalFlags>();
}
