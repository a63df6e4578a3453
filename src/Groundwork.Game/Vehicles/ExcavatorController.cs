using Groundwork.Game.Level.Goals;
using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The excavator's work buttons: each one moves the boom, arm, cab or bucket into its pose by
/// playing a key-framed state of the model, and emptying the bucket settles the load a second
/// later. The work sticks move the same joints continuously instead.
/// </summary>
public class ExcavatorController : Component
{
    public const string BoomUpState = "BoomUpAnim";
    public const string BoomDownState = "BoomDownAnim";
    public const string ArmUpState = "ArmUpAnim";
    public const string ArmDownState = "ArmDownAnim";
    public const string MoveLeftState = "MoveLeftAnim";
    public const string MoveRightState = "MoveRightAnim";
    public const string BucketFillState = "BucketFillAnim";
    public const string BucketEmptyState = "BucketEmptyAnim";

    /// <summary>The basic model's states carry this suffix.</summary>
    public const string BasicSuffix = "Basic";

    /// <summary>From the bucket opening to the load landing.</summary>
    public const float EmptyDelay = 1f;

    /// <summary>From the last load to the level's end.</summary>
    public const float SuccessDelay = 3f;

    /// <summary>How long the joints blend from wherever the sticks left them into a button's move.</summary>
    public const float BlendSeconds = 0.2f;

    public Animator? ExcavatorAnimator;
    public bool isPro;
    public bool isBoomUp;
    public bool isArmUp;
    public bool isMoveLeft;
    public bool isBucketFill;

    /// <summary>The state name for this model: the basic model's names end in "Basic".</summary>
    public string StateName(string state) => isPro ? state : state + BasicSuffix;

    public void BoomUp()
    {
        if (isBoomUp)
        {
            return;
        }

        isBoomUp = true;
        PlayState(BoomUpState);
    }

    public void BoomDown()
    {
        if (!isBoomUp)
        {
            return;
        }

        isBoomUp = false;
        PlayState(BoomDownState);
    }

    public void ArmUp()
    {
        if (isArmUp)
        {
            return;
        }

        isArmUp = true;
        PlayState(ArmUpState);
    }

    public void ArmDown()
    {
        if (!isArmUp)
        {
            return;
        }

        isArmUp = false;
        PlayState(ArmDownState);
    }

    public void MoveLeft()
    {
        GlobalScripts.RequiredAngleEmpty = false;
        if (isMoveLeft)
        {
            return;
        }

        isMoveLeft = true;
        PlayState(MoveLeftState);
    }

    public void MoveRight()
    {
        GlobalScripts.RequiredAngleFill = false;
        if (!isMoveLeft)
        {
            return;
        }

        isMoveLeft = false;
        PlayState(MoveRightState);
    }

    public void BucketFill()
    {
        if (GlobalScripts.bucketinGround)
        {
            // Curled in, the bucket is out of its dump pose: lifting it must not tip the load out.
            GlobalScripts.RequiredAngleEmpty = false;
            RaiseLowerTerrain.instance?.BucketMud?.SetActive(true);
            GlobalScripts.bucketMoved = true;
            GlobalScripts.bucketfilled = true;
            GlobalScripts.RequiredAngleFill = true;
        }

        if (!isBucketFill)
        {
            isBucketFill = true;
            PlayState(BucketFillState);
        }
    }

    public void BucketEmpty()
    {
        GlobalScripts.bucketinGround = false;
        GlobalScripts.RequiredAngleEmpty = true;
        GlobalScripts.RequiredAngleFill = false;
        GlobalScripts.bucketMoved = false;
        GlobalScripts.bucketEmpty = true;
        GlobalScripts.BucketAudioEmpting = true;
        if (isBucketFill)
        {
            isBucketFill = false;
            PlayState(BucketEmptyState);
        }

        Invoke(nameof(Empty), EmptyDelay);
    }

    /// <summary>The load lands: counted when the bucket is over the truck bed (the second load fills it).</summary>
    public void Empty()
    {
        var terrain = RaiseLowerTerrain.instance;
        if (GlobalScripts.bucketinTruck && GlobalScripts.bucketfilled && terrain is not null)
        {
            CountLoad(terrain);
        }

        if (GlobalScripts.bucketfilled)
        {
            terrain?.ActivateParticals();
        }

        terrain?.BucketMud?.SetActive(false);
        terrain?.BucketMud1?.SetActive(false);
        GlobalScripts.bucketfilled = false;
        GlobalScripts.bucketEmpty = true;
        Invoke(nameof(Off), RaiseLowerTerrain.DumpSeconds);
        GlobalScripts.BucketAudioEmpting = true;
    }

    private void CountLoad(RaiseLowerTerrain terrain)
    {
        var level = GlobalScripts.CurrLevelIndex;
        var n = ++terrain.numberofbuckets;
        switch (n)
        {
            case 1:
                terrain.MudOBJ?.SetActive(true);
                terrain.Textoff(At(terrain.FilledText, 1));
                return;
            case 3:
                terrain.Textoff(At(terrain.FilledText, 3));
                return;
            case 2:
                terrain.numberofbuckets = 4;
                if (level == RaiseLowerTerrain.StickLoadLevel)
                {
                    Invoke(nameof(Success), SuccessDelay);
                }

                break;
            case not 4:
                return;
        }

        terrain.Textoff(At(terrain.FilledText, 4));
        GlobalScripts.SetTruckFull(true);
        terrain.TruckCol?.SetActive(false);
        if (level is 2 or 6)
        {
            terrain.myTerrain?.GameObject.SetActive(false);
            Invoke(nameof(Win), SuccessDelay);
        }
    }

    public void Win() => RaiseLowerTerrain.instance?.Success();

    public void Off() => RaiseLowerTerrain.instance?.particalsoff();

    public void Success() => ObjectiveHandler.instance?.EnemyKilled();

    /// <summary>Blends from the present pose, so a button move picks up where the sticks left the joints.</summary>
    private void PlayState(string state)
    {
        if (ExcavatorAnimator is null)
        {
            return;
        }

        ExcavatorAnimator.Enabled = true;
        ExcavatorAnimator.CrossFade(StateName(state), BlendSeconds);
    }

    private static GameObject? At(List<GameObject?> items, int index) => index >= 0 && index < items.Count ? items[index] : null;
}
