namespace Groundwork.Platform.Core;

/// <summary>Time of the running engine, in the shape game code expects.</summary>
public static class Time
{
    private static Clock Clock => Engine.Require().Clock;

    /// <summary><see cref="Clock.TimeScale"/> of the engine on this thread: 0 pauses the game, 1 is normal.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled frame time; inside FixedUpdate it is the fixed step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    /// <summary><see cref="Clock.UnscaledDeltaTime"/>: real frame seconds, for what runs while the game is
    /// paused.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary><see cref="Clock.FixedDeltaTime"/>: seconds per physics step.</summary>
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary><see cref="Clock.TimeSinceStart"/>: game seconds since the engine started.</summary>
    public static float TimeSinceStart => (float)Clock.TimeSinceStart;
    /// <summary><see cref="Clock.UnscaledTime"/>: seconds since start, ignoring the time scale.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    /// <summary><see cref="Clock.RealtimeSinceStartup"/>: real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;
    /// <summary><see cref="Clock.FrameCount"/>: frames finished since start.</summary>
    public static int FrameCount => Clock.FrameCount;
}
