using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Vehicles;

/// <summary>Works the wheel loader's two arm joints with the two loader sticks: the lift arm on
/// "Loader_Vertical_1", the blade tilt on "Loader_Vertical_2". A released stick leaves its joint
/// where it is.</summary>
public class LoaderControlsHandler : Component
{
    public const string LiftAxis = "Loader_Vertical_1";
    public const string TiltAxis = "Loader_Vertical_2";

    public GameObject? lifter1;
    public GameObject? lifter2;
    public float speed = 40f;

    /// <summary>Limits compared with the x component of each joint's local rotation quaternion.</summary>
    public float loadMinValue1 = -0.3f;
    public float loadMaxValue1 = 0.1f;
    public float loadMinValue2 = -0.35f;
    public float loadMaxValue2 = 0.35f;

    public float loadVerticleValue_1;
    public float loadVerticleValue_2;

    /// <summary>Commanded angle of each joint, degrees. Not clamped: past a limit the joint is held
    /// there while the command runs on, so backing off first undoes the overshoot.</summary>
    public float xValue;
    public float xValue1;

    protected override void Start()
    {
        // The commands start from the joints' own pitch, so the first touch of a stick does not jump.
        xValue = lifter1 is null ? 0 : EulerAngles.Signed(lifter1.Transform.LocalEulerAngles.X);
        xValue1 = lifter2 is null ? 0 : EulerAngles.Signed(lifter2.Transform.LocalEulerAngles.X);
    }

    protected override void Update()
    {
        loadVerticleValue_1 = Input.GetAxis(LiftAxis);
        loadVerticleValue_2 = Input.GetAxis(TiltAxis);
        if (loadVerticleValue_1 != 0 && lifter1 is not null)
        {
            xValue = Command(xValue - (loadVerticleValue_1 * Time.DeltaTime * speed));
            Turn(lifter1.Transform, xValue, loadMinValue1, loadMaxValue1);
        }

        if (loadVerticleValue_2 != 0 && lifter2 is not null)
        {
            xValue1 = Command(xValue1 - (loadVerticleValue_2 * Time.DeltaTime * speed));
            Turn(lifter2.Transform, xValue1, loadMinValue2, loadMaxValue2);
        }
    }

    /// <summary>The overshoot is kept, but within half a turn: past that the joint's rotation would
    /// wrap round and jump to the other limit.</summary>
    private static float Command(float angle) => Math.Clamp(angle, -180f, 180f);

    /// <summary>Sets the joint's pitch, held inside the band its quaternion limits describe.</summary>
    private static void Turn(Transform joint, float angle, float min, float max)
    {
        var euler = joint.LocalEulerAngles;
        joint.LocalRotation = EulerAngles.ToQuaternion(angle, euler.Y, euler.Z);
        var x = joint.LocalRotation.X;
        if (x > max)
        {
            joint.LocalRotation = EulerAngles.ToQuaternion(LimitAngle(max), euler.Y, euler.Z);
        }
        else if (x < min)
        {
            joint.LocalRotation = EulerAngles.ToQuaternion(LimitAngle(min), euler.Y, euler.Z);
        }
    }

    /// <summary>The pitch, degrees, whose rotation quaternion has this x component.</summary>
    public static float LimitAngle(float quaternionX) => 2f * SimMath.Asin(Math.Clamp(quaternionX, -1f, 1f)) * 180f / MathF.PI;
}
