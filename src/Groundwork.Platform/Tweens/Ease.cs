namespace Groundwork.Platform.Tweens;

/// <summary>The common easing curves (see <see cref="Easing"/> for the formulas).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    OutBounce,
}
