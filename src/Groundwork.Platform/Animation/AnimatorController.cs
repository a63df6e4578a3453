namespace Groundwork.Platform.Animation;

/// <summary>
/// The states and transitions of an animator, shared by every copy of a model. Built in code
/// once; each <see cref="Animator"/> keeps its own current state and parameters.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    /// <summary>The state entered on start; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Every state, by name.</summary>
    public IReadOnlyCollection<AnimatorState> States => _states.Values;
    /// <summary>Every transition, in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds (or replaces) the state called <paramref name="name"/> playing <paramref name="clip"/> at
    /// <paramref name="speed"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    /// <summary>The state called <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    /// <summary>Whether a state is called <paramref name="name"/>.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>A transition between two states; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }
}
