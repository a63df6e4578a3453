using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Cameras;

/// <summary>The stick-driven work camera. The angles that turn the view also turn the worked parts:
/// the tilt stick raises the arm or the bed, the bucket stick curls the bucket, the swing stick
/// turns the rig. From the angles it raises the work flags and the sound cues of the shared state.</summary>
public partial class FreeLookCam1 : PivotBasedCameraRig
{
    public const string SwingAxis = ControlActions.Swing;
    public const string TiltAxis = ControlActions.Arm;

    /// <summary>The bucket's own axis: steering's A / D is the swing in the excavator's work view.</summary>
    public const string BucketAxis = ControlActions.Bucket;

    /// <summary>The frame rate the turn speeds were tuned at: they are degrees per frame there, and
    /// scaled by the frame's time, so a joint turns as far in a second at any frame rate.</summary>
    public const float TunedFrameRate = 60f;

    /// <summary>The level whose rig turns the camera but not the parts.</summary>
    public const int CameraOnlyLevel = 5;

    public float m_MoveSpeed = 1f;
    public float m_TurnSpeed = 1.5f;
    public float m_TurnSmoothing;
    public float m_TiltMax = 75f;
    public float m_TiltMin = 45f;
    public bool m_VerticalAutoReturn;

    public float m_LookAngle;
    public float m_TiltAngle;
    public float TiltAngle1;
    public float TurnSpeed1 = 1.5f;
    public float TiltMax1 = 75f;
    public float TiltMin1 = 45f;

    public Vector3 m_PivotEulers;
    public Quaternion m_PivotTargetRot = Quaternion.Identity;
    public Quaternion m_TransformTargetRot = Quaternion.Identity;

    public Transform? Target2;
    public bool checkforExcavatoronly;
    public bool checkfortruckonly;
    public bool checkforWheelLoaderonly;
    public GameObject? rode;

    // Band latches: true means armed, the next entry into the band acts.
    public bool checkempty = true;
    public bool checkfill = true;
    public bool checkemptytruck = true;
    public bool checkfilltruck = true;
    public bool Onetimechecky = true;
    public bool Onetimechecky1 = true;
    public bool onetimecheckforrode = true;
    public bool onetimecheckforrode1 = true;
    public bool onetimecheckforrode2 = true;

    // End-stop latches: true while the end stop is reached.
    public bool OnetimecheckArmMaxAngle;
    public bool OnetimecheckArmMinAngle;
    public bool OnetimecheckBucketMaxAngle;
    public bool OnetimecheckBucketMinAngle;
    public bool OnetimecheckTruckMaxAngle;
    public bool OnetimecheckLoaderArmMaxAngle;
    public bool OnetimecheckLoaderArmMinAngle;
    public bool OnetimecheckLoaderBucketMaxAngle;
    public bool OnetimecheckLoaderBucketMinAngle;

    protected override void Awake()
    {
        base.Awake();
        var pivot = m_Pivot ?? Transform;
        m_PivotEulers = pivot.EulerAngles;
        m_PivotTargetRot = pivot.LocalRotation;
        m_TransformTargetRot = Transform.LocalRotation;
        onetimecheckforrode = onetimecheckforrode1 = onetimecheckforrode2 = true;
    }

    protected override void Update() => HandleRotationMovement();

    /// <summary>Aligns the swing with the worked vehicle (first opening) or with the part it turns.</summary>
    public void SetTruckRotation(GameObject? vehicle, float unused, bool check)
    {
        _ = unused;
        if (check)
        {
            if (vehicle is not null)
            {
                m_LookAngle = vehicle.Transform.EulerAngles.Y;
            }
        }
        else if (Target2 is not null)
        {
            m_LookAngle = Target2.EulerAngles.Y;
        }
    }

    protected override void FollowTarget(float deltaTime)
    {
        if (m_Target is null)
        {
            return;
        }

        Transform.Position = SimVector.Lerp(Transform.Position, m_Target.Position, Math.Clamp(m_MoveSpeed * deltaTime, 0, 1));
    }

    public void HandleRotationMovement()
    {
        if (Time.TimeScale <= float.Epsilon)
        {
            return;
        }

        // A truck's bed tips but never turns about the truck.
        var x = checkfortruckonly ? 0 : Input.GetAxis(SwingAxis);
        var y = TiltInput();
        var h = Input.GetAxis(BucketAxis);
        var frames = Time.DeltaTime * TunedFrameRate;

        m_LookAngle += x * m_TurnSpeed * frames;
        m_TransformTargetRot = EulerAngles.ToQuaternion(0, m_LookAngle, 0);

        if (m_VerticalAutoReturn)
        {
            m_TiltAngle = y > 0 ? -m_TiltMin * y : 0;
        }
        else
        {
            TiltAngle1 -= h * TurnSpeed1 * frames;
            m_TiltAngle = Math.Clamp(m_TiltAngle + (y * m_TurnSpeed * frames), -m_TiltMin, m_TiltMax);
            TiltAngle1 = Math.Clamp(TiltAngle1, -TiltMin1, TiltMax1);
        }

        if (checkforWheelLoaderonly)
        {
            LoaderBands();
        }

        if (checkfortruckonly)
        {
            TruckBands();
        }

        if (checkforExcavatoronly)
        {
            WorkExcavator(x, y, h, frames);
            ExcavatorBands();
        }

        MotionCues(y, h);

        m_PivotTargetRot = EulerAngles.ToQuaternion(m_TiltAngle, m_PivotEulers.Y, m_PivotEulers.Z);
        TurnParts();
        Apply();
    }

    private void TurnParts()
    {
        if (m_Target is null || GlobalScripts.CurrLevelIndex == CameraOnlyLevel || ButtonsHoldTheJoints)
        {
            return;
        }

        TurnExcavatorJoints();
        if (Target2 is not null)
        {
            Target2.Rotation = EulerAngles.ToQuaternion(m_TiltAngle, m_LookAngle, m_PivotEulers.Z);
        }

        m_Target.Rotation = EulerAngles.ToQuaternion(TiltAngle1, m_LookAngle, m_PivotEulers.Z);
    }

    private void Apply()
    {
        var pivot = m_Pivot ?? Transform;
        if (m_TurnSmoothing > 0)
        {
            var t = m_TurnSmoothing * Time.DeltaTime;
            pivot.LocalRotation = SimVector.Slerp(pivot.LocalRotation, m_PivotTargetRot, t);
            Transform.LocalRotation = SimVector.Slerp(Transform.LocalRotation, m_TransformTargetRot, t);
        }
        else
        {
            pivot.LocalRotation = m_PivotTargetRot;
            Transform.LocalRotation = m_TransformTargetRot;
        }
    }

    /// <summary>The bucket of a loader or truck rig never curls past its arm.</summary>
    private void KeepBucketBelowTilt()
    {
        if (m_TiltAngle < TiltAngle1)
        {
            TiltAngle1 = m_TiltAngle;
        }
    }

    private void SetRod(float lengthScale, float pitch)
    {
        if (rode is null)
        {
            return;
        }

        var scale = rode.Transform.LocalScale;
        rode.Transform.LocalScale = new Vector3(scale.X, lengthScale, scale.Z);
        rode.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }

    /// <summary>Raises the flag when the end stop is reached and lowers it when it is left.</summary>
    private static void EndStop(ref bool reached, bool atStop, ref bool flag)
    {
        if (atStop && !reached)
        {
            reached = true;
            flag = true;
        }
        else if (!atStop && reached)
        {
            reached = false;
            flag = false;
        }
    }
}
