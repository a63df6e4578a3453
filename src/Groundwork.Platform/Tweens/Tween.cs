namespace Groundwork.Platform.Tweens;

/// <summary>
/// One running tween: eased progress over a duration handed to a setter every frame. Made by
/// <see cref="TweenSystem"/>; keep it to add a completion callback or to cancel it.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly double _scaledStart;
    private readonly double _unscaledStart;
    private Action? _onComplete;

    internal Tween(object? target, float duration, Ease ease, Action<float> apply, double scaledStart, double unscaledStart)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Ease = ease;
        _apply = apply;
        _scaledStart = scaledStart;
        _unscaledStart = unscaledStart;
    }

    /// <summary>What the tween moves (a transform for position tweens); tweens are cancelled by it.</summary>
    public object? Target { get; }

    /// <summary>Seconds the tween runs.</summary>
    public float Duration { get; }
    /// <summary>The curve from start to end value.</summary>
    public Ease Ease { get; }
    /// <summary>Seconds run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Run in real time instead of scaled time (menus shown while the game is paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>True once the end value was reached.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>True once the tween was cancelled before its end.</summary>
    public bool IsCancelled { get; private set; }
    /// <summary>Neither complete nor cancelled.</summary>
    public bool IsRunning => !IsComplete && !IsCancelled;

    /// <summary>Called once when the tween reaches its end (not when cancelled).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Runs the tween in real time (or not); returns it for chaining.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>Stops where it is; the completion callback does not run.</summary>
    public void Cancel() => IsCancelled = true;

    /// <summary>Moves to the given clock readings; true once the tween is over.</summary>
    internal bool Advance(double scaledNow, double unscaledNow)
    {
        if (!IsRunning) return true;
        var elapsed = IgnoreTimeScale ? unscaledNow - _unscaledStart : scaledNow - _scaledStart;
        Elapsed = Duration - elapsed < 1e-6 ? Duration : (float)Math.Max(0, elapsed);
        var progress = Duration <= 0 ? 1 : Elapsed / Duration;
        _apply(progress >= 1 ? 1 : Easing.Evaluate(Ease, progress));
        if (progress < 1) return false;
        IsComplete = true;
        _onComplete?.Invoke();
        return true;
    }

    internal void ApplyStart() => _apply(Easing.Evaluate(Ease, 0));
}
