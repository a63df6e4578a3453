namespace Groundwork.Platform.Input;

/// <summary>
/// One action of the controls: a named axis (with <see cref="DefaultAxis"/>) or a button action
/// (with <see cref="DefaultButton"/>), what the player reads it as, and where it is read.
/// </summary>
/// <param name="Name">The axis name components read, or the button action's name; the key in the settings file.</param>
/// <param name="Caption">What the controls screen and the help call it.</param>
/// <param name="Scope">The situations it is read in; bindings may only be shared outside them.</param>
/// <param name="CanToggle">Whether the player may choose toggle instead of hold.</param>
public sealed record ControlAction(string Name, string Caption, ActionScope Scope, bool CanToggle = false)
{
    /// <summary>The factory binding of an axis action; null for a button action.</summary>
    public AxisBinding? DefaultAxis { get; init; }

    /// <summary>The factory binding of a button action; null for an axis action.</summary>
    public ButtonBinding? DefaultButton { get; init; }

    /// <summary>Whether this is a named axis.</summary>
    public bool IsAxis => DefaultAxis is not null;
}
