/*
 * Runs one dedicated thread, started by the constructor, that loops until Dispose: read a batch
 * from the log, post it, acknowledge it, then read again at once. With nothing pending the thread
 * sleeps on a semaphore that Nudge releases; after a failure it sleeps on a timer that Nudge does
 * not shorten. The stop token ends both sleeps and a post in flight. The two counters are written
 * on the thread and read by callers, hence the interlocked and volatile access.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Groundwork.Platform.Analytics;

/// <summary>
/// Background sender: posts what the event log holds after its cursor to the collector in
/// batches, and moves the cursor only when the collector answers with success. While the network
/// is unreachable or the collector fails, it waits (with growing pauses) and the events stay on disk.
/// </summary>
internal sealed class CollectorSender : IDisposable
{
    private readonly EventLog log;
    private readonly Uri collector;
    private readonly AnalyticsSettings settings;
    private readonly Func<bool> isOnline;
    private readonly HttpClient http;
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Thread thread;
    private readonly TimeProvider time;

    public CollectorSender(EventLog log, Uri collector, AnalyticsSettings settings, Func<bool> isOnline, HttpMessageHandler? handler,
        TimeProvider time)
    {
        this.time = time;
        this.log = log;
        this.collector = collector;
        this.settings = settings;
        this.isOnline = isOnline;
        // A handler passed in stays the caller's to dispose; Dispose here releases only the
        // client.
        http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        // HttpClient rejects a zero or negative timeout, so the setting is raised to at least 0.1
        // seconds.
        http.Timeout = TimeSpan.FromSeconds(Math.Max(0.1, settings.RequestTimeoutSeconds));
        // Started last, because Run reads the fields set above; as a background thread it does not
        // keep the process alive.
        thread = new Thread(Run) { IsBackground = true, Name = "analytics-sender" };
        thread.Start();
    }

    /// <summary>Batches the collector has acknowledged.</summary>
    public int BatchesSent => Volatile.Read(ref batchesSent);

    /// <summary>Posts that failed (collector down, error answer, timeout).</summary>
    public int Failures => Volatile.Read(ref failures);

    private int batchesSent;
    private int failures;

    /// <summary>New events are on disk; send soon.</summary>
    public void Nudge() => wake.Release();

    private void Run()
    {
        var token = stop.Token;
        var pause = TimeSpan.Zero;
        var minPause = TimeSpan.FromSeconds(Math.Max(0.01, settings.RetryMinSeconds));
        var maxPause = TimeSpan.FromSeconds(Math.Max(settings.RetryMinSeconds, settings.RetryMaxSeconds));
        var batchSize = Math.Max(1, settings.BatchSize);

        while (!token.IsCancellationRequested)
        {
            bool sentSomething = false;
            bool failed = false;
            try
            {
                if (isOnline())
                {
                    var batch = log.ReadPending(batchSize);
                    // Zero bytes means no complete line follows the cursor; a line still lacking
                    // its line break is left for a later read.
                    if (batch.Bytes > 0)
                    {
                        // Bytes without lines means the stretch held only blank or malformed
                        // lines. It is acknowledged without a post, or the cursor would stay stuck
                        // in front of it.
                        if (batch.Lines.Count == 0 || Post(batch.Lines, token))
                        {
                            // Must follow the post: if the cursor cannot be written, the same
                            // batch is read and posted again, so an event may arrive twice rather
                            // than be lost.
                            log.Acknowledge(batch);
                            if (batch.Lines.Count > 0)
                                Interlocked.Increment(ref batchesSent);
                            sentSomething = true;
                        }
                        else
                        {
                            failed = true;
                        }
                    }
                }
                else
                {
                    failed = true; // offline: look again after a pause
                }
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                // Stopped during a post: the batch is not acknowledged, so its events are still
                // pending at the next start.
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Trouble with the log files backs off like a failed post but is not counted in
                // Failures.
                failed = true;
            }

            if (sentSomething)
            {
                pause = TimeSpan.Zero;
                continue; // more may be waiting
            }

            if (failed)
            {
                // With a minimum of 1 second and a maximum of 5, successive failures pause 1, 2,
                // 4, 5, 5 seconds; a success or an empty log starts again from 1.
                pause = pause == TimeSpan.Zero ? minPause : TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, maxPause.Ticks));
                Wait(pause, token, wakeEarly: false);
            }
            else
            {
                pause = TimeSpan.Zero;
                Wait(Timeout.InfiniteTimeSpan, token, wakeEarly: true);
            }
        }
    }

    private void Wait(TimeSpan pause, CancellationToken token, bool wakeEarly)
    {
        try
        {
            if (wakeEarly)
            {
                wake.Wait(pause, token);
                // Many nudges collapse into one pass. Draining here loses nothing, since the log
                // is read only afterwards.
                while (wake.CurrentCount > 0)
                    wake.Wait(0, token);
            }
            else
            {
                // The pause runs on the time provider, so a test can step through the back-off.
                var due = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                using var timer = time.CreateTimer(_ => due.TrySetResult(), null, pause, Timeout.InfiniteTimeSpan);
                due.Task.Wait(token);
            }
        }
        catch (OperationCanceledException)
        {
            // stopping
        }
    }

    private bool Post(IReadOnlyList<string> lines, CancellationToken token)
    {
        // ReadPending has checked that each line is a JSON object, so lines are joined unparsed:
        // {"a":1} and {"b":2} become {"events":[{"a":1},{"b":2}]}.
        var body = new StringBuilder("{\"events\":[");
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0)
                body.Append(',');
            body.Append(lines[i]);
        }
        body.Append("]}");

        try
        {
            using var content = new StringContent(body.ToString(), Encoding.UTF8);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            using var response = http.PostAsync(collector, content, token).GetAwaiter().GetResult();
            if (response.IsSuccessStatusCode)
                return true;
        }
        catch (HttpRequestException)
        {
        }
        catch (TaskCanceledException) when (!token.IsCancellationRequested)
        {
            // request timed out
        }
        // Reached by an error status, a connection failure or a timeout; cancellation through the
        // token leaves by exception instead.
        Interlocked.Increment(ref failures);
        return false;
    }

    public void Dispose()
    {
        // Cancelling comes first so the thread can leave its wait or post before the client and
        // token source it uses are disposed.
        stop.Cancel();
        wake.Release();
        thread.Join(TimeSpan.FromSeconds(2));
        http.Dispose();
        stop.Dispose();
    }
}
