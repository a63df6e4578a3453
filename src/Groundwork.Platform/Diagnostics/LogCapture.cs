namespace Groundwork.Platform.Diagnostics;

/// <summary>Collects log lines while it is attached; dispose it to detach.
/// Tests use it to check that something was reported.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();
    private readonly List<LogBook> books = [];
    private bool disposed;

    internal LogCapture(LogBook book) => books.Add(book);

    /// <summary>Captures made outside any run in this flow of work; runs started in it attach them.</summary>
    internal static readonly AsyncLocal<LogCapture[]?> Waiting = new();

    /// <summary>Whether this capture was made in the calling flow of work: the process's own log, shared by every
    /// flow outside a run, hands a capture only the lines of the flow that made it.</summary>
    internal bool InThisFlow => Waiting.Value is { } waiting && Array.IndexOf(waiting, this) >= 0;

    /// <summary>Attaches the waiting captures of this flow to <paramref name="book"/>, a new run's log.</summary>
    internal static void AttachWaiting(LogBook book)
    {
        foreach (var capture in Waiting.Value ?? [])
        {
            lock (capture.gate)
            {
                if (capture.disposed)
                {
                    continue;
                }

                capture.books.Add(book);
            }

            book.AddSink(capture);
        }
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
    public void Dispose()
    {
        LogBook[] attached;
        lock (gate)
        {
            disposed = true;
            attached = [.. books];
        }

        foreach (var book in attached)
        {
            book.RemoveSink(this);
        }

        if (Waiting.Value is { } waiting && waiting.Contains(this))
        {
            Waiting.Value = [.. waiting.Where(c => c != this)];
        }
    }
}
