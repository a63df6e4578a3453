namespace Groundwork.Platform.Core;

/// <summary>Waits in real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _due;

    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => _due = clock.RealtimeSinceStartup + Seconds;

    internal override bool IsComplete(Clock clock) => clock.RealtimeSinceStartup >= _due - 1e-9;
}
