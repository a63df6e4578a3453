using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Groundwork.Tests.Analytics;

/// <summary>A fake clock for the analytics sender that also notes every pause the sender asks of it,
/// so a test can see the back-off and step through it without waiting.</summary>
internal sealed class PauseClock : FakeTimeProvider
{
    private readonly ConcurrentQueue<TimeSpan> pauses = new();
    private int passed;

    public IReadOnlyList<TimeSpan> Pauses => [.. pauses];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = base.CreateTimer(callback, state, dueTime, period);
        pauses.Enqueue(dueTime);
        return timer;
    }

    /// <summary>Waits for the sender's next pause not yet passed and lets it run out; false when
    /// the sender asks for no further pause.</summary>
    public bool PassPause()
    {
        if (!Wait.Until(() => pauses.Count > passed))
            return false;
        Advance(Pauses[passed++]);
        return true;
    }
}
