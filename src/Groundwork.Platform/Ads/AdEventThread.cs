/*
 * Runs scheduled actions one at a time on a background thread, earliest due time first. Schedule
 * queues an action under the gate lock and wakes the worker, which sleeps until the first entry is
 * due. Dispose drops whatever is still queued, and later Schedule calls do nothing.
 */
using System.Diagnostics;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Ads;

/// <summary>The ad network's own thread: it delivers every event after its latency, like a real SDK.</summary>
internal sealed class AdEventThread : IDisposable
{
    private readonly object gate = new();
    /// <summary>
    /// Order breaks ties between equal due times, because PriorityQueue alone does not keep
    /// insertion order.
    /// </summary>
    private readonly PriorityQueue<Action, (long Due, long Order)> queue = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread thread;
    private long order;
    private bool stopping;

    public AdEventThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "ad-network-events" };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    public void Schedule(double seconds, Action action)
    {
        // Due is in stopwatch ticks: at a frequency of 10,000,000, 0.05 seconds adds 500,000. A
        // negative delay counts as zero.
        var due = clock.ElapsedTicks + (long)(Math.Max(0, seconds) * Stopwatch.Frequency);
        lock (gate)
        {
            if (stopping)
                return;
            queue.Enqueue(action, (due, order++));
            Monitor.Pulse(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Action action;
            lock (gate)
            {
                while (true)
                {
                    if (stopping)
                        return;
                    if (queue.TryPeek(out _, out var when))
                    {
                        var wait = when.Due - clock.ElapsedTicks;
                        if (wait <= 0)
                            break;
                        // Waiting releases the gate, so Schedule can add a sooner entry and pulse;
                        // the loop then peeks again and recomputes the wait.
                        Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                    }
                    else
                    {
                        Monitor.Wait(gate);
                    }
                }
                action = queue.Dequeue();
            }

            try
            {
                // Called with the gate released, so a slow action does not block other threads in
                // Schedule.
                action();
            }
            catch (Exception e)
            {
                // A listener's fault must not stop the delivery of later events.
                Log.Error("Ad network: an event listener failed: " + e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            queue.Clear();
            Monitor.Pulse(gate);
        }
        // An action may dispose from this very thread, where Join would only wait on itself.
        if (Environment.CurrentManagedThreadId != thread.ManagedThreadId)
            thread.Join(TimeSpan.FromSeconds(2));
    }
}
