/*
 * Holds the backing state that GlobalScripts reaches through Engine.Current.Local and hands out by
 * reference. The members must stay fields, since a ref return cannot point at a property. Their
 * initializers define the state a run starts in.
 */
namespace Groundwork.Game.Model;

/// <summary>The values behind <see cref="GlobalScripts"/> for one run: every engine gets its own, starting at the
/// values of program start.</summary>
internal sealed class GlobalFlags
{
    /// <summary>
    /// Counted from 0; GameEntry.StartLevel writes it before loading the gameplay scene.
    /// </summary>
    public int CurrLevelIndex;
    public int tweenCheck;
    public int tweenCheckMode;
    public bool OnRCC;
    public int DriveSetting;
    public bool bucketinGround;
    public bool bucketinTruck;
    public bool bucketMoved;
    public bool bucketfilled;
    public bool bucketEmpty = true;
    public bool RequiredAngleFill = true;
    public bool RequiredAngleEmpty;
    public bool TruckisFull;
    /// <summary>
    /// Starts true so that it is already the opposite of TruckisFull before the first SetTruckFull
    /// call, which writes both.
    /// </summary>
    public bool TruckisEmpty = true;
    public bool TruckEmptyAngle;
    public bool ArmAudioGoingUp;
    public bool ArmAudioGoingDown;
    public bool BucketAudioRotatingUp;
    public bool BucketAudioRotatingDown;
    public bool ArmAudiofullAngle;
    public bool BucketAudiofullAngle;
    public bool TruckAudioBackisGoingUp;
    public bool TruckAudioBackisGoingDown;
    public bool TruckAudiofullAngle;
    public bool LoaderArmAudioGoingUp;
    public bool LoaderArmAudioGoingDown;
    public bool LoaderBucketAudioRotatingUp;
    public bool LoaderBucketAudioRotatingDown;
    public bool LoaderArmAudiofullAngle;
    public bool LoaderBucketAudiofullAngle;
    public bool BucketAudioFilling;
    public bool BucketAudioEmpting;
    public bool TruckAudioEmpting;
    public bool LoaderbucketinGround;
    public bool SnowRollerDiggerInGround;
    /// <summary>
    /// A scene load does not zero this, so the count carries on within one engine until something
    /// writes it.
    /// </summary>
    public int stoneCount;
    public bool isForkCameraEnded;
}
