/*
 * Checks the shape of the easing curves as functions from 0..1. The end points are tested for each
 * member of the Ease enum, so a newly added curve is covered without touching the test. Range and
 * direction are tested on random samples instead, the direction only for a hand-kept list of
 * curves.
 */
using CsCheck;
using Groundwork.Platform.Tweens;

namespace Groundwork.Tests.Properties;

public sealed class EasingProperties
{
    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
    }

    [Fact]
    public void Every_curve_is_finite_and_stays_near_its_ends_in_between()
    {
        // Back and elastic curves overshoot, but never by more than half the range.
        Gen.Enum<Ease>().Select(Gen.Float[0f, 1f]).Sample((ease, t) =>
        {
            var value = Easing.Evaluate(ease, t);
            Assert.True(float.IsFinite(value), $"{ease}({t}) = {value}");
            Assert.InRange(value, -0.5f, 1.5f);
        });
    }

    [Fact]
    public void Curves_without_overshoot_never_go_backwards()
    {
        // A new curve has to be added here by hand to be checked for direction.
        Ease[] monotone = [Ease.Linear, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, Ease.InCubic, Ease.OutCubic, Ease.InOutCubic,
            Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InExpo, Ease.OutExpo];
        Gen.OneOf(monotone).Select(Gen.Float[0f, 1f], Gen.Float[0f, 1f]).Sample((ease, a, b) =>
        {
            // The two draws are independent, so they are put in order first; the 1e-5 allows for
            // float rounding where the curve is nearly flat.
            var (lo, hi) = a <= b ? (a, b) : (b, a);
            Assert.True(Easing.Evaluate(ease, lo) <= Easing.Evaluate(ease, hi) + 1e-5f,
                $"{ease} falls from {lo} to {hi}");
        });
    }
}
