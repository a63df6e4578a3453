using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.Tweens;

/// <summary>The running engine's tween service, in the shape game code calls it.</summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.For(Engine.Require());

    public static Tween MoveLocal(Transform target, Vector3 to, float duration, Ease ease = Ease.OutElastic) =>
        System.MoveLocal(target, to, duration, ease);

    public static Tween MoveLocalX(Transform target, float to, float duration, Ease ease = Ease.OutElastic) =>
        System.MoveLocalX(target, to, duration, ease);

    public static Tween MoveAnchored(RectTransform target, Vector2 to, float duration, Ease ease = Ease.OutElastic) =>
        System.MoveAnchored(target, to, duration, ease);

    public static Tween Value(object? target, float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear) =>
        System.Value(target, from, to, duration, apply, ease);

    public static int Cancel(object target) => System.Cancel(target);

    public static bool IsTweening(object target) => System.IsTweening(target);
}
