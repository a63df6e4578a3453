using Groundwork.Game.Analytics;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Analytics;

/// <summary>Routes the game's analytics into a recording client and console capture for one test.</summary>
internal sealed class AnalyticsScope : IDisposable
{
    // Analytics belongs to a run: a test without a game gets a bare engine of its own.
    private readonly Engine? own = Engine.Running is null ? new Engine(new BuildSettings()) : null;

    public AnalyticsScope(bool checkFirebase = false)
    {
        AnalyticsService.Start(Client);
        Console = Log.Capture();
        KTV_AdIDs.Check_Firebase = checkFirebase;
    }

    public RecordingAnalyticsClient Client { get; } = new();

    public LogCapture Console { get; }

    public void Dispose()
    {
        Console.Dispose();
        AnalyticsService.Stop();
        own?.Dispose();
    }
}
