using System.Diagnostics;
using Groundwork.Desktop.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>
/// When the window reads the devices. Raylib polls once a frame, after the swap, and a poll keeps
/// only the last state of a mouse button, so a click that begins and ends between two polls is
/// lost; at a low frame rate that is most quick clicks. The loop therefore polls more often:
/// after the step, between the passes of a frame that is late and while the GPU finishes it,
/// and through the wait for the next frame. What is left unpolled is each pass itself.
/// </summary>
internal sealed class DevicePolling
{
    public const int TargetFps = 60;

    // A frame this much longer than the cap's has no wait left to poll in.
    private const float LateBy = 1.1f;

    private readonly InputFeeder _input;
    private readonly LaunchOptions _options;
    private readonly FramePacer _pacer;
    private readonly bool _often;
    private bool _late;
    private float _lateAfter = LateBy / TargetFps;

    public DevicePolling(InputFeeder input, LaunchOptions options)
    {
        _input = input;
        _options = options;
        _often = PollsOften(options);
        _pacer = new FramePacer(_often ? TargetFps : 0, Poll);
    }

    /// <summary>The cap Raylib should keep itself: none when the loop paces the frames.</summary>
    public static int RaylibTargetFps(LaunchOptions options) => options.UncappedFrameRate || PollsOften(options) ? 0 : TargetFps;

    /// <summary>Holds the frames to <paramref name="fps"/> a second (0: as fast as they come).</summary>
    public void SetFrameCap(int fps)
    {
        _lateAfter = LateBy / (fps > 0 ? fps : TargetFps);
        if (_often) _pacer.SetTarget(fps);
        else if (!_options.UncappedFrameRate) Raylib.SetTargetFPS(fps);
    }

    private static bool PollsOften(LaunchOptions options) => !options.UncappedFrameRate && !options.PollOncePerFrame;

    /// <summary>Call after the step, with the duration of the last frame.</summary>
    public void AfterStep(float lastFrameSeconds)
    {
        _late = lastFrameSeconds >= _lateAfter;
        if (_often) Poll();
    }

    /// <summary>Call between two passes of drawing the scene; each pass sets its own viewport,
    /// so a resize seen here changes at most how this one frame is fitted.</summary>
    public void BetweenPasses()
    {
        if (_often && _late) Poll();
    }

    /// <summary>Call when the frame is drawn, before the swap.</summary>
    public void BeforeSwap()
    {
        if (!_often || !_late) return;
        Rlgl.DrawRenderBatchActive(); // the whole frame drawn before a poll may see the window resized
        FrameFence.WaitPolling(Poll);
    }

    /// <summary>Call after the swap, which polled the devices too.</summary>
    public void AfterSwap()
    {
        Collected();
        _pacer.WaitForNextFrame();
    }

    private void Poll()
    {
        Raylib.PollInputEvents();
        Collected();
    }

    private void Collected()
    {
        _input.Collect();
        _options.PollSink?.Invoke(Stopwatch.GetTimestamp());
    }
}
