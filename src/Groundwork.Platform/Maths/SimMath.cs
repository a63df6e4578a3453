namespace Groundwork.Platform.Maths;

/// <summary>
/// Sine, cosine, arc tangent, exponent and logarithm for the simulation, built only from the operations whose
/// results IEEE 754 fixes to the bit (add, subtract, multiply, divide, square root, rounding), worked in double
/// precision and rounded once to float. <see cref="MathF"/> and <see cref="Math"/> hand these functions to the
/// operating system's C library, whose last bit differs between Windows, Linux and macOS and, within one C library,
/// between CPUs with and without fused multiply-add; a step that used them would part between two computers.
/// Accuracy: within one float unit in the last place of the true value for every finite argument that matters to a
/// game (arguments of the trigonometric functions up to about 1e6 radians).
/// </summary>
/// <remarks>Rendering, audio and UI may keep using <see cref="MathF"/>: nothing they compute feeds the step.</remarks>
public static class SimMath
{
    private const double Pi = 3.14159265358979311600;
    private const double HalfPi = 1.57079632679489655800;

    // π/2 split so that k times the head is exact for |k| below 2^20: the head has 33 significant bits.
    private const double HalfPiHead = 1.57079632673412561417;
    private const double HalfPiTail = 6.07710050650619224932e-11;

    // ln 2 split the same way, for the exponent's reduction.
    private const double Ln2Head = 6.93147180369123816490e-01;
    private const double Ln2Tail = 1.90821492927058770002e-10;
    private const double InvLn2 = 1.44269504088896338700;
    private const double Sqrt2 = 1.41421356237309514547;

    /// <summary>Sine of <paramref name="radians"/>.</summary>
    public static float Sin(float radians) => (float)SinCosCore(radians).Sin;

    /// <summary>Cosine of <paramref name="radians"/>.</summary>
    public static float Cos(float radians) => (float)SinCosCore(radians).Cos;

    /// <summary>Sine and cosine of <paramref name="radians"/> together (one reduction).</summary>
    public static (float Sin, float Cos) SinCos(float radians)
    {
        var (s, c) = SinCosCore(radians);
        return ((float)s, (float)c);
    }

    /// <summary>Tangent of <paramref name="radians"/>.</summary>
    public static float Tan(float radians)
    {
        var (s, c) = SinCosCore(radians);
        return (float)(s / c);
    }

    /// <summary>Arc tangent, in (-π/2, π/2).</summary>
    public static float Atan(float value) => (float)AtanCore(value);

    /// <summary>The angle of the point (<paramref name="x"/>, <paramref name="y"/>), in [-π, π], with the signs and
    /// limits of the C library's <c>atan2</c>.</summary>
    public static float Atan2(float y, float x) => (float)Atan2Core(y, x);

    /// <summary>Arc sine, in [-π/2, π/2]; NaN outside [-1, 1].</summary>
    public static float Asin(float value)
    {
        double v = value;
        return v is < -1 or > 1 ? float.NaN : (float)Atan2Core(v, Math.Sqrt((1 - v) * (1 + v)));
    }

    /// <summary>Arc cosine, in [0, π]; NaN outside [-1, 1].</summary>
    public static float Acos(float value)
    {
        double v = value;
        return v is < -1 or > 1 ? float.NaN : (float)Atan2Core(Math.Sqrt((1 - v) * (1 + v)), v);
    }

    /// <summary>e raised to <paramref name="value"/>.</summary>
    public static float Exp(float value) => (float)ExpCore(value);

    /// <summary>Natural logarithm; NaN below 0, negative infinity at 0.</summary>
    public static float Log(float value) => (float)LogCore(value);

    /// <summary><paramref name="x"/> raised to <paramref name="y"/>, with the C library's answers for zero, negative
    /// bases (NaN unless <paramref name="y"/> is whole) and infinities.</summary>
    public static float Pow(float x, float y)
    {
        if (y == 0 || x == 1) return 1;
        if (float.IsNaN(x) || float.IsNaN(y)) return float.NaN;
        if (x == 0) return y > 0 ? 0 : float.PositiveInfinity;
        if (x > 0) return (float)ExpCore(y * LogCore(x));
        if (MathF.Truncate(y) != y) return float.NaN;
        var magnitude = ExpCore(y * LogCore(-(double)x));
        var odd = MathF.Abs(y) < 16_777_216f && ((long)y & 1) != 0;
        return (float)(odd ? -magnitude : magnitude);
    }

    /// <summary>Sine and cosine in double precision: reduced to [-π/4, π/4] by the nearest multiple of π/2, then
    /// Taylor polynomials long enough that the next term is below 1e-19.</summary>
    private static (double Sin, double Cos) SinCosCore(double x)
    {
        if (!double.IsFinite(x)) return (double.NaN, double.NaN);
        if (x == 0) return (x, 1);
        double r;
        long quadrant;
        if (Math.Abs(x) < 1e6)
        {
            var k = Math.Round(x / HalfPi);
            r = x - (k * HalfPiHead) - (k * HalfPiTail);
            quadrant = (long)k;
        }
        else
        {
            // Far out the float itself carries no angle worth the name; stay deterministic, not accurate.
            var turns = Math.Floor(x / (4 * HalfPi));
            var rest = x - (turns * 4 * HalfPi);
            var k = Math.Round(rest / HalfPi);
            r = rest - (k * HalfPi);
            quadrant = (long)k;
        }

        var s = SinKernel(r);
        var c = CosKernel(r);
        return (quadrant & 3) switch
        {
            0 => (s, c),
            1 => (c, -s),
            2 => (-s, -c),
            _ => (-c, s),
        };
    }

