/*
 * Checks SimMath and SimVector in three ways: against double-precision or System.Numerics results
 * within a tolerance, against exact answers for edge arguments, and against one digest of many
 * results. The random arguments come from fixed seeds, so a failure repeats with the same values
 * on the next run. FloatSteps measures scalar error in representable floats, and the Near
 * overloads compare matrices, vectors and quaternions.
 */
using System.Numerics;
using Groundwork.Platform.Maths;

namespace Groundwork.Tests.Maths;

/// <summary>
/// The simulation's own maths: as accurate as the C library's float functions, the same edge answers, and the same
/// bits on every machine. The digest below is what this code gives on x64; a CPU or operating system on which it
/// comes out otherwise would part replays and must fail here first.
/// </summary>
public sealed class SimMathTests
{
    /// <summary>
    /// Each name picks an arm of the switch in the test below. Pow has no arm of its own and takes
    /// the default, so a name added here without an arm would be tested as Pow.
    /// </summary>
    public static TheoryData<string> Functions => new() { "Sin", "Cos", "Tan", "Atan", "Atan2", "Asin", "Acos", "Exp", "Log", "Pow" };

    [Theory]
    [MemberData(nameof(Functions))]
    public void A_function_is_within_one_float_step_of_the_true_value(string function)
    {
        var random = new Random(7);
        for (var i = 0; i < 20_000; i++)
        {
            // Mostly the angles and sizes a game sees, now and then far out.
            var scale = i % 10 == 0 ? 2000f : 12f;
            // Both numbers are drawn on every pass, even for functions of one argument, so every
            // function sees the same sequence of x and y.
            var x = (float)((random.NextDouble() * 2) - 1) * scale;
            var y = (float)((random.NextDouble() * 2) - 1) * scale;
            // The arguments are brought into each function's useful range: dividing by scale gives
            // -1 to 1 for Asin and Acos, about ±7 for Exp and ±4 for the exponent of Pow. The
            // largest power is then near 2000^4 = 1.6e13, well inside float range. Both sides get
            // the same already rounded float, so only the function's own error is measured.
            var (ours, truth) = function switch
            {
                "Sin" => (SimMath.Sin(x), Math.Sin(x)),
                "Cos" => (SimMath.Cos(x), Math.Cos(x)),
                "Tan" => (SimMath.Tan(x), Math.Tan(x)),
                "Atan" => (SimMath.Atan(x), Math.Atan(x)),
                "Atan2" => (SimMath.Atan2(y, x), Math.Atan2(y, x)),
                "Asin" => (SimMath.Asin(x / scale), Math.Asin(x / scale)),
                "Acos" => (SimMath.Acos(x / scale), Math.Acos(x / scale)),
                "Exp" => (SimMath.Exp(x * 7 / scale), Math.Exp(x * 7 / scale)),
                "Log" => (SimMath.Log(MathF.Abs(x) * 1e3f), Math.Log(MathF.Abs(x) * 1e3f)),
                _ => (SimMath.Pow(MathF.Abs(x), y / scale * 4), Math.Pow(MathF.Abs(x), y / scale * 4)),
            };
            // The double result is rounded to float before comparing, so the allowance is one
            // neighbouring float either way, whatever the size of the value.
            Assert.True(FloatSteps(ours, (float)truth) <= 1, $"{function}({x}, {y}) = {ours:R}, true value {truth:R}");
        }
    }

