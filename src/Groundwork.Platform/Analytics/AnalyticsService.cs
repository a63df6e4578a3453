namespace Groundwork.Platform.Analytics;

/// <summary>
/// The game's analytics entry point: the <see cref="AnalyticsHub"/> of the engine running on the calling thread.
/// Until a host starts a client, events are held in memory and handed over when it starts, so events of the first
/// frames are not lost.
/// </summary>
public static class AnalyticsService
{
    private static AnalyticsHub Hub => Core.Engine.CurrentServices.Analytics;

    /// <summary>The running client, or null before a host started one.</summary>
    public static IAnalyticsClient? Client => Hub.Client;

    /// <summary>Makes <paramref name="started"/> the running client and hands it the events logged so far.</summary>
    public static void Start(IAnalyticsClient started) => Hub.Start(started);

    /// <summary>Detaches the running client (its owner disposes it); later events wait for the next one.</summary>
    public static void Stop() => Hub.Stop();

    /// <summary>Hands the event to the running client, or holds it (up to ten thousand) until a client
    /// starts.</summary>
    public static void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) => Hub.LogEvent(name, parameters);

    /// <summary>Runs the running client's dependency check; without a client the log is unavailable.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Hub.CheckAndFixDependenciesAsync();
}
