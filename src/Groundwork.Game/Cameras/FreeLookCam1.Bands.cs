/*
 * Turns the rig's angles and stick values into flags in GlobalScripts and steps the truck's rod.
 * HandleRotationMovement calls the method for the active machine once the angles are moved and
 * clamped, then MotionCues, and only then turns the parts, so a bucket angle capped here shows in
 * the same frame. Flags are written when a state changes, not every frame: latch fields remember
 * which side of a band, stop or stick edge was seen last.
 */
using Groundwork.Game.Model;

namespace Groundwork.Game.Cameras;

/// <summary>The angle bands, end stops and stick edges that raise the shared work flags and sound cues.</summary>
public partial class FreeLookCam1
{
    private void LoaderBands()
    {
        // Comes first because the bucket stops below read the capped angle: with the tilt at -30
        // and the bucket at -10, the bucket becomes -30.
        KeepBucketBelowTilt();
        // Both bucket stops share one flag but have separate latches, so a stop that is not
        // reached leaves alone the flag the other raised.
        EndStop(ref OnetimecheckLoaderBucketMinAngle, TiltAngle1 <= -80, ref GlobalScripts.LoaderBucketAudiofullAngle);
        EndStop(ref OnetimecheckLoaderBucketMaxAngle, TiltAngle1 >= 5, ref GlobalScripts.LoaderBucketAudiofullAngle);
        EndStop(ref OnetimecheckLoaderArmMinAngle, m_TiltAngle <= -70, ref GlobalScripts.LoaderArmAudiofullAngle);
        EndStop(ref OnetimecheckLoaderArmMaxAngle, m_TiltAngle >= 5, ref GlobalScripts.LoaderArmAudiofullAngle);
    }

    private void TruckBands()
    {
        var t = m_TiltAngle;
        KeepBucketBelowTilt();

        // The hydraulic rod is stretched in three steps as the bed tips.
        if (t is > -35 and < -25 && onetimecheckforrode)
        {
            // Each step disarms itself and arms the other two, so the rod is set on entry
            // whichever way the bed moves: -20 to -30 gives 11.5, and back to -20 gives 8.5. At
            // exactly -25 or -35 no step matches and the rod keeps its shape.
            SetRod(11.5f, -26.5f);
            onetimecheckforrode = false;
            onetimecheckforrode1 = onetimecheckforrode2 = true;
        }

        if (t is > -45 and < -35 && onetimecheckforrode1)
        {
            SetRod(14.7f, -28.3f);
            onetimecheckforrode1 = false;
            onetimecheckforrode = onetimecheckforrode2 = true;
        }

        if (t is > -25 and < -1 && onetimecheckforrode2)
        {
            SetRod(8.5f, -25f);
            onetimecheckforrode2 = false;
            onetimecheckforrode = onetimecheckforrode1 = true;
        }

        if (t is > -47 and < -35)
        {
            if (checkemptytruck)
            {
                GlobalScripts.TruckEmptyAngle = true;
                checkemptytruck = false;
            }
        }
        else if (!checkemptytruck)
        {
            GlobalScripts.TruckEmptyAngle = false;
            checkemptytruck = true;
            onetimecheckforrode = onetimecheckforrode1 = true;
        }

        if (t == 0)
        {
            if (checkfilltruck)
            {
                // Drops the moving cues even while the stick is held; MotionCues does not raise
                // them again for a stick that stays held.
                GlobalScripts.TruckAudioBackisGoingUp = false;
                GlobalScripts.TruckAudioBackisGoingDown = false;
                GlobalScripts.TruckAudiofullAngle = true;
                onetimecheckforrode = onetimecheckforrode1 = onetimecheckforrode2 = true;
                checkfilltruck = false;
            }
        }
        else if (!checkfilltruck)
        {
            GlobalScripts.TruckAudiofullAngle = false;
            checkfilltruck = true;
        }

        // Runs after the zero test because both write this flag: on a jump from 0 to -45 that test
        // lowers it and this raises it again.
        EndStop(ref OnetimecheckTruckMaxAngle, t <= -45, ref GlobalScripts.TruckAudiofullAngle);
    }

