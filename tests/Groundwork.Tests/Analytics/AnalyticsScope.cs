using Groundwork.Game.Analytics;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Tests.Analytics;

/// <summary>Routes the game's analytics into a recording client and console capture for one test.</summary>
internal sealed class AnalyticsScope : IDisposable
{
    public AnalyticsScope(bool checkFirebase = false)
    {
        AnalyticsService.Stop();
        AnalyticsService.Start(Client);
        KTV_AdIDs.Check_Firebase = checkFirebase;
    }

    public RecordingAnalyticsClient Client { get; } = new();

    public LogCapture Console { get; } = Log.Capture();

    public void Dispose()
    {
        Console.Dispose();
        AnalyticsService.Stop();
        KTV_AdIDs.Reload();
    }
}
