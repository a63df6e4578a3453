using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// Turns the work flags of the excavator, the dump truck and the wheel loader into sounds: a loop
/// while a part moves, a clunk at its end stop, the fill and dump sounds. A loop plays while the
/// object carrying it is active.
/// </summary>
public class AudioController : Component
{
    /// <summary>The level whose bucket dump sound comes from the second dump object.</summary>
    public const int SecondBucketDumpLevel = 6;

    /// <summary>The level whose truck dump sound comes from the second dump object.</summary>
    public const int SecondTruckDumpLevel = 7;

    public const int EndStopClip = 1;

    /// <summary>How hard a moving part makes the engine work.</summary>
    public const float WorkLoad = 0.6f;
    public const int BucketFillClip = 2;

    public bool ForExcavator;
    public bool ForTruck;
    public bool ForWheelLoader;
    public AudioSource? Source;
    public List<AudioClip?> ExcavatorAudio = [];
    public GameObject? ExArmSound;
    public GameObject? ExBucketSound;
    public GameObject? BucketEmptySound;
    public GameObject? BucketEmptySound1;
    public GameObject? TruckBackSound;
    public GameObject? TruckEmptySound;
    public GameObject? TruckEmptySound1;

    // Latches: true means the channel is ready to start.
    public bool OnetimeArmSound = true;
    public bool OnetimeBucketSound = true;
    public bool OnetimeBucketFillingSound = true;
    public bool OnetimeBucketEmptingSound = true;
    public bool OnetimeTruckBackMovingSound = true;
    public bool OnetimeTruckEmptingSound = true;
    public bool OnetimeLoaderArmSound = true;
    public bool OnetimeLoaderBucketSound = true;

    private static int Level => GlobalScripts.CurrLevelIndex;

    protected override void Update()
    {
        if (ForExcavator)
        {
            Loop(ref OnetimeArmSound, GlobalScripts.ArmAudioGoingUp, GlobalScripts.ArmAudioGoingDown, GlobalScripts.ArmAudiofullAngle, ExArmSound);
            Loop(ref OnetimeBucketSound, GlobalScripts.BucketAudioRotatingUp, GlobalScripts.BucketAudioRotatingDown, GlobalScripts.BucketAudiofullAngle, ExBucketSound);
            Fill();
            Dump(ref OnetimeBucketEmptingSound, GlobalScripts.BucketAudioEmpting, Level == SecondBucketDumpLevel ? BucketEmptySound1 : BucketEmptySound);
        }

        // Working the hydraulics loads the engine as well.
        if (ExArmSound is { ActiveSelf: true } || ExBucketSound is { ActiveSelf: true } || TruckBackSound is { ActiveSelf: true })
        {
            GetComponent<VehicleEngineSound>()?.AddWorkLoad(WorkLoad);
        }

        if (ForTruck)
        {
            Loop(ref OnetimeTruckBackMovingSound, GlobalScripts.TruckAudioBackisGoingUp, GlobalScripts.TruckAudioBackisGoingDown, GlobalScripts.TruckAudiofullAngle, TruckBackSound);
            Dump(ref OnetimeTruckEmptingSound, GlobalScripts.TruckAudioEmpting, Level == SecondTruckDumpLevel ? TruckEmptySound1 : TruckEmptySound);
        }

        if (ForWheelLoader)
        {
            Loop(ref OnetimeLoaderArmSound, GlobalScripts.LoaderArmAudioGoingUp, GlobalScripts.LoaderArmAudioGoingDown, GlobalScripts.LoaderArmAudiofullAngle, ExArmSound);
            Loop(ref OnetimeLoaderBucketSound, GlobalScripts.LoaderBucketAudioRotatingUp, GlobalScripts.LoaderBucketAudioRotatingDown, GlobalScripts.LoaderBucketAudiofullAngle, ExBucketSound);
            Fill();
        }
    }

    /// <summary>A moving part's loop: starts with the motion, stops (with a clunk at an end stop) when it ends.</summary>
    private void Loop(ref bool ready, bool goingUp, bool goingDown, bool atEndStop, GameObject? loop)
    {
        if (ready)
        {
            if ((goingUp || goingDown) && !atEndStop)
            {
                loop?.SetActive(true);
                ready = false;
            }

            return;
        }

        if ((!goingUp && !goingDown) || atEndStop)
        {
            if (atEndStop)
            {
                PlayOnce(EndStopClip);
            }

            loop?.SetActive(false);
            ready = true;
        }
    }

    private void Fill()
    {
        if (GlobalScripts.BucketAudioFilling)
        {
            if (OnetimeBucketFillingSound)
            {
                PlayOnce(BucketFillClip);
                OnetimeBucketFillingSound = false;
            }
        }
        else
        {
            OnetimeBucketFillingSound = true;
        }
    }

    private static void Dump(ref bool ready, bool dumping, GameObject? sound)
    {
        if (dumping && ready)
        {
            sound?.SetActive(true);
            ready = false;
        }
        else if (!dumping && !ready)
        {
            sound?.SetActive(false);
            ready = true;
        }
    }

    private void PlayOnce(int clip)
    {
        if (clip < ExcavatorAudio.Count && ExcavatorAudio[clip] is { } sound)
        {
            Source?.PlayOneShot(sound);
        }
    }
}
