using System.Collections.Concurrent;

namespace Groundwork.Platform.Analytics;

/// <summary>
/// The game's analytics library. Every event is appended to the local event log in the data
/// folder by a background writer; when the settings name a collector, a background sender posts
/// the log to it in batches. The caller (the frame thread) only queues a line.
/// </summary>
public sealed class AnalyticsClient : IAnalyticsClient, IDisposable
{
    /// <summary>Name of the event log's folder inside the data folder.</summary>
    public const string FolderName = "analytics";

    private readonly EventLog log;
    private readonly AnalyticsSettings settings;
    private readonly BlockingCollection<string> queue = new();
    private readonly Thread writer;
    private readonly CollectorSender? sender;
    private readonly ManualResetEventSlim idle = new(true);
    private int queued;
    private bool disposed;
    private readonly CancellationTokenSource shutdown = new();
    private volatile string? writeProblem;

    /// <param name="dataFolder">The game's data folder; the log goes into its "analytics" folder.</param>
    /// <param name="settings">The analytics section of the settings.</param>
    /// <param name="isOnline">Network reachability; no post is tried while it reads false.</param>
    /// <param name="handler">HTTP handler for the collector (tests and proxies); null for the default.</param>
    /// <param name="time">The clock of the sender's pauses between tries; null for the system clock.</param>
    public AnalyticsClient(string dataFolder, AnalyticsSettings settings, Func<bool>? isOnline = null, HttpMessageHandler? handler = null,
        TimeProvider? time = null)
    {
        this.settings = settings;
        log = new EventLog(Path.Combine(dataFolder, FolderName));
        Session = Guid.NewGuid().ToString("N");
        if (TryPrepare())
            RotateIfLarge(settings.Collector is not null);

        writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics-writer" };
        writer.Start();

        if (settings.Collector is { } collector)
            sender = new CollectorSender(log, collector, settings, isOnline ?? (() => true), handler, time ?? TimeProvider.System);
    }

    /// <summary>Identifies this run in every event.</summary>
    public string Session { get; }

    /// <summary>The local event log file.</summary>
    public string EventLogPath => log.LogPath;

    /// <summary>Whether a usable collector address is configured.</summary>
    public bool SendsToCollector => sender is not null;

    /// <summary>Batches the collector has acknowledged in this run.</summary>
    public int BatchesSent => sender?.BatchesSent ?? 0;

    /// <summary>Posts that failed in this run.</summary>
    public int FailedPosts => sender?.Failures ?? 0;

    /// <summary>Appends an event named <paramref name="name"/> with its <paramref name="parameters"/> to the log on
    /// disk at once; the sender posts it to the collector in the background.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var line = new AnalyticsEvent(DateTimeOffset.UtcNow, Session, name, parameters).ToJsonLine();
        lock (idle)
        {
            if (disposed)
                throw new ObjectDisposedException(nameof(AnalyticsClient));
            queued++;
            idle.Reset();
            queue.Add(line);
        }
    }

    /// <summary>Checks what the client needs. A check overtaken by the game shutting down is
    /// cancelled: closing the game is not a missing dependency.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        shutdown.Token.ThrowIfCancellationRequested();
        if (settings.CollectorAddressInvalid)
            return DependencyStatus.UnavailableInvalid;
        var prepared = TryPrepare();
        shutdown.Token.ThrowIfCancellationRequested();
        return prepared ? DependencyStatus.Available : DependencyStatus.UnavailablePermission;
    }, shutdown.Token);

    /// <summary>Waits until every event logged so far is on disk.</summary>
    public bool Flush(TimeSpan timeout) => idle.Wait(timeout);

    /// <summary>Events on disk that the collector has not acknowledged yet.</summary>
    public int PendingCount() => log.CountPending();

    /// <summary>Why the event log could not be written last time, or null.</summary>
    public string? WriteProblem => writeProblem;

    private bool TryPrepare()
    {
        try
        {
            log.Prepare();
            writeProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeProblem = e.Message;
            return false;
        }
    }

    // Unsent events are never moved aside: they wait for the collector however long the log grows.
    private void RotateIfLarge(bool sends)
    {
        try
        {
            if (log.Length > settings.MaxLogMegabytes * 1024 * 1024 && (!sends || log.CountPending() == 0))
                log.Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeProblem = e.Message;
        }
    }

    private void WriteLoop()
    {
        var batch = new List<string>();
        while (queue.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < 500 && queue.TryTake(out var more))
                batch.Add(more);

            // A disk that refuses writes is retried; the lines wait in memory meanwhile.
            while (true)
            {
                try
                {
                    log.Append(batch);
                    writeProblem = null;
                    break;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    writeProblem = e.Message;
                    if (disposed)
                        break;
                    Thread.Sleep(500);
                    TryPrepare();
                }
            }
            Done(batch.Count);
            batch.Clear();
            sender?.Nudge();
        }
    }

    private void Done(int count)
    {
        lock (idle)
        {
            queued -= count;
            if (queued <= 0)
                idle.Set();
        }
    }

    /// <summary>Writes what is queued and stops; unsent events stay on disk for the next run.</summary>
    public void Dispose()
    {
        lock (idle)
        {
            if (disposed)
                return;
            disposed = true;
            queue.CompleteAdding();
        }
        shutdown.Cancel();
        writer.Join(TimeSpan.FromSeconds(5));
        sender?.Dispose();
    }
}
