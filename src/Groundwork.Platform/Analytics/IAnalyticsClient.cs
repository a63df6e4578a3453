namespace Groundwork.Platform.Analytics;

/// <summary>What the game needs of an analytics library: log an event, check dependencies.</summary>
public interface IAnalyticsClient
{
    /// <summary>Records one event. Never blocks on disk or network and never throws for a healthy client.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    /// <summary>Checks, and where possible fixes, what the client needs; runs in the background.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
