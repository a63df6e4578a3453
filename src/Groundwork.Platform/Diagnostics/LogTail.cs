namespace Groundwork.Platform.Diagnostics;

/// <summary>Keeps the last lines of the log in memory, so a crash report can show what led up to
/// the fault even when the log file could not be written.</summary>
public sealed class LogTail : ILogSink
{
    private readonly Queue<string> lines = new();
    private readonly Lock gate = new();

    /// <summary>Keeps the last <paramref name="capacity"/> lines.</summary>
    public LogTail(int capacity = 100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
    }

    /// <summary>How many lines are kept.</summary>
    public int Capacity { get; }

    /// <summary>Keeps <paramref name="entry"/>'s line, dropping the oldest past <see cref="Capacity"/>.</summary>
    public void Write(LogEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        lock (gate)
        {
            if (lines.Count == Capacity) lines.Dequeue();
            lines.Enqueue(entry.Format());
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines()
    {
        lock (gate)
        {
            return [.. lines];
        }
    }
}
