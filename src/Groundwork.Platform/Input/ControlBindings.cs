using Groundwork.Platform.Core;

namespace Groundwork.Platform.Input;

/// <summary>Puts a <see cref="ControlScheme"/> to work: the keyboard and gamepad axis sources and the button actions follow it.</summary>
public static class ControlBindings
{
    /// <summary>The scheme the engine's input reads now.</summary>
    public static ControlScheme Current(Engine engine) => engine.Input.Actions.Scheme;

    /// <summary>
    /// Binds the keyboard and gamepad axis sources (adding them when the engine has none) and the
    /// button actions to <paramref name="scheme"/>; it takes effect from the next frame on.
    /// </summary>
    public static void Apply(Engine engine, ControlScheme scheme)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(scheme);
        var sources = engine.Input.AxisSources;
        var keyboard = sources.OfType<KeyboardAxisSource>().FirstOrDefault();
        if (keyboard is null) sources.Add(keyboard = new KeyboardAxisSource());
        var pad = sources.OfType<GamepadAxisSource>().FirstOrDefault();
        if (pad is null) sources.Add(pad = new GamepadAxisSource());

        keyboard.Clear();
        pad.Clear();
        foreach (var action in ControlActions.All.Where(a => a.IsAxis))
        {
            var b = scheme.Axis(action.Name);
            var sign = b.Invert ? -b.Sensitivity : b.Sensitivity;
            keyboard.Bind(action.Name, b.Negative, b.Positive);
            if (b.AltNegative != Key.None || b.AltPositive != Key.None) keyboard.Bind(action.Name, b.AltNegative, b.AltPositive);
            keyboard.Scale(action.Name, sign);
            // A stick's vertical reads -1 pushed up; the game's axes read up as +1.
            var up = b.Stick is GamepadAxis.LeftY or GamepadAxis.RightY ? -1f : 1f;
            pad.Bind(action.Name, b.Stick, up * sign, b.DeadZone);
        }

        engine.Input.Actions.Scheme = scheme;
        if (engine.GetSystem<ToggleRelease>() is null) engine.AddSystem(new ToggleRelease(engine.Input.Actions));
    }

    // A level is left: toggled actions go off, so the next one does not start braked.
    private sealed class ToggleRelease(ActionInput actions) : IEngineSystem
    {
        public void SceneUnloading() => actions.ReleaseToggles();
    }
}
