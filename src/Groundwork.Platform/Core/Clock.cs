namespace Groundwork.Platform.Core;

/// <summary>The engine's notion of time for one running instance.</summary>
public sealed class Clock
{
    /// <summary>The fixed step a new clock starts with, in seconds (50 physics steps a second).</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Longest scaled frame we simulate; a stall beyond it is dropped, not caught up.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Upper bound of fixed steps run in one frame.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Seconds of game time between two fixed steps (physics and <c>FixedUpdate</c>).</summary>
    /// <value>Default is <see cref="DefaultFixedDeltaTime"/> (0.02 s).</value>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>How fast game time runs against real time: 0 pauses, 1 is normal. Negative or NaN values read as
    /// 0.</summary>
    /// <value>Default is 1.</value>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Game seconds the current frame lasted: the real frame time, capped at <see cref="MaximumDeltaTime"/>,
    /// times <see cref="TimeScale"/>, and never more than the frame's fixed steps can simulate.</summary>
    /// <remarks>On a slow machine game time runs slower than real time rather than ahead of the physics:
    /// whatever counts game time (a level's clock, a delay) agrees with what the world did.</remarks>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds the current frame lasted, capped at <see cref="MaximumDeltaTime"/>; ignores <see
    /// cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the engine started (sum of <see cref="DeltaTime"/>); stands still while
    /// paused.</summary>
    public double TimeSinceStart { get; private set; }
    /// <summary>Seconds since the engine started, counting capped frames but ignoring <see
    /// cref="TimeScale"/>.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Real seconds since the engine started, uncapped: what the host reported frame by frame.</summary>
    public double RealtimeSinceStartup { get; private set; }
    /// <summary>Frames finished since the engine started; counts up at the end of each frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while fixed steps run, so Time.DeltaTime reads the fixed step there.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Max(0, realDelta);
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = Math.Min(UnscaledDeltaTime * _timeScale, SimulableSeconds());
        TimeSinceStart += DeltaTime;
        FixedAccumulator += DeltaTime;
    }

    internal void EndFrame() => FrameCount++;

    // Game time this frame may add so that its fixed steps, at most MaxFixedStepsPerFrame of them, use it all.
    private float SimulableSeconds()
    {
        if (FixedDeltaTime <= 0)
            return float.MaxValue;
        return (float)Math.Max(0, (MaxFixedStepsPerFrame * (double)FixedDeltaTime) - FixedAccumulator);
    }
}
