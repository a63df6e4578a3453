using Groundwork.Platform.Maths;
namespace Groundwork.Platform.Tweens;

/// <summary>
/// The standard easing equations: progress 0..1 in, eased progress out (0 at 0, 1 at 1;
/// back and elastic curves overshoot in between).
/// </summary>
public static class Easing
{
    private const float Back = 1.70158f;
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float ElasticInOutPeriod = 2 * MathF.PI / 4.5f;

    /// <summary><paramref name="ease"/> at <paramref name="t"/>: 0 at 0, 1 at 1, overshooting between for back and
    /// elastic curves.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - SimMath.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - SimMath.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - SimMath.Pow(-2 * t + 2, 3) / 2,
        Ease.InSine => 1 - SimMath.Cos(t * MathF.PI / 2),
        Ease.OutSine => SimMath.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(SimMath.Cos(MathF.PI * t) - 1) / 2,
        Ease.InExpo => t <= 0 ? 0 : SimMath.Pow(2, 10 * t - 10),
        Ease.OutExpo => t >= 1 ? 1 : 1 - SimMath.Pow(2, -10 * t),
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        Ease.OutBack => 1 + (Back + 1) * SimMath.Pow(t - 1, 3) + Back * SimMath.Pow(t - 1, 2),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.OutBounce => OutBounce(t),
        _ => t,
    };

    /// <summary>easeOutElastic: 2^(-10t) · sin((10t − 0.75) · 2π/3) + 1, exactly 0 and 1 at the ends.</summary>
    public static float OutElastic(float t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : SimMath.Pow(2, -10 * t) * SimMath.Sin((t * 10 - 0.75f) * ElasticPeriod) + 1;

    /// <summary>Winds up with growing wobbles, then snaps to 1.</summary>
    public static float InElastic(float t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : -SimMath.Pow(2, 10 * t - 10) * SimMath.Sin((t * 10 - 10.75f) * ElasticPeriod);

    /// <summary>Wobbles out of 0 and into 1.</summary>
    public static float InOutElastic(float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        var s = SimMath.Sin((20 * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f ? -(SimMath.Pow(2, 20 * t - 10) * s) / 2 : SimMath.Pow(2, -20 * t + 10) * s / 2 + 1;
    }

    /// <summary>Drops to 1 and bounces on it, each bounce smaller.</summary>
    public static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