    private void ExcavatorBands()
    {
        var b = TiltAngle1;
        if (b is > -72 and < -50)
        {
            if (checkempty)
            {
                GlobalScripts.RequiredAngleEmpty = true;
                checkempty = false;
            }
        }
        else if (!checkempty)
        {
            GlobalScripts.RequiredAngleEmpty = false;
            checkempty = true;
        }

        // Leaving the fill band only re-arms it: the bucket logic lowers the flag itself.
        if (b is > 0 and < 52)
        {
            if (checkfill)
            {
                GlobalScripts.RequiredAngleFill = true;
                checkfill = false;
            }
        }
        else
        {
            checkfill = true;
        }

        // The stops at -70 and 50 lie inside the bands above, so a bucket arriving at -71 raises
        // both its work flag and its stop cue.
        EndStop(ref OnetimecheckBucketMinAngle, b <= -70, ref GlobalScripts.BucketAudiofullAngle);
        EndStop(ref OnetimecheckBucketMaxAngle, b >= 50, ref GlobalScripts.BucketAudiofullAngle);
        EndStop(ref OnetimecheckArmMinAngle, m_TiltAngle <= -70, ref GlobalScripts.ArmAudiofullAngle);
        EndStop(ref OnetimecheckArmMaxAngle, m_TiltAngle >= 10, ref GlobalScripts.ArmAudiofullAngle);
    }

    /// <summary>
    /// The direction is taken on the frame a stick leaves zero and kept until it reads exactly 0
    /// again.
    /// </summary>
    private void MotionCues(float y, float h)
    {
        if (y != 0)
        {
            if (Onetimechecky)
            {
                Onetimechecky = false;
                SetArmCues(up: y < 0, down: y > 0);
            }
        }
        else if (!Onetimechecky)
        {
            Onetimechecky = true;
            SetArmCues(up: false, down: false);
        }

        if (h != 0)
        {
            if (Onetimechecky1)
            {
                Onetimechecky1 = false;
                SetBucketCues(up: h < 0, down: h > 0);
            }
        }
        else if (!Onetimechecky1)
        {
            Onetimechecky1 = true;
            SetBucketCues(up: false, down: false);
        }
    }

    private void SetArmCues(bool up, bool down)
    {
        if (checkforExcavatoronly)
        {
            GlobalScripts.ArmAudioGoingUp = up;
            GlobalScripts.ArmAudioGoingDown = down;
        }

        if (checkfortruckonly)
        {
            GlobalScripts.TruckAudioBackisGoingUp = up;
            GlobalScripts.TruckAudioBackisGoingDown = down;
        }

        if (checkforWheelLoaderonly)
        {
            GlobalScripts.LoaderArmAudioGoingUp = up;
            GlobalScripts.LoaderArmAudioGoingDown = down;
        }
    }

    /// <summary>The bucket stick's cues; on the truck it works the bed the other way round.</summary>
    private void SetBucketCues(bool up, bool down)
    {
        if (checkforExcavatoronly)
        {
            GlobalScripts.BucketAudioRotatingUp = up;
            GlobalScripts.BucketAudioRotatingDown = down;
        }

        if (checkforWheelLoaderonly)
        {
            GlobalScripts.LoaderBucketAudioRotatingUp = up;
            GlobalScripts.LoaderBucketAudioRotatingDown = down;
        }

        if (checkfortruckonly)
        {
            // A positive bucket stick lowers TiltAngle1 as a negative tilt stick lowers
            // m_TiltAngle, hence the swap. MotionCues makes this call after the arm's, so if both
            // sticks go negative in one frame, the bed is cued as going down.
            GlobalScripts.TruckAudioBackisGoingUp = down;
            GlobalScripts.TruckAudioBackisGoingDown = up;
        }
    }
}
