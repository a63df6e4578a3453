using System.Collections.Concurrent;

namespace Groundwork.Platform.Core;

/// <summary>Runs actions posted from any thread on the frame thread, at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _pending = new();

    /// <summary>Queues <paramref name="action"/> from any thread; it runs on the frame thread at the start of the next
    /// frame. An exception it throws is logged.</summary>
    public void Post(Action action) => _pending.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Actions queued and not yet run.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Actions run so far; a trace shows on which frame posted work landed.</summary>
    public long RunCount { get; private set; }

    internal void RunPending()
    {
        // Only what was queued before this frame; actions posted while running wait a frame.
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            RunCount++;
            try { action(); }
            catch (Exception ex) { Diagnostics.Log.Fault("Posted action", ex); }
        }
    }
}
