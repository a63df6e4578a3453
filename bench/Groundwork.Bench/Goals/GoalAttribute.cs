namespace Groundwork.Bench.Goals;

/// <summary>The figure a benchmark class must reach; the goal columns print the ratio to it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GoalAttribute : Attribute
{
    /// <summary>Goal for the mean time of one call, in milliseconds (0: none).</summary>
    public double FrameMs { get; set; }

    /// <summary>Goal for the bytes allocated per call (negative: none).</summary>
    public long AllocatedBytes { get; set; } = -1;
}
