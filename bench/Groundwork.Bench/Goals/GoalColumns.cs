/*
 * Divides a benchmark's mean time or allocation by the figure in its class's GoalAttribute and
 * prints the ratio as a table column. One instance covers one figure: the constructor flag picks
 * the id, heading, order and branch of GetValue, so Program adds two. A dash stands for a missing
 * goal or result.
 */
using System.Reflection;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Groundwork.Bench.Goals;

/// <summary>"time/goal" and "alloc/goal": how far a benchmark is from its class's goal (1 or less meets it).</summary>
public sealed class GoalColumn(bool allocation) : IColumn
{
    public string Id => allocation ? "AllocGoal" : "TimeGoal";
    public string ColumnName => allocation ? "alloc/goal" : "time/goal";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => allocation ? 1 : 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => allocation ? "allocated bytes per call / goal" : "mean time / goal";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var goal = benchmarkCase.Descriptor.Type.GetCustomAttribute<GoalAttribute>();
        var report = summary[benchmarkCase];
        if (goal is null || report?.ResultStatistics is null) return "-";
        if (allocation)
        {
            if (goal.AllocatedBytes < 0 || report.GcStats.GetBytesAllocatedPerOperation(benchmarkCase) is not { } bytes) return "-";
            // Zero cannot be a divisor, so that goal prints "met" or the raw byte count; 512 bytes
            // against 1024 gives 0.50x.
            return goal.AllocatedBytes == 0 ? (bytes == 0 ? "met" : $"{bytes} B") : $"{bytes / (double)goal.AllocatedBytes:0.00}x";
        }
        if (goal.FrameMs <= 0) return "-";
        // The mean is in nanoseconds: 500,000 / 1e6 is 0.5 ms, or 0.50x of a 1 ms goal.
        return $"{report.ResultStatistics.Mean / 1e6 / goal.FrameMs:0.00}x";
    }
}
