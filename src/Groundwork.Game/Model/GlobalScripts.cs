namespace Groundwork.Game.Model;

/// <summary>The process-wide blackboard through which vehicles, tools, triggers and the level
/// flow share their state during a level. Nothing here is stored; values last for the run and
/// survive scene loads. Everything runs on the frame thread, so there is no locking.</summary>
public static class GlobalScripts
{
    // Level context.
    public static int CurrLevelIndex;
    public static int tweenCheck;
    public static int tweenCheckMode;

    // Driving context.
    public static bool OnRCC;
    public static int DriveSetting;

    // Excavator bucket cycle.
    public static bool bucketinGround;
    public static bool bucketinTruck;
    public static bool bucketMoved;
    public static bool bucketfilled;
    public static bool bucketEmpty;
    public static bool RequiredAngleFill;
    public static bool RequiredAngleEmpty;

    // Dump truck.
    public static bool TruckisFull;
    public static bool TruckisEmpty;
    public static bool TruckEmptyAngle;

    // Sound cues for the vehicle sound controller.
    public static bool ArmAudioGoingUp;
    public static bool ArmAudioGoingDown;
    public static bool BucketAudioRotatingUp;
    public static bool BucketAudioRotatingDown;
    public static bool ArmAudiofullAngle;
    public static bool BucketAudiofullAngle;
    public static bool TruckAudioBackisGoingUp;
    public static bool TruckAudioBackisGoingDown;
    public static bool TruckAudiofullAngle;
    public static bool LoaderArmAudioGoingUp;
    public static bool LoaderArmAudioGoingDown;
    public static bool LoaderBucketAudioRotatingUp;
    public static bool LoaderBucketAudioRotatingDown;
    public static bool LoaderArmAudiofullAngle;
    public static bool LoaderBucketAudiofullAngle;
    public static bool BucketAudioFilling;
    public static bool BucketAudioEmpting;
    public static bool TruckAudioEmpting;

    // Loader and snow roller.
    public static bool LoaderbucketinGround;
    public static bool SnowRollerDiggerInGround;

    // Stones that entered a collecting volume in this run.
    public static int stoneCount;

    // Forklift.
    public static bool isForkCameraEnded;

    static GlobalScripts() => ResetToInitialValues();

    /// <summary>Writes the truck's load state; full and empty are always opposite.</summary>
    public static void SetTruckFull(bool full)
    {
        TruckisFull = full;
        TruckisEmpty = !full;
    }

    /// <summary>Puts every field back to the value it has when the program starts. Only a host
    /// that simulates a fresh run calls this; levels never do.</summary>
    public static void ResetToInitialValues()
    {
        CurrLevelIndex = 0;
        tweenCheck = 0;
        tweenCheckMode = 0;

        OnRCC = false;
        DriveSetting = 0;

        bucketinGround = false;
        bucketinTruck = false;
        bucketMoved = false;
        bucketfilled = false;
        bucketEmpty = true;
        RequiredAngleFill = true;
        RequiredAngleEmpty = false;

        TruckisFull = false;
        TruckisEmpty = true;
        TruckEmptyAngle = false;

        ArmAudioGoingUp = false;
        ArmAudioGoingDown = false;
        BucketAudioRotatingUp = false;
        BucketAudioRotatingDown = false;
        ArmAudiofullAngle = false;
        BucketAudiofullAngle = false;
        TruckAudioBackisGoingUp = false;
        TruckAudioBackisGoingDown = false;
        TruckAudiofullAngle = false;
        LoaderArmAudioGoingUp = false;
        LoaderArmAudioGoingDown = false;
        LoaderBucketAudioRotatingUp = false;
        LoaderBucketAudioRotatingDown = false;
        LoaderArmAudiofullAngle = false;
        LoaderBucketAudiofullAngle = false;
        BucketAudioFilling = false;
        BucketAudioEmpting = false;
        TruckAudioEmpting = false;

        LoaderbucketinGround = false;
        SnowRollerDiggerInGround = false;

        stoneCount = 0;

        isForkCameraEnded = false;
    }
}
