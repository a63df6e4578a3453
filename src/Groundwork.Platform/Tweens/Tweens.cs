using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.Tweens;

/// <summary>The running engine's tween service, in the shape game code calls it.</summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.For(Engine.Require());

    /// <summary>Moves <paramref name="target"/>'s local position to <paramref name="to"/> over <paramref
    /// name="duration"/> seconds.</summary>
    public static Tween MoveLocal(Transform target, Vector3 to, float duration, Ease ease = Ease.OutElastic) =>
        System.MoveLocal(target, to, duration, ease);

    /// <summary>Moves <paramref name="target"/>'s local X to <paramref name="to"/> over <paramref name="duration"/>
    /// seconds.</summary>
    public static Tween MoveLocalX(Transform target, float to, float duration, Ease ease = Ease.OutElastic) =>
        System.MoveLocalX(target, to, duration, ease);

    /// <summary>Moves a UI element's anchored position to <paramref name="to"/> over <paramref name="duration"/>
    /// seconds.</summary>
    public static Tween MoveAnchored(RectTransform target, Vector2 to, float duration, Ease ease = Ease.OutElastic) =>
        System.MoveAnchored(target, to, duration, ease);

    /// <summary>Feeds <paramref name="apply"/> values from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="duration"/> seconds; <paramref name="target"/> is what <see cref="Cancel"/> knows it
    /// by.</summary>
    public static Tween Value(object? target, float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear) =>
        System.Value(target, from, to, duration, apply, ease);

    /// <summary>Cancels every running tween of <paramref name="target"/>; returns how many.</summary>
    public static int Cancel(object target) => System.Cancel(target);

    /// <summary>Whether a running tween moves <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => System.IsTweening(target);
}
