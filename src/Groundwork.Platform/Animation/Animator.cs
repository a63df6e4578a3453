using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object's children: one
/// current state, moved on by <see cref="Play"/> or by transitions on trigger, bool and float
/// parameters. Sampled by the animation system after the components' Update.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly AnimatorParameters _parameters = new();
    private readonly HashSet<string> _warned = [];
    private TransformPaths? _paths;
    private AnimatorState? _state;
    private float _stateTime;
    private PoseSnapshot? _blendFrom;
    private float _blendTime;
    private float _blendDuration;

    /// <summary>The states and transitions the animator runs.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Run in real time (menus animated while the game is paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The state playing now, or null before the first.</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds the current state has played, times its speed.</summary>
    public float StateTime => _stateTime;

    /// <summary>Progress through the current state's clip: 1 at its end; beyond 1 as a loop goes round.</summary>
    public float NormalizedTime => _state is { Length: > 0 } s ? _stateTime / s.Length : 1f;

    /// <summary>Whether the state playing now is called <paramref name="name"/>.</summary>
    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>The controller, made on first use, so small models can add states straight here.</summary>
    public AnimatorController Definition => Controller ??= new AnimatorController();

    /// <summary>Adds a state called <paramref name="name"/> playing <paramref name="clip"/> at <paramref
    /// name="speed"/>; the first state added is the start state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f) => Definition.AddState(name, clip, speed);

    /// <summary>Adds a transition to <paramref name="to"/> from <paramref name="from"/> (null: from any state); add its
    /// conditions on the result.</summary>
    public AnimatorTransition AddTransition(string? from, string to) => Definition.AddTransition(from, to);

    /// <summary>Switches to a state at once, from <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (Enter(stateName, 0f)) _stateTime = normalizedTime * (_state?.Length ?? 0);
        Pose();
    }

    /// <summary>Switches to a state, blending from the present pose over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        Enter(stateName, seconds);
        Pose();
    }

    /// <summary>Sets the trigger <paramref name="name"/>; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _parameters.SetTrigger(name);
    /// <summary>Clears the trigger <paramref name="name"/>.</summary>
    public void ResetTrigger(string name) => _parameters.ResetTrigger(name);
    /// <summary>Sets the parameter <paramref name="name"/> to <paramref name="value"/>.</summary>
    public void SetBool(string name, bool value) => _parameters.Set(name, value ? 1 : 0);
    /// <summary>The parameter <paramref name="name"/> as true or false (false when never set).</summary>
    public bool GetBool(string name) => _parameters.Value(name) != 0;
    /// <summary>Sets the parameter <paramref name="name"/> to <paramref name="value"/>.</summary>
    public void SetFloat(string name, float value) => _parameters.Set(name, value);
    /// <summary>The parameter <paramref name="name"/> (0 when never set).</summary>
    public float GetFloat(string name) => _parameters.Value(name);
    /// <summary>Sets the parameter <paramref name="name"/> to <paramref name="value"/>.</summary>
    public void SetInteger(string name, int value) => _parameters.Set(name, value);
    /// <summary>The parameter <paramref name="name"/> as a whole number (0 when never set).</summary>
    public int GetInteger(string name) => (int)_parameters.Value(name);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        AnimationSystem.For(Engine.Require()).Register(this);
        if (_state is null && Controller?.DefaultState is { } first) Play(first);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => AnimationSystem.For(Engine.Require()).Unregister(this);

    void IAnimated.Animate(float scaledDelta, float unscaledDelta)
    {
        if (Controller is null) return;
        if (_state is null && Controller.DefaultState is { } first) Enter(first, 0);
        FollowTransitions();
        var delta = (IgnoreTimeScale ? unscaledDelta : scaledDelta) * Speed;
        _stateTime += delta * (_state?.Speed ?? 1);
        if (_blendFrom is not null) _blendTime += delta;
        Pose();
    }

    private void FollowTransitions()
    {
        if (_state is null) return;
        // One transition per frame, like the component model: the new state is judged next frame.
        var transitions = Controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!transition.CanFire(_state.Name, NormalizedTime, _parameters)) continue;
            transition.Consume(_parameters);
            Enter(transition.To, transition.Duration);
            return;
        }
    }

    private bool Enter(string stateName, float blendSeconds)
    {
        var state = Controller?.FindState(stateName);
        if (state is null)
        {
            if (_warned.Add(stateName)) Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return false;
        }
        _paths ??= new TransformPaths(Transform);
        _blendFrom = blendSeconds > 0 ? new PoseSnapshot(_paths.Touched([_state?.Clip, state.Clip])) : null;
        _blendTime = 0;
        _blendDuration = blendSeconds;
        _state = state;
        _stateTime = 0;
        return true;
    }

    private void Pose()
    {
        if (_state?.Clip is not { } clip) return;
        _paths ??= new TransformPaths(Transform);
        clip.Sample(Transform, _stateTime, _paths);
        if (_blendFrom is null) return;
        if (_blendTime >= _blendDuration) { _blendFrom = null; return; }
        _blendFrom.BlendOver(1 - _blendTime / _blendDuration);
    }
}
