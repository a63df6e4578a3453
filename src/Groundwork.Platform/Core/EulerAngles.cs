using System.Numerics;
using Groundwork.Platform.Maths;

namespace Groundwork.Platform.Core;

/// <summary>
/// Degrees to rotations and back, in the order the component model uses: roll about Z first,
/// then pitch about X, then yaw about Y.
/// </summary>
public static class EulerAngles
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The rotation of <paramref name="degrees"/> (X pitch, Y yaw, Z roll).</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) => ToQuaternion(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The rotation of pitch <paramref name="x"/>, yaw <paramref name="y"/> and roll <paramref name="z"/>, in
    /// degrees.</summary>
    public static Quaternion ToQuaternion(float x, float y, float z) =>
        SimVector.FromAxisAngle(Vector3.UnitY, y * Deg2Rad)
        * SimVector.FromAxisAngle(Vector3.UnitX, x * Deg2Rad)
        * SimVector.FromAxisAngle(Vector3.UnitZ, z * Deg2Rad);

    /// <summary>Angles in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var (x, y, z, w) = (q.X, q.Y, q.Z, q.W);
        var r12 = 2 * (y * z - w * x);
        float ax, ay, az;
        if (MathF.Abs(r12) < 0.99999f)
        {
            ax = SimMath.Asin(-r12);
            ay = SimMath.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y));
            az = SimMath.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z));
        }
        else
        {
            ax = r12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            ay = SimMath.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            az = 0;
        }
        return new Vector3(Wrap(ax * Rad2Deg), Wrap(ay * Rad2Deg), Wrap(az * Rad2Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 359.9999f ? 0 : a;
    }

    /// <summary>An angle in degrees brought into (-180, 180].</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "A signed angle, not the type.")]
    public static float Signed(float degrees)
    {
        var a = Wrap(degrees);
        return a > 180f ? a - 360f : a;
    }
}
