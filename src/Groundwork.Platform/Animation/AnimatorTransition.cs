namespace Groundwork.Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, if
/// it has an exit time, once the source state has played that far (normalised).
/// </summary>
public sealed class AnimatorTransition(string? from, string to)
{
    private readonly List<AnimatorCondition> _conditions = [];

    /// <summary>The source state; null for a transition from any state.</summary>
    public string? From { get; } = from;

    /// <summary>The state the transition leads to.</summary>
    public string To { get; } = to;
    /// <summary>What must all hold for the transition to fire.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalised time of the source state before which the transition waits; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the old pose blends into the new state.</summary>
    public float Duration { get; private set; }

    /// <summary>A transition from any state may also restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition on <paramref name="parameter"/>; returns the transition for chaining.</summary>
    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Fires when the trigger <paramref name="trigger"/> is set, and uses it up.</summary>
    public AnimatorTransition OnTrigger(string trigger) => When(trigger, ConditionMode.If);

    /// <summary>Fires while the parameter <paramref name="parameter"/> is <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value) => When(parameter, value ? ConditionMode.If : ConditionMode.IfNot);

    /// <summary>Waits until the source state has played <paramref name="normalizedTime"/> of its clip (1: to its
    /// end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades into the next state over <paramref name="seconds"/> (0: a cut).</summary>
    public AnimatorTransition Blend(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    internal bool CanFire(string current, float normalizedTime, AnimatorParameters parameters)
    {
        if (From is not null && From != current) return false;
        if (From is null && To == current && !CanTransitionToSelf) return false;
        if (ExitTime is { } exit && normalizedTime < exit) return false;
        if (_conditions.Count == 0 && ExitTime is null) return false; // would fire every frame
        foreach (var c in _conditions)
            if (!c.Holds(parameters)) return false;
        return true;
    }

    /// <summary>Triggers are used up by the transition they fire.</summary>
    internal void Consume(AnimatorParameters parameters)
    {
        foreach (var c in _conditions)
            if (parameters.IsTrigger(c.Parameter)) parameters.ResetTrigger(c.Parameter);
    }
}
