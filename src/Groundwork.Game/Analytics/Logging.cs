
namespace Groundwork.Game.Analytics;

/// <summary>Console lines of the advertising layer.</summary>
public static class Logging
{
    public static void Log(object message) => Groundwork.Platform.Diagnostics.Log.Info(message?.ToString() ?? "");
}
