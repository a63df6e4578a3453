using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

/// <summary>Marks an on-screen button that switches between driving and a work view, so the work-mode key can press it.</summary>
public sealed class WorkModeButton : Component
{
    /// <summary>True for the button that goes back to driving; false for one that opens a work view.</summary>
    public bool leaves;
}
