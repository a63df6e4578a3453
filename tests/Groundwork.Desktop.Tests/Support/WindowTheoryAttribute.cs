namespace Groundwork.Desktop.Tests.Support;

/// <summary>A table of cases that open a real window; skipped when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.Available) Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset); run under xvfb-run.";
    }
}
