using System.Numerics;

namespace Groundwork.Platform.Maths;

/// <summary>
/// The System.Numerics operations whose result depends on the CPU, written out for the simulation with the same
/// bits on every machine. The runtime computes <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>,
/// <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>, <see cref="Vector3.TransformNormal(Vector3, Matrix4x4)"/>
/// and the matrix product with fused multiply-adds where the CPU has them (x64 with AVX2, every arm64) and with
/// rounded products where it has not. These use <see cref="MathF.FusedMultiplyAdd"/> in the runtime's order: IEEE
/// fixes a fused multiply-add to the bit and the runtime computes it in software on a CPU without one, so every
/// machine gets what a CPU with FMA gets from System.Numerics. <see cref="Matrix4x4.Invert"/> (a vector algorithm
/// of its own), and <see cref="Quaternion.CreateFromAxisAngle"/> and <see cref="Quaternion.Slerp"/> (the C library's
/// sine) are redone on separate operations and <see cref="SimMath"/>.
/// </summary>
/// <remarks>Element-wise vector arithmetic, dot products, lengths, normalising, cross products, quaternion products
/// and rotating by a quaternion give the same bits on every instruction set the runtime picks and stay as they
/// are.</remarks>
public static class SimVector
{
    /// <summary>The point between <paramref name="a"/> (at 0) and <paramref name="b"/> (at 1), exact at both ends.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        var u = 1 - t;
        return new Vector3(MathF.FusedMultiplyAdd(a.X, u, b.X * t), MathF.FusedMultiplyAdd(a.Y, u, b.Y * t), MathF.FusedMultiplyAdd(a.Z, u, b.Z * t));
    }

    /// <summary>The point between <paramref name="a"/> (at 0) and <paramref name="b"/> (at 1), exact at both ends.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        var u = 1 - t;
        return new Vector2(MathF.FusedMultiplyAdd(a.X, u, b.X * t), MathF.FusedMultiplyAdd(a.Y, u, b.Y * t));
    }

    /// <summary><paramref name="point"/> through <paramref name="m"/> (row-vector convention, translation applied).</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 m) => new(
        Dot3(point, m.M11, m.M21, m.M31) + m.M41,
        Dot3(point, m.M12, m.M22, m.M32) + m.M42,
        Dot3(point, m.M13, m.M23, m.M33) + m.M43);

    /// <summary><paramref name="direction"/> through <paramref name="m"/> without its translation.</summary>
    public static Vector3 TransformNormal(Vector3 direction, in Matrix4x4 m) => new(
        Dot3(direction, m.M11, m.M21, m.M31),
        Dot3(direction, m.M12, m.M22, m.M32),
        Dot3(direction, m.M13, m.M23, m.M33));

    /// <summary>The product <paramref name="a"/> · <paramref name="b"/>: first <paramref name="a"/>, then <paramref name="b"/>.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new(
        Row(a.M11, a.M12, a.M13, a.M14, b, 1), Row(a.M11, a.M12, a.M13, a.M14, b, 2), Row(a.M11, a.M12, a.M13, a.M14, b, 3), Row(a.M11, a.M12, a.M13, a.M14, b, 4),
        Row(a.M21, a.M22, a.M23, a.M24, b, 1), Row(a.M21, a.M22, a.M23, a.M24, b, 2), Row(a.M21, a.M22, a.M23, a.M24, b, 3), Row(a.M21, a.M22, a.M23, a.M24, b, 4),
        Row(a.M31, a.M32, a.M33, a.M34, b, 1), Row(a.M31, a.M32, a.M33, a.M34, b, 2), Row(a.M31, a.M32, a.M33, a.M34, b, 3), Row(a.M31, a.M32, a.M33, a.M34, b, 4),
        Row(a.M41, a.M42, a.M43, a.M44, b, 1), Row(a.M41, a.M42, a.M43, a.M44, b, 2), Row(a.M41, a.M42, a.M43, a.M44, b, 3), Row(a.M41, a.M42, a.M43, a.M44, b, 4));

    /// <summary>The inverse of <paramref name="m"/> by cofactors on separate operations; false (and NaN in <paramref
    /// name="inverse"/>) when its determinant is zero, as <see cref="Matrix4x4.Invert"/>.</summary>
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
        // Paired as the runtime's vector dot product pairs them.
        var cos = ((a.X * b.X) + (a.Y * b.Y)) + ((a.Z * b.Z) + (a.W * b.W));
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

    private static float Dot3(Vector3 v, float x, float y, float z) => MathF.FusedMultiplyAdd(v.Z, z, MathF.FusedMultiplyAdd(v.Y, y, v.X * x));

    /// <summary>One entry of a matrix product: the row (<paramref name="x"/>, <paramref name="y"/>, <paramref
    /// name="z"/>, <paramref name="w"/>) times column <paramref name="column"/> of <paramref name="b"/>.</summary>
    private static float Row(float x, float y, float z, float w, in Matrix4x4 b, int column) => column switch
    {
        1 => Dot4(x, y, z, w, b.M11, b.M21, b.M31, b.M41),
        2 => Dot4(x, y, z, w, b.M12, b.M22, b.M32, b.M42),
        3 => Dot4(x, y, z, w, b.M13, b.M23, b.M33, b.M43),
        _ => Dot4(x, y, z, w, b.M14, b.M24, b.M34, b.M44),
    };

    private static float Dot4(float x, float y, float z, float w, float bx, float by, float bz, float bw) =>
        MathF.FusedMultiplyAdd(w, bw, MathF.FusedMultiplyAdd(z, bz, MathF.FusedMultiplyAdd(y, by, x * bx)));
}
