using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>Puts the window back where the player left it, and notes where that is as it moves,
/// so the next run opens the same size, in the same place and, if it was, full screen.</summary>
internal sealed class WindowMemory
{
    private readonly WindowSettings _stored;
    private (int Width, int Height, int X, int Y)? _windowed;

    public WindowMemory(WindowSettings stored) => _stored = stored;

    /// <summary>Restores the stored size, place and full-screen state of the window just opened.</summary>
    public void Restore()
    {
        if (_stored.Width >= WindowSize.Smallest.Width && _stored.Height >= WindowSize.Smallest.Height)
        {
            Raylib.SetWindowSize(_stored.Width, _stored.Height);
        }

        if (_stored.Placed && _stored.IsOnScreen(Screens()))
        {
            Raylib.SetWindowPosition(_stored.X, _stored.Y);
        }

        if (_stored.FullScreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} at {Raylib.GetWindowPosition()}{(_stored.FullScreen ? ", full screen" : "")}.");
    }

    /// <summary>Notes the window's size and place while it is not full screen (full screen keeps the size it will return to).</summary>
    public void Track()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        _windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    /// <summary>Keeps the window's last state in the settings file.</summary>
    public void Remember(Engine engine)
    {
        var stored = WindowSettings.For(engine);
        stored.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_windowed is { } w)
        {
            (stored.Width, stored.Height, stored.X, stored.Y, stored.Placed) = (w.Width, w.Height, w.X, w.Y, true);
        }

        Platform.Settings.SettingsFile.For(engine).Store(WindowSettings.SectionName, stored);
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Screens()
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }
}
