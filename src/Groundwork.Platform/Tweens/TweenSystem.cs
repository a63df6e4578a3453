using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.Tweens;

/// <summary>
/// Runs tweens once per frame after the components' Update, in scaled time unless a tween asks
/// for real time. Progress is read from the clock since the tween began, so a tween made in
/// the middle of a frame has not moved by that frame's end. A tween whose target object is destroyed ends quietly.
/// </summary>
public sealed class TweenSystem(Engine engine) : IEngineSystem
{
    private readonly List<Tween> _tweens = [];

    /// <summary>The tweens not yet finished, in start order.</summary>
    public IReadOnlyList<Tween> Running => _tweens;

    /// <summary>The engine's tween system, added when the host set up none (small tests).</summary>
    public static TweenSystem For(Engine engine) => engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem(engine));

    /// <summary>
    /// Moves the local position from where it is now to <paramref name="to"/>. A new move of the
    /// same transform replaces one still running, so two moves never fight over it.
    /// </summary>
    public Tween MoveLocal(Transform target, Vector3 to, float duration, Ease ease = Ease.OutElastic)
    {
        CancelMoves(target);
        var from = target.LocalPosition;
        return Add(target, duration, ease, p =>
        {
            if (!target.GameObject.IsDestroyed) target.LocalPosition = from + (to - from) * p;
        });
    }

    /// <summary>Moves only the local x; y and z stay where the frame finds them.</summary>
    public Tween MoveLocalX(Transform target, float to, float duration, Ease ease = Ease.OutElastic)
    {
        CancelMoves(target);
        var from = target.LocalPosition.X;
        return Add(target, duration, ease, p =>
        {
            if (target.GameObject.IsDestroyed) return;
            var position = target.LocalPosition;
            target.LocalPosition = position with { X = from + (to - from) * p };
        });
    }

    /// <summary>
    /// Moves a UI element's anchored position (its place on screen). The tween's target is the
    /// element's transform, so it replaces, and is cancelled with, that transform's moves.
    /// </summary>
    public Tween MoveAnchored(RectTransform target, Vector2 to, float duration, Ease ease = Ease.OutElastic)
    {
        var transform = target.Transform;
        CancelMoves(transform);
        var from = target.AnchoredPosition;
        return Add(transform, duration, ease, p =>
        {
            if (!target.IsDestroyed) target.AnchoredPosition = from + (to - from) * p;
        });
    }

    /// <summary>Any value: <paramref name="apply"/> receives from..to along the curve each frame.</summary>
    public Tween Value(object? target, float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear) =>
        Add(target, duration, ease, p => apply(from + (to - from) * p));

    /// <summary>Cancels every tween of the target (no completion callbacks run).</summary>
    public int Cancel(object target)
    {
        var count = 0;
        foreach (var tween in _tweens)
            if (Equals(tween.Target, target) && tween.IsRunning) { tween.Cancel(); count++; }
        return count;
    }

    /// <summary>Whether a running tween moves <paramref name="target"/>.</summary>
    public bool IsTweening(object target) => _tweens.Any(t => Equals(t.Target, target) && t.IsRunning);

    void IEngineSystem.Update(float deltaTime)
    {
        var clock = engine.Clock;
        foreach (var tween in _tweens.ToArray())
        {
            if (IsGone(tween.Target)) tween.Cancel();
            try
            {
                if (tween.Advance(clock.TimeSinceStart, clock.UnscaledTime)) _tweens.Remove(tween);
            }
            catch (Exception ex)
            {
                Log.Fault($"Tween of {tween.Target ?? "(no target)"}", ex);
                _tweens.Remove(tween);
            }
        }
    }

    private static bool IsGone(object? target) =>
        target is Transform { GameObject.IsDestroyed: true } or GameObject { IsDestroyed: true } or Component { IsDestroyed: true };

    private void CancelMoves(Transform target)
    {
        foreach (var tween in _tweens)
            if (tween.Target == target && tween.IsRunning) tween.Cancel();
    }

    private Tween Add(object? target, float duration, Ease ease, Action<float> apply)
    {
        var tween = new Tween(target, duration, ease, apply, engine.Clock.TimeSinceStart, engine.Clock.UnscaledTime);
        _tweens.Add(tween);
        tween.ApplyStart();
        return tween;
    }
}
