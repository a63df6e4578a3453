using Groundwork.Platform.Analytics;

namespace Groundwork.Game.Analytics;

/// <summary>The gated sender of advertising events.</summary>
public static class Constant
{
    /// <summary>The analytics service rejects longer names.</summary>
    public const int MaxEventNameLength = 40;

    public static void LogDesignEvent(string eventName)
    {
        var name = eventName.Replace(':', '_');
        Logging.Log("event Is:: " + name);
        if (KTV_AdIDs.Check_Firebase && name.Length <= MaxEventNameLength)
            AnalyticsService.LogEvent(name);
    }
}
