using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Game.Vehicles;

/// <summary>Tips the dumper's body with the work stick, inside its band. The band is given by the z
/// component of the body's rotation quaternion relative to the dumper.</summary>
public class DumperController : Component
{
    /// <summary>The body's own stick. "Vertical" is the throttle, so reading it would tip the body
    /// every time the dumper drives forward.</summary>
    public const string BodyAxis = "Joystick Move Y";

    public GameObject? dumper;
    public float speed = 30f;
    public float minValue;
    public float maxValue = 0.5f;
    public float verticalValue;

    protected override void Start() => dumper?.Transform.Rotate(System.Numerics.Vector3.Zero);

    protected override void Update()
    {
        verticalValue = Input.GetAxis(BodyAxis);
        if (dumper is null)
        {
            return;
        }

        var body = dumper.Transform;
        var z = body.LocalRotation.Z;
        if (z >= minValue && z <= maxValue)
        {
            body.Rotate(new System.Numerics.Vector3(0, 0, verticalValue * Time.DeltaTime * speed));
        }

        // Past the band the body is set back on its edge.
        z = body.LocalRotation.Z;
        if (z > maxValue)
        {
            SetTilt(body, maxValue);
        }
        else if (z < minValue)
        {
            SetTilt(body, minValue);
        }
    }

    /// <summary>The body's tilt, degrees (0 at rest, more as it tips).</summary>
    public float Tilt => dumper is null ? 0 : EulerAngles.Signed(dumper.Transform.LocalEulerAngles.Z);

    private static void SetTilt(Transform body, float quaternionZ)
    {
        var euler = body.LocalEulerAngles;
        body.LocalRotation = EulerAngles.ToQuaternion(euler.X, euler.Y, LoaderControlsHandler.LimitAngle(quaternionZ));
    }
}
