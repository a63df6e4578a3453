using System.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>
/// Holds the frame rate to its target (Raylib's own cap is off) and spends the wait polling the
/// devices about once a millisecond, so a click that begins and ends inside one frame is still
/// seen by a poll in between. With no target the frame goes on at once.
/// </summary>
internal sealed class FramePacer(int targetFps, Action poll)
{
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(1);

    // A sleep of one millisecond may take nearer two on a busy machine.
    private static readonly TimeSpan FineRest = TimeSpan.FromMilliseconds(2);
    private long _frameTicks = TicksFor(targetFps);
    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>A new target, 0 for none (the player's frame cap).</summary>
    public void SetTarget(int fps) => _frameTicks = TicksFor(fps);

    private static long TicksFor(int fps) => fps > 0 ? Stopwatch.Frequency / fps : 0;

    public void WaitForNextFrame()
    {
        var end = _frameStart + _frameTicks;
        while (_frameTicks > 0)
        {
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), end);
            if (left <= TimeSpan.Zero) break;
            // Whole milliseconds sleep; Raylib's wait finishes the last rest precisely.
            if (left >= FineRest) Thread.Sleep(Slice);
            else Raylib.WaitTime(left.TotalSeconds);
            poll();
        }
        _frameStart = Stopwatch.GetTimestamp();
    }
}
