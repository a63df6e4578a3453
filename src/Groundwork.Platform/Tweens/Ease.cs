namespace Groundwork.Platform.Tweens;

/// <summary>The common easing curves (see <see cref="Easing"/> for the formulas); "In" curves start slowly, "Out" curves end slowly.</summary>
public enum Ease
{
    /// <summary>An even rate throughout.</summary>
    Linear,

    /// <summary>Starts slowly, speeding up (t squared).</summary>
    InQuad,

    /// <summary>Starts fast, slowing into the end.</summary>
    OutQuad,

    /// <summary>Slow at both ends, fastest in the middle.</summary>
    InOutQuad,

    /// <summary>Like <see cref="InQuad"/>, more pronounced (t cubed).</summary>
    InCubic,

    /// <summary>Like <see cref="OutQuad"/>, more pronounced.</summary>
    OutCubic,

    /// <summary>Like <see cref="InOutQuad"/>, more pronounced.</summary>
    InOutCubic,

    /// <summary>A gentle start along a quarter sine.</summary>
    InSine,

    /// <summary>A gentle end along a quarter sine.</summary>
    OutSine,

    /// <summary>Gentle at both ends along a half sine.</summary>
    InOutSine,

    /// <summary>Almost still at first, then very fast.</summary>
    InExpo,

    /// <summary>Very fast at first, then creeping into the end.</summary>
    OutExpo,

    /// <summary>Pulls back below the start before going.</summary>
    InBack,

    /// <summary>Overshoots the end and settles back.</summary>
    OutBack,

    /// <summary>Wobbles with growing swings, then snaps to the end.</summary>
    InElastic,

    /// <summary>Snaps past the end and wobbles onto it: panels popping in.</summary>
    OutElastic,

    /// <summary>Wobbles out of the start and into the end.</summary>
    InOutElastic,

    /// <summary>Drops onto the end and bounces, each bounce smaller.</summary>
    OutBounce,
}