    /// <summary>
    /// Each row holds a label, the simulation's answer and the expected one, both worked out when
    /// the table is built. Expected values come from MathF or are written out where the answer is
    /// fixed, such as NaN for the logarithm of a negative number.
    /// </summary>
    public static TheoryData<string, float, float> Edges => new()
    {
        { "Atan2 +0 +0", SimMath.Atan2(0f, 0f), MathF.Atan2(0f, 0f) },
        { "Atan2 -0 +0", SimMath.Atan2(-0f, 0f), MathF.Atan2(-0f, 0f) },
        { "Atan2 +0 -0", SimMath.Atan2(0f, -0f), MathF.Atan2(0f, -0f) },
        { "Atan2 -0 -1", SimMath.Atan2(-0f, -1f), MathF.Atan2(-0f, -1f) },
        { "Atan2 1 0", SimMath.Atan2(1f, 0f), MathF.Atan2(1f, 0f) },
        { "Atan2 -1 0", SimMath.Atan2(-1f, 0f), MathF.Atan2(-1f, 0f) },
        { "Atan2 inf -inf", SimMath.Atan2(float.PositiveInfinity, float.NegativeInfinity), MathF.Atan2(float.PositiveInfinity, float.NegativeInfinity) },
        { "Atan2 1 -inf", SimMath.Atan2(1f, float.NegativeInfinity), MathF.Atan2(1f, float.NegativeInfinity) },
        { "Atan2 NaN", SimMath.Atan2(float.NaN, 1f), float.NaN },
        { "Asin 1", SimMath.Asin(1f), MathF.Asin(1f) },
        { "Asin above 1", SimMath.Asin(1.0001f), float.NaN },
        { "Acos -1", SimMath.Acos(-1f), MathF.Acos(-1f) },
        { "Acos 1", SimMath.Acos(1f), 0f },
        { "Sin 0", SimMath.Sin(0f), 0f },
        { "Sin -0", SimMath.Sin(-0f), -0f },
        { "Cos 0", SimMath.Cos(0f), 1f },
        { "Sin inf", SimMath.Sin(float.PositiveInfinity), float.NaN },
        { "Exp 0", SimMath.Exp(0f), 1f },
        { "Exp far below", SimMath.Exp(-1000f), 0f },
        { "Exp far above", SimMath.Exp(100f), float.PositiveInfinity },
        { "Log 0", SimMath.Log(0f), float.NegativeInfinity },
        { "Log 1", SimMath.Log(1f), 0f },
        { "Log -1", SimMath.Log(-1f), float.NaN },
        { "Pow -2 3", SimMath.Pow(-2f, 3f), -8f },
        { "Pow -2 2", SimMath.Pow(-2f, 2f), 4f },
        { "Pow -2 0.5", SimMath.Pow(-2f, 0.5f), float.NaN },
        { "Pow 0 -1", SimMath.Pow(0f, -1f), float.PositiveInfinity },
        { "Pow 0 2", SimMath.Pow(0f, 2f), 0f },
        { "Pow NaN 0", SimMath.Pow(float.NaN, 0f), 1f },
        { "Pow 2 10", SimMath.Pow(2f, 10f), 1024f },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Edge_arguments_answer_as_the_C_library_does(string what, float ours, float expected)
    {
        // Comparing bits tells -0 from +0, which == would treat as equal, and the sign of zero
        // decides whether Atan2 gives 0 or π. NaN has many bit patterns, so any two NaNs are
        // accepted as a match.
        Assert.True(BitConverter.SingleToInt32Bits(ours) == BitConverter.SingleToInt32Bits(expected) || (float.IsNaN(ours) && float.IsNaN(expected)), $"{what}: {ours:R}, expected {expected:R}");
    }

    [Fact]
    public void Vector_operations_agree_with_System_Numerics_and_lerp_meets_both_ends()
    {
        var random = new Random(3);
        float F() => (float)((random.NextDouble() * 2) - 1) * 5;
        for (var i = 0; i < 2000; i++)
        {
            var q1 = Quaternion.Normalize(new Quaternion(F(), F(), F(), F()));
            var q2 = Quaternion.Normalize(new Quaternion(F(), F(), F(), F()));
            // The scale lies between 1 and 6, never near zero, so this matrix can always be
            // inverted and the inverse stays accurate enough to compare.
            var m1 = Matrix4x4.CreateScale(1 + MathF.Abs(F())) * Matrix4x4.CreateFromQuaternion(q1) * Matrix4x4.CreateTranslation(F(), F(), F());
            var m2 = Matrix4x4.CreateFromQuaternion(q2) * Matrix4x4.CreateTranslation(F(), F(), F());
            var v = new Vector3(F(), F(), F());
            var (a, b, t) = (new Vector3(F(), F(), F()), new Vector3(F(), F(), F()), MathF.Abs(F()) / 5);
            var axis = Vector3.Normalize(v);

            Near(m1 * m2, SimVector.Multiply(m1, m2));
            Assert.True(Matrix4x4.Invert(m1, out var inverse));
            Assert.True(SimVector.Invert(m1, out var ours));
            Near(inverse, ours);
            Near(Vector3.Transform(v, m1), SimVector.Transform(v, m1));
            Near(Vector3.TransformNormal(v, m1), SimVector.TransformNormal(v, m1));
            Near(Vector3.Lerp(a, b, t), SimVector.Lerp(a, b, t));
            Near(Quaternion.Slerp(q1, q2, t), SimVector.Slerp(q1, q2, t));
            // Two equal rotations have no angle between them, and the usual slerp formula would
            // divide by the sine of that angle, so this exercises the case that needs another
            // path.
            Near(Quaternion.Slerp(q1, q1, t), SimVector.Slerp(q1, q1, t));
            var angle = F();
            Near(Quaternion.CreateFromAxisAngle(axis, angle), SimVector.FromAxisAngle(axis, angle));
            Near(Quaternion.CreateFromYawPitchRoll(t, -t, 2 * t), SimVector.FromYawPitchRoll(t, -t, 2 * t));
            // The ends must match exactly, not nearly: a + (b - a) × 1 can miss b through
            // rounding.
            Assert.Equal(a, SimVector.Lerp(a, b, 0));
            Assert.Equal(b, SimVector.Lerp(a, b, 1));
        }

        // A zero scale on one axis makes the determinant zero. Invert must report failure and fill
        // the result with NaN, as System.Numerics does.
        Assert.False(SimVector.Invert(Matrix4x4.CreateScale(1, 0, 1), out var none));
        Assert.True(float.IsNaN(none.M11));
    }

    [Fact]
    public void Lerp_transforms_and_products_are_the_bits_System_Numerics_gives_where_the_CPU_fuses()
    {
        // Where the runtime fuses (x64 with AVX2, arm64) the simulation computes what it always computed there.
        if (!System.Runtime.Intrinsics.X86.Fma.IsSupported && !System.Runtime.Intrinsics.Arm.AdvSimd.IsSupported)
        {
            // On a CPU with neither instruction set the test passes without comparing anything;
            // the digest test below still runs there.
            return;
        }

        var random = new Random(11);
        float F() => (float)((random.NextDouble() * 2) - 1) * 9;
        for (var i = 0; i < 5000; i++)
        {
            var q = Quaternion.Normalize(new Quaternion(F(), F(), F(), F()));
            var m = Matrix4x4.CreateScale(F()) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(F(), F(), F());
            var n = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(F(), F(), F(), F())));
            // Here t runs from -1 to 1, so Lerp is also checked when it extrapolates behind its
            // first end.
            var (v, w, t) = (new Vector3(F(), F(), F()), new Vector3(F(), F(), F()), F() / 9);
            Assert.Equal(m * n, SimVector.Multiply(m, n));
            Assert.Equal(Vector3.Transform(v, m), SimVector.Transform(v, m));
            Assert.Equal(Vector3.TransformNormal(v, m), SimVector.TransformNormal(v, m));
            Assert.Equal(Vector3.Lerp(v, w, t), SimVector.Lerp(v, w, t));
            Assert.Equal(Vector2.Lerp(new Vector2(v.X, v.Y), new Vector2(w.X, w.Y), t), SimVector.Lerp(new Vector2(v.X, v.Y), new Vector2(w.X, w.Y), t));
        }
    }

    [Fact]
    public void The_same_inputs_give_the_same_bits_on_every_machine()
    {
        // Each result's bits are XORed in and the hash is then multiplied, wrapping at 32 bits. A
        // change in one bit, or in the order of the Add calls, therefore carries through to the
        // final digest.
        var hash = 2166136261u;
        void Add(float f) => hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 16777619u;
        for (var i = -3000; i <= 3000; i++)
        {
            // x runs from -41.1 to 41.1 in 6001 steps. That is why Asin and Acos divide by 42,
            // which keeps them within ±0.98, and why Log and Pow add an offset, which keeps them
            // off zero at i = 0.
            var x = i * 0.0137f;
            var (s, c) = SimMath.SinCos(x * 3);
            Add(s);
            Add(c);
            Add(SimMath.Tan(x));
            Add(SimMath.Atan2(x, 1.5f - (x * x)));
            Add(SimMath.Asin(x / 42f));
            Add(SimMath.Acos(x / 42f));
            Add(SimMath.Exp(x / 3));
            Add(SimMath.Log(MathF.Abs(x) + 0.01f));
            Add(SimMath.Pow(MathF.Abs(x) + 0.5f, x / 7));
            var q = SimVector.FromYawPitchRoll(x, x * 0.5f, -x);
            var m = Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(x, 1, -x);
            var p = SimVector.Transform(new Vector3(x, 2, 3), SimVector.Multiply(m, m));
            // The result flag can be ignored because a rotation followed by a translation always
            // has an inverse.
            SimVector.Invert(m, out var inverse);
            var r = SimVector.Slerp(q, SimVector.FromAxisAngle(Vector3.UnitY, x), 0.3f);
            foreach (var f in (ReadOnlySpan<float>)[q.X, q.Y, q.Z, q.W, p.X, p.Y, p.Z, inverse.M11, inverse.M42, r.X, r.W, SimVector.Lerp(p, Vector3.One, 0.25f).Z])
            {
                Add(f);
            }
        }

        // The digest belongs to this exact list of inputs and calls, so adding, removing or
        // reordering any of them changes it even when the maths is untouched.
        Assert.Equal(0xC841038Du, hash);
    }

    /// <summary>
    /// Counts how many representable floats lie between two values. A pair of NaNs counts as no
    /// distance, and a single NaN as the largest, so it fails any tolerance.
    /// </summary>
    private static int FloatSteps(float a, float b)
    {
        if (float.IsNaN(a) || float.IsNaN(b)) return float.IsNaN(a) && float.IsNaN(b) ? 0 : int.MaxValue;
        if (a == b) return 0;
        // Read as integers, the bits of negative floats run in the opposite order, so they are
        // mirrored below zero. The smallest negative float becomes -1 and the smallest positive
        // one 1, which puts them two steps apart with both zeros at 0. The long keeps the
        // subtraction from overflowing.
        static long Ordered(float f) => BitConverter.SingleToInt32Bits(f) is var bits && bits < 0 ? int.MinValue - (long)bits : bits;
        return (int)Math.Min(int.MaxValue, Math.Abs(Ordered(a) - Ordered(b)));
    }

    /// <summary>
    /// The tolerance grows with the entry: 0.001 around zero and 0.01 for an entry of 9.
    /// </summary>
    private static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.Equal(expected[row, column], actual[row, column], 1e-3f * (1 + MathF.Abs(expected[row, column])));
            }
        }
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f * (1 + expected.Length()), $"{actual} against {expected}");

    /// <summary>
    /// The components are compared directly, so q and -q count as different although they are the
    /// same rotation; the sign has to match System.Numerics too.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual) => Assert.True(System.Numerics.Vector4.Distance(AsVector(expected), AsVector(actual)) < 1e-4f, $"{actual} against {expected}");

    private static System.Numerics.Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
