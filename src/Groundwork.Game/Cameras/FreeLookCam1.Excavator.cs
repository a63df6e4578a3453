using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Game.Cameras;

/// <summary>
/// The excavator's rig works two joints more than the truck's and the loader's: the boom and the
/// cab, which swings with the view. Which lever's fore and aft works the arm and which the boom is
/// the lever pattern (<see cref="LeverSettings"/>).
/// </summary>
public partial class FreeLookCam1
{
    /// <summary>The left lever's fore and aft: the arm with the ISO pattern, the boom with SAE.</summary>
    public const string BoomAxis = ControlActions.Boom;

    /// <summary>The boom, turned by the boom angle.</summary>
    public Transform? BoomTarget;

    /// <summary>The cab, turned by the swing.</summary>
    public Transform? SwingTarget;

    /// <summary>The work buttons' animator: it gives the joints back to the sticks when they move.</summary>
    public Animator? ButtonMoves;

    public float m_BoomAngle;
    public float BoomTurnSpeed = 1f;
    public float BoomMax = 20f;
    public float BoomMin = 25f;

    /// <summary>The pattern read this frame; the settings may change it during a level.</summary>
    public LeverPattern Levers { get; private set; } = LeverPattern.ISO;

    protected override void OnEnable()
    {
        // Take up the joints from wherever they are, so opening the work view never snaps them.
        if (checkforExcavatoronly)
        {
            TakeUpJoints();
        }
    }

    /// <summary>While a work button's move plays, the joints are the animator's.</summary>
    private bool ButtonsHoldTheJoints => ButtonMoves is { Enabled: true };

    private float TiltInput()
    {
        if (!checkforExcavatoronly)
        {
            return Input.GetAxis(TiltAxis);
        }

        Levers = LeverSettings.For(Engine).Pattern;
        return LeverSettings.ArmPushSign * Input.GetAxis(LeverSettings.ArmAxis(Levers));
    }

    /// <summary>The boom and the sticks' hold on the joints, every frame the excavator is worked.</summary>
    private void WorkExcavator(float x, float y, float h, float frames)
    {
        var boom = Input.GetAxis(LeverSettings.BoomAxisFor(Levers));
        var moving = x != 0 || y != 0 || h != 0 || boom != 0;
        if (moving && ButtonsHoldTheJoints)
        {
            ButtonMoves!.Enabled = false;
            TakeUpJoints();
        }

        m_BoomAngle = Math.Clamp(m_BoomAngle + (boom * BoomTurnSpeed * frames), -BoomMin, BoomMax);

        // A bucket worked by the sticks has moved: it may fill in the earth or empty over the bed.
        if (moving)
        {
            GlobalScripts.bucketMoved = true;
        }
    }

    /// <summary>Reads the joints' present angles, so the sticks carry on from a button move without a jump.</summary>
    private void TakeUpJoints()
    {
        if (SwingTarget is not null)
        {
            m_LookAngle = SwingTarget.EulerAngles.Y;
        }

        if (BoomTarget is not null)
        {
            m_BoomAngle = Signed(BoomTarget.EulerAngles.X);
        }

        if (Target2 is not null)
        {
            m_TiltAngle = Signed(Target2.EulerAngles.X);
        }

        if (m_Target is not null)
        {
            TiltAngle1 = Signed(m_Target.EulerAngles.X);
        }
    }

    private void TurnExcavatorJoints()
    {
        if (SwingTarget is not null)
        {
            SwingTarget.Rotation = EulerAngles.ToQuaternion(0, m_LookAngle, 0);
        }

        if (BoomTarget is not null)
        {
            BoomTarget.Rotation = EulerAngles.ToQuaternion(m_BoomAngle, m_LookAngle, m_PivotEulers.Z);
        }
    }

    private static float Signed(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
