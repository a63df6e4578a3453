using Groundwork.Game.Model;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Desktop.App;

/// <summary>How the game was asked to start, after the command line was checked.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    /// <summary>The scene to open first (build position 0 unless --scene or --mode).</summary>
    public required string StartScene { get; init; }

    public ModeType? Mode { get; init; }

    /// <summary>Zero-based level index inside the mode (the player sees it plus one).</summary>
    public int? Level { get; init; }

    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>Window time at which the screenshot is taken.</summary>
    public float ScreenshotAt { get; init; } = 1f;

    /// <summary>--scene-only: the window draws the scene without the interface over it.</summary>
    public bool SceneOnly { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>--autoplay keyboard: the autopilots play with keys only, a reaction late.</summary>
    public bool KeyboardAutoplay { get; init; }

    /// <summary>The window's size when it opens (--window).</summary>
    public WindowSize WindowSize { get; init; } = WindowSize.Default;

    /// <summary>Benchmarks only: no vsync and no frame cap, so a frame costs what it costs.</summary>
    internal bool UncappedFrameRate { get; init; }

    /// <summary>Benchmarks only: Raylib's own 60 fps cap and its one poll of the devices a frame,
    /// to compare the loop's polling against.</summary>
    internal bool PollOncePerFrame { get; init; }

    /// <summary>Benchmarks only: told the time (Stopwatch ticks) of every poll of the devices.</summary>
    internal Action<long>? PollSink { get; init; }

    /// <summary>Benchmarks only: told each frame's real duration in milliseconds.</summary>
    internal Action<double>? FrameTimeSink { get; init; }

    /// <summary>Where the recording of the whole mix goes (--audio-out), or null.</summary>
    public string? AudioOutPath { get; init; }
    /// <summary>A headless run ends once the level's result is decided, before its length runs out.</summary>
    public bool UntilResult { get; init; }

    /// <summary>Where a headless run writes its frame-by-frame trace (--trace-file), or null.</summary>
    public string? TracePath { get; init; }

    /// <summary>A recorded run to play from its level's start (--replay), or null.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The level plays beside the ghost of its best run (--race-ghost).</summary>
    public bool RaceGhost { get; init; }

    /// <summary>Keeps the last lines of the run's log for a crash report (set by the launcher).</summary>
    internal LogTail? CrashLogTail { get; init; }

    /// <summary>Hidden --crash-test: the run throws once its first scene is open.</summary>
    public bool CrashTest { get; init; }
}
