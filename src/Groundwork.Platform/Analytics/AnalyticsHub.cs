namespace Groundwork.Platform.Analytics;

/// <summary>
/// One run's analytics entry point (<see cref="Core.EngineServices.Analytics"/>, reached through <see
/// cref="AnalyticsService"/>). Until a client starts, events are held in memory and handed over when it starts, so
/// events of the first frames are not lost.
/// </summary>
public sealed class AnalyticsHub
{
    private const int EarlyLimit = 10_000;

    private readonly object Gate = new();
    private readonly List<(string Name, IReadOnlyDictionary<string, object?>? Params)> Early = [];
    private IAnalyticsClient? client;

    /// <summary>The running client, or null before a host started one.</summary>
    public IAnalyticsClient? Client
    {
        get { lock (Gate) return client; }
    }

    /// <summary>Makes <paramref name="started"/> the running client and hands it the events logged so far.</summary>
    public void Start(IAnalyticsClient started)
    {
        ArgumentNullException.ThrowIfNull(started);
        lock (Gate)
        {
            client = started;
            foreach (var (name, parameters) in Early)
                started.LogEvent(name, parameters);
            Early.Clear();
        }
    }

    /// <summary>Detaches the running client (its owner disposes it); later events wait for the next one.</summary>
    public void Stop()
    {
        lock (Gate)
            client = null;
    }

    /// <summary>Hands the event to the running client, or holds it (up to ten thousand) until a client
    /// starts.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        IAnalyticsClient? target;
        lock (Gate)
        {
            target = client;
            if (target is null)
            {
                if (Early.Count < EarlyLimit)
                    Early.Add((name, parameters));
                return;
            }
        }
        target.LogEvent(name, parameters);
    }

    /// <summary>Runs the running client's dependency check; without a client the log is unavailable.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var target = Client;
        return target is null ? Task.FromResult(DependencyStatus.UnavailableDisabled) : target.CheckAndFixDependenciesAsync();
    }
}
