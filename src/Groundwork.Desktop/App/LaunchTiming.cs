using System.Diagnostics;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Desktop.App;

/// <summary>How long the player waited from launching the game to its first frame.</summary>
internal static class LaunchTiming
{
    public static void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Log.Info($"First frame {ms:0} ms after launch.");
    }
}
