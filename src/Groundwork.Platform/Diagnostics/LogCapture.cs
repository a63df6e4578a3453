namespace Groundwork.Platform.Diagnostics;

/// <summary>Collects log lines while it is attached; dispose it to detach.
/// Tests use it to check that something was reported.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    internal LogCapture()
    {
    }

    /// <summary>The lines captured so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return entries.ToArray();
            }
        }
    }

    /// <summary>True when a line at <paramref name="level"/> or above contains <paramref name="text"/>.</summary>
    public bool Contains(string text, LogLevel level = LogLevel.Info) =>
        Entries.Any(e => e.Level >= level && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>How many captured lines at or above <paramref name="level"/> contain <paramref name="text"/>.</summary>
    public int Count(string text, LogLevel level = LogLevel.Info) =>
        Entries.Count(e => e.Level >= level && e.Message.Contains(text, StringComparison.Ordinal));

    void ILogSink.Write(LogEntry entry)
    {
        lock (gate)
        {
            entries.Add(entry);
        }
    }

    /// <summary>Stops capturing.</summary>
    public void Dispose() => Log.RemoveSink(this);
}
