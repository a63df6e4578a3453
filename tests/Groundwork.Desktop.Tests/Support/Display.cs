using Groundwork.Desktop.App;

namespace Groundwork.Desktop.Tests.Support;

/// <summary>Whether this machine can open a window (the game asks the same question).</summary>
public static class Display
{
    public static bool Available => GameWindow.DisplayAvailable();
}
