using System.Diagnostics;
using Groundwork.Desktop.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>
/// When the window reads the devices. Raylib polls once a frame, after the swap, and a poll keeps
/// only the last state of a mouse button, so a click that begins and ends between two polls is
/// lost; at a low frame rate that is most quick clicks. The loop therefore polls more often:
/// after the step, while the GPU finishes a frame that is late, and through the wait for the next
/// frame. What is left unpolled is the drawing itself.
/// </summary>
internal sealed class DevicePolling
{
    public const int TargetFps = 60;

    // A frame this much longer than the target has no wait left to poll in.
    private const float Late = 1.1f / TargetFps;

    private readonly InputFeeder _input;
    private readonly LaunchOptions _options;
    private readonly FramePacer _pacer;
    private readonly bool _often;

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
        if (_often) _pacer.SetTarget(fps);
        else if (!_options.UncappedFrameRate) Raylib.SetTargetFPS(fps);
    }

    private static bool PollsOften(LaunchOptions options) => !options.UncappedFrameRate && !options.PollOncePerFrame;

    public void AfterStep()
    {
        if (_often) Poll();
    }

    /// <summary>Call when the frame is drawn, before the swap.</summary>
    public void BeforeSwap(float lastFrameSeconds)
    {
        if (!_often || lastFrameSeconds < Late) return;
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
