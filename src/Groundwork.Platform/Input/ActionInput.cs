namespace Groundwork.Platform.Input;

/// <summary>
/// The button actions of the current frame as the player's <see cref="Scheme"/> binds them: held,
/// or pressed this frame. An action set to toggle stays held from one press to the next.
/// </summary>
public sealed class ActionInput
{
    private readonly HashSet<string> _latched = [];
    private readonly HashSet<string> _down = [];

    /// <summary>The bindings read; replace it with <see cref="ControlBindings.Apply"/> so the axes follow too.</summary>
    public ControlScheme Scheme { get; internal set; } = new();

    /// <summary>While set, no action goes down or toggles and every axis reads 0: the controls screen is waiting for the
    /// key to bind.</summary>
    public bool Suspended { get; set; }

    /// <summary>While set, every axis reads 0 and only the actions read everywhere (pause, help, work view) go down:
    /// the machines stand parked until the level starts. Default is off.</summary>
    public bool MachinesParked { get; set; }

    /// <summary>Whether neither <see cref="Suspended"/> nor <see cref="MachinesParked"/> keeps the axes at 0.</summary>
    public bool AxesLive => !Suspended && !MachinesParked;

    /// <summary>Whether the action is held now (or, set to toggle, switched on).</summary>
    public bool IsHeld(string action, InputState state)
    {
        var held = HeldLive(action, state);
        return state.Tape?.Held(action, held) ?? held;
    }

    /// <summary>Whether the action's key or button went down this frame.</summary>
    public bool WentDown(string action) => _tape?.WentDown(action, _down.Contains(action)) ?? _down.Contains(action);

    private IInputTape? _tape;

    private bool HeldLive(string action, InputState state)
    {
        if (Suspended) return false;
        if (MachinesParked && !ReadEverywhere(action)) return false;
        var binding = Scheme.Button(action);
        if (binding.Toggle && ControlActions.Find(action) is { CanToggle: true }) return _latched.Contains(action);
        return Pressed(binding, state);
    }

    /// <summary>Switches every toggled action off (a new level starts without the brake on).</summary>
    public void ReleaseToggles() => _latched.Clear();

    internal void BeginFrame(InputState state)
    {
        _tape = state.Tape;
        _down.Clear();
        if (Suspended) return;
        // Indexed, not foreach: this runs every frame and must not allocate.
        var actions = ControlActions.All;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            if (action.IsAxis || (MachinesParked && action.Scope != ActionScope.Everywhere)) continue;
            var binding = Scheme.Button(action.Name);
            var down = (binding.Key != Key.None && state.GetKeyDown(binding.Key))
                || (binding.Pad != GamepadButton.Unknown && state.GetGamepadButtonDown(binding.Pad));
            if (!down) continue;
            _down.Add(action.Name);
            if (action.CanToggle && binding.Toggle && !_latched.Remove(action.Name)) _latched.Add(action.Name);
        }
    }

    private static bool ReadEverywhere(string action) => ControlActions.Find(action) is { Scope: ActionScope.Everywhere };

    private static bool Pressed(ButtonBinding binding, InputState state) =>
        (binding.Key != Key.None && state.GetKey(binding.Key)) || (binding.Pad != GamepadButton.Unknown && state.GetGamepadButton(binding.Pad));
}
