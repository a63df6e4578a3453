namespace Groundwork.Platform.Core;

/// <summary>Waits in scaled time: stands still while the game is paused.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _due;

    /// <summary>Game seconds to wait (paused with the game).</summary>
    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => _due = clock.TimeSinceStart + Seconds;

    internal override bool IsComplete(Clock clock) => clock.TimeSinceStart >= _due - 1e-9;
}
