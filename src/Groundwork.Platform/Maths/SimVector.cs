using System.Numerics;

namespace Groundwork.Platform.Maths;

/// <summary>
/// The System.Numerics operations whose result depends on the CPU, written out for the simulation as separate
/// multiplies and adds in a fixed order. The runtime computes <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>,
/// <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>, the matrix product and <see cref="Matrix4x4.Invert"/> with
/// fused multiply-adds where the CPU has them (x64 with AVX2, every arm64) and with rounded products where it has
/// not, and <see cref="Quaternion.CreateFromAxisAngle"/>, <see cref="Quaternion.CreateFromYawPitchRoll"/> and
/// <see cref="Quaternion.Slerp"/> call the C library's sine; these give the same bits everywhere.
/// </summary>
/// <remarks>Element-wise vector arithmetic, dot products, lengths, normalising, cross products and quaternion products
/// give the same bits on every instruction set the runtime picks and stay as they are.</remarks>
public static class SimVector
{
    /// <summary>The point between <paramref name="a"/> (at 0) and <paramref name="b"/> (at 1), exact at both ends.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        var u = 1 - t;
        return new Vector3((a.X * u) + (b.X * t), (a.Y * u) + (b.Y * t), (a.Z * u) + (b.Z * t));
    }

    /// <summary>The point between <paramref name="a"/> (at 0) and <paramref name="b"/> (at 1), exact at both ends.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        var u = 1 - t;
        return new Vector2((a.X * u) + (b.X * t), (a.Y * u) + (b.Y * t));
    }

    /// <summary><paramref name="point"/> through <paramref name="m"/> (row-vector convention, translation applied).</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 m) => new(
        (point.X * m.M11) + (point.Y * m.M21) + (point.Z * m.M31) + m.M41,
        (point.X * m.M12) + (point.Y * m.M22) + (point.Z * m.M32) + m.M42,
        (point.X * m.M13) + (point.Y * m.M23) + (point.Z * m.M33) + m.M43);

    /// <summary><paramref name="direction"/> through <paramref name="m"/> without its translation.</summary>
    public static Vector3 TransformNormal(Vector3 direction, in Matrix4x4 m) => new(
        (direction.X * m.M11) + (direction.Y * m.M21) + (direction.Z * m.M31),
        (direction.X * m.M12) + (direction.Y * m.M22) + (direction.Z * m.M32),
        (direction.X * m.M13) + (direction.Y * m.M23) + (direction.Z * m.M33));

    /// <summary>The product <paramref name="a"/> · <paramref name="b"/>: first <paramref name="a"/>, then <paramref name="b"/>.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new(
        Row(a.M11, a.M12, a.M13, a.M14, b, 1), Row(a.M11, a.M12, a.M13, a.M14, b, 2), Row(a.M11, a.M12, a.M13, a.M14, b, 3), Row(a.M11, a.M12, a.M13, a.M14, b, 4),
        Row(a.M21, a.M22, a.M23, a.M24, b, 1), Row(a.M21, a.M22, a.M23, a.M24, b, 2), Row(a.M21, a.M22, a.M23, a.M24, b, 3), Row(a.M21, a.M22, a.M23, a.M24, b, 4),
        Row(a.M31, a.M32, a.M33, a.M34, b, 1), Row(a.M31, a.M32, a.M33, a.M34, b, 2), Row(a.M31, a.M32, a.M33, a.M34, b, 3), Row(a.M31, a.M32, a.M33, a.M34, b, 4),
        Row(a.M41, a.M42, a.M43, a.M44, b, 1), Row(a.M41, a.M42, a.M43, a.M44, b, 2), Row(a.M41, a.M42, a.M43, a.M44, b, 3), Row(a.M41, a.M42, a.M43, a.M44, b, 4));

    /// <summary>The inverse of <paramref name="m"/> by cofactors; false (and NaN in <paramref name="inverse"/>) when
    /// its determinant is zero, as <see cref="Matrix4x4.Invert"/>.</summary>
    public static bool Invert(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        // 2 x 2 minors of the lower two rows, then of the upper two.
        var s0 = (m.M31 * m.M42) - (m.M32 * m.M41);
        var s1 = (m.M31 * m.M43) - (m.M33 * m.M41);
        var s2 = (m.M31 * m.M44) - (m.M34 * m.M41);
        var s3 = (m.M32 * m.M43) - (m.M33 * m.M42);
        var s4 = (m.M32 * m.M44) - (m.M34 * m.M42);
        var s5 = (m.M33 * m.M44) - (m.M34 * m.M43);
        var c0 = (m.M11 * m.M22) - (m.M12 * m.M21);
        var c1 = (m.M11 * m.M23) - (m.M13 * m.M21);
        var c2 = (m.M11 * m.M24) - (m.M14 * m.M21);
        var c3 = (m.M12 * m.M23) - (m.M13 * m.M22);
        var c4 = (m.M12 * m.M24) - (m.M14 * m.M22);
        var c5 = (m.M13 * m.M24) - (m.M14 * m.M23);
        var det = (c0 * s5) - (c1 * s4) + (c2 * s3) + (c3 * s2) - (c4 * s1) + (c5 * s0);
        if (MathF.Abs(det) < float.Epsilon)
        {
            inverse = new Matrix4x4(float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);
            return false;
        }

        var d = 1 / det;
        inverse = new Matrix4x4(
            ((m.M22 * s5) - (m.M23 * s4) + (m.M24 * s3)) * d,
            ((-m.M12 * s5) + (m.M13 * s4) - (m.M14 * s3)) * d,
            ((m.M42 * c5) - (m.M43 * c4) + (m.M44 * c3)) * d,
            ((-m.M32 * c5) + (m.M33 * c4) - (m.M34 * c3)) * d,
            ((-m.M21 * s5) + (m.M23 * s2) - (m.M24 * s1)) * d,
            ((m.M11 * s5) - (m.M13 * s2) + (m.M14 * s1)) * d,
            ((-m.M41 * c5) + (m.M43 * c2) - (m.M44 * c1)) * d,
            ((m.M31 * c5) - (m.M33 * c2) + (m.M34 * c1)) * d,
            ((m.M21 * s4) - (m.M22 * s2) + (m.M24 * s0)) * d,
            ((-m.M11 * s4) + (m.M12 * s2) - (m.M14 * s0)) * d,
            ((m.M41 * c4) - (m.M42 * c2) + (m.M44 * c0)) * d,
            ((-m.M31 * c4) + (m.M32 * c2) - (m.M34 * c0)) * d,
            ((-m.M21 * s3) + (m.M22 * s1) - (m.M23 * s0)) * d,
            ((m.M11 * s3) - (m.M12 * s1) + (m.M13 * s0)) * d,
            ((-m.M41 * c3) + (m.M42 * c1) - (m.M43 * c0)) * d,
            ((m.M31 * c3) - (m.M32 * c1) + (m.M33 * c0)) * d);
        return true;
    }

    /// <summary>The rotation of <paramref name="radians"/> about the unit <paramref name="axis"/>.</summary>
    public static Quaternion FromAxisAngle(Vector3 axis, float radians)
    {
        var (s, c) = SimMath.SinCos(radians * 0.5f);
        return new Quaternion(axis.X * s, axis.Y * s, axis.Z * s, c);
    }

    /// <summary>The rotation of roll about Z, then pitch about X, then yaw about Y (radians), as
    /// <see cref="Quaternion.CreateFromYawPitchRoll"/>.</summary>
    public static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        var (sr, cr) = SimMath.SinCos(roll * 0.5f);
        var (sp, cp) = SimMath.SinCos(pitch * 0.5f);
        var (sy, cy) = SimMath.SinCos(yaw * 0.5f);
        return new Quaternion(
            (cy * sp * cr) + (sy * cp * sr),
            (sy * cp * cr) - (cy * sp * sr),
            (cy * cp * sr) - (sy * sp * cr),
            (cy * cp * cr) + (sy * sp * sr));
    }

    /// <summary>The rotation <paramref name="t"/> of the way along the shorter arc from <paramref name="a"/> to
    /// <paramref name="b"/>, as <see cref="Quaternion.Slerp"/>.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t)
    {
        var cos = (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W);
        var flip = cos < 0;
        if (flip) cos = -cos;
        float wa, wb;
        if (cos > 1 - 1e-6f)
        {
            // Nearly the same rotation: the arc is a line.
            wa = 1 - t;
            wb = flip ? -t : t;
        }
        else
        {
            var omega = SimMath.Acos(cos);
            var inverseSin = 1 / SimMath.Sin(omega);
            wa = SimMath.Sin((1 - t) * omega) * inverseSin;
            wb = SimMath.Sin(t * omega) * inverseSin;
            if (flip) wb = -wb;
        }

        return new Quaternion((a.X * wa) + (b.X * wb), (a.Y * wa) + (b.Y * wb), (a.Z * wa) + (b.Z * wb), (a.W * wa) + (b.W * wb));
    }

    /// <summary>One entry of a matrix product: the row (<paramref name="x"/>, <paramref name="y"/>, <paramref
    /// name="z"/>, <paramref name="w"/>) times column <paramref name="column"/> of <paramref name="b"/>.</summary>
    private static float Row(float x, float y, float z, float w, in Matrix4x4 b, int column) => column switch
    {
        1 => (x * b.M11) + (y * b.M21) + (z * b.M31) + (w * b.M41),
        2 => (x * b.M12) + (y * b.M22) + (z * b.M32) + (w * b.M42),
        3 => (x * b.M13) + (y * b.M23) + (z * b.M33) + (w * b.M43),
        _ => (x * b.M14) + (y * b.M24) + (z * b.M34) + (w * b.M44),
    };
}