    private static double SinKernel(double r)
    {
        var z = r * r;
        var p = -1.0 / 121645100408832000;
        p = (p * z) + (1.0 / 355687428096000);
        p = (p * z) - (1.0 / 1307674368000);
        p = (p * z) + (1.0 / 6227020800);
        p = (p * z) - (1.0 / 39916800);
        p = (p * z) + (1.0 / 362880);
        p = (p * z) - (1.0 / 5040);
        p = (p * z) + (1.0 / 120);
        p = (p * z) - (1.0 / 6);
        return r + (r * z * p);
    }

    private static double CosKernel(double r)
    {
        var z = r * r;
        var p = 1.0 / 6402373705728000;
        p = (p * z) - (1.0 / 20922789888000);
        p = (p * z) + (1.0 / 87178291200);
        p = (p * z) - (1.0 / 479001600);
        p = (p * z) + (1.0 / 3628800);
        p = (p * z) - (1.0 / 40320);
        p = (p * z) + (1.0 / 720);
        p = (p * z) - (1.0 / 24);
        p = (p * z) + 0.5;
        return 1 - (z * p);
    }

    /// <summary>Arc tangent in double precision: folded to [0, 1], the angle halved twice (|x| ≤ tan π/16), then the
    /// odd series to x^23.</summary>
    private static double AtanCore(double x)
    {
        if (double.IsNaN(x) || x == 0) return x;
        var negative = x < 0;
        x = Math.Abs(x);
        var inverted = x > 1;
        if (inverted) x = 1 / x;
        x /= 1 + Math.Sqrt(1 + (x * x));
        x /= 1 + Math.Sqrt(1 + (x * x));
        var z = x * x;
        var p = -1.0 / 23;
        p = (p * z) + (1.0 / 21);
        p = (p * z) - (1.0 / 19);
        p = (p * z) + (1.0 / 17);
        p = (p * z) - (1.0 / 15);
        p = (p * z) + (1.0 / 13);
        p = (p * z) - (1.0 / 11);
        p = (p * z) + (1.0 / 9);
        p = (p * z) - (1.0 / 7);
        p = (p * z) + (1.0 / 5);
        p = (p * z) - (1.0 / 3);
        var angle = 4 * (x + (x * z * p));
        if (inverted) angle = HalfPi - angle;
        return negative ? -angle : angle;
    }

    private static double Atan2Core(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y)) return double.NaN;
        var below = double.IsNegative(y);
        if (y == 0)
        {
            // atan2(±0, +x) is ±0 and atan2(±0, -x) is ±π, the zero's sign chosen by y.
            return double.IsNegative(x) ? (below ? -Pi : Pi) : y;
        }

        if (double.IsInfinity(x))
        {
            var a = double.IsInfinity(y) ? (x > 0 ? Pi / 4 : 3 * Pi / 4) : (x > 0 ? 0 : Pi);
            return below ? -a : a;
        }

        if (x == 0 || double.IsInfinity(y)) return below ? -HalfPi : HalfPi;
        var angle = AtanCore(y / x);
        if (x > 0) return angle;
        return below ? angle - Pi : angle + Pi;
    }

    /// <summary>e^x in double precision: x = k ln 2 + r with |r| ≤ ln 2 / 2, the Taylor polynomial of e^r to r^16,
    /// then scaled by 2^k (exact).</summary>
    private static double ExpCore(double x)
    {
        if (double.IsNaN(x)) return double.NaN;
        if (x > 709.8) return double.PositiveInfinity;
        if (x < -745.2) return 0;
        var k = Math.Round(x * InvLn2);
        var r = x - (k * Ln2Head) - (k * Ln2Tail);
        var p = 1.0 / 20922789888000;
        p = (p * r) + (1.0 / 1307674368000);
        p = (p * r) + (1.0 / 87178291200);
        p = (p * r) + (1.0 / 6227020800);
        p = (p * r) + (1.0 / 479001600);
        p = (p * r) + (1.0 / 39916800);
        p = (p * r) + (1.0 / 3628800);
        p = (p * r) + (1.0 / 362880);
        p = (p * r) + (1.0 / 40320);
        p = (p * r) + (1.0 / 5040);
        p = (p * r) + (1.0 / 720);
        p = (p * r) + (1.0 / 120);
        p = (p * r) + (1.0 / 24);
        p = (p * r) + (1.0 / 6);
        p = (p * r) + 0.5;
        p = (p * r) + 1;
        p = (p * r) + 1;
        return Math.ScaleB(p, (int)k);
    }

    /// <summary>ln x in double precision: x = m 2^e with m in [√½, √2), ln m = 2 atanh((m - 1) / (m + 1)) by its odd
    /// series to s^23.</summary>
    private static double LogCore(double x)
    {
        if (double.IsNaN(x) || x < 0) return double.NaN;
        if (x == 0) return double.NegativeInfinity;
        if (double.IsPositiveInfinity(x)) return x;
        var exponent = Math.ILogB(x);
        var m = Math.ScaleB(x, -exponent);
        if (m > Sqrt2)
        {
            m *= 0.5;
            exponent++;
        }

        var s = (m - 1) / (m + 1);
        var z = s * s;
        var p = 1.0 / 23;
        p = (p * z) + (1.0 / 21);
        p = (p * z) + (1.0 / 19);
        p = (p * z) + (1.0 / 17);
        p = (p * z) + (1.0 / 15);
        p = (p * z) + (1.0 / 13);
        p = (p * z) + (1.0 / 11);
        p = (p * z) + (1.0 / 9);
        p = (p * z) + (1.0 / 7);
        p = (p * z) + (1.0 / 5);
        p = (p * z) + (1.0 / 3);
        var lnM = 2 * (s + (s * z * p));
        return (exponent * Ln2Head) + ((exponent * Ln2Tail) + lnM);
    }
}
