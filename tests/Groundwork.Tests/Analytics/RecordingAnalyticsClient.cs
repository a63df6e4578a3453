/*
 * Stands in for the analytics library with an in-memory list of event names. Setting Fail makes
 * LogEvent throw before it records anything, and Status is what the dependency check returns in an
 * already completed task.
 */
using Groundwork.Platform.Analytics;

namespace Groundwork.Tests.Analytics;

/// <summary>Keeps what the game sent; can be told to fail like a broken library.</summary>
internal sealed class RecordingAnalyticsClient : IAnalyticsClient
{
    private readonly List<string> names = [];

    public bool Fail { get; set; }

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>
    /// Copies under the lock, so a caller can enumerate the result while another thread logs.
    /// </summary>
    public IReadOnlyList<string> Names { get { lock (names) return names.ToArray(); } }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (Fail)
            throw new InvalidOperationException("analytics service unavailable");
        lock (names)
            names.Add(name);
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);
}
