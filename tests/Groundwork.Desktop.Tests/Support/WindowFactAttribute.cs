namespace Groundwork.Desktop.Tests.Support;

/// <summary>A test that opens a real window; skipped when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available) Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset); run under xvfb-run.";
    }
}
