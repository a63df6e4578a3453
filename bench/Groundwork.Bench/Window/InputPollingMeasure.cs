using System.Diagnostics;
using System.Globalization;
using Groundwork.Desktop.App;
using Groundwork.Game.Model;

namespace Groundwork.Bench.Window;

/// <summary>
/// The game's window in a level at its normal 60 fps cap, with the loop's polling of the devices
/// against Raylib's own cap and one poll a frame, interleaved. Reports the frame time, the CPU
/// time of the process per frame, the polls a frame and, for clicks of a few lengths, the share
/// that would begin and end between two polls and be lost. Goals for the loop's polling: frame
/// time within 5% of one poll a frame and at most 0.5 ms more CPU a frame.
/// </summary>
internal static class InputPollingMeasure
{
    private const double FrameGoal = 0.05;
    private const double CpuGoalMs = 0.5;
    private static readonly double[] ClickMs = [10, 30, 60, 100];

    public static int Run(int mode, int level, int frames, int runs)
    {
        var once = new List<Result>();
        var often = new List<Result>();
        for (var run = 0; run < runs; run++)
        {
            once.Add(Measure(mode, level, frames, pollOncePerFrame: true));
            often.Add(Measure(mode, level, frames, pollOncePerFrame: false));
            Console.WriteLine($"run {run + 1}: one poll a frame {once[^1]}");
            Console.WriteLine($"       loop's polling   {often[^1]}");
        }
        var frameRatio = often.Average(r => r.FrameMs) / once.Average(r => r.FrameMs) - 1;
        var extraCpu = often.Average(r => r.CpuMs) - once.Average(r => r.CpuMs);
        Console.WriteLine($"frame time {frameRatio:+0.0%;-0.0%} (goal <= {FrameGoal:P0}: {Math.Max(0, frameRatio) / FrameGoal:0.00} of goal), "
            + $"CPU {extraCpu:+0.00;-0.00} ms a frame (goal <= {CpuGoalMs} ms: {Math.Max(0, extraCpu) / CpuGoalMs:0.00} of goal)");
        for (var i = 0; i < ClickMs.Length; i++)
            Console.WriteLine($"clicks of {ClickMs[i]} ms lost: {once.Average(r => r.Lost[i]):P1} with one poll a frame, {often.Average(r => r.Lost[i]):P1} with the loop's polling");
        return 0;
    }

    private sealed record Result(double FrameMs, double CpuMs, double PollsPerFrame, double[] Lost)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{FrameMs:0.00} ms a frame, CPU {CpuMs:0.00} ms, {PollsPerFrame:0.0} polls; lost clicks {string.Join(", ", ClickMs.Zip(Lost, (ms, lost) => $"{ms} ms {lost:P0}"))}");
    }

    private static Result Measure(int mode, int level, int frames, bool pollOncePerFrame)
    {
        const int warmUp = 120;
        var times = new FrameTimes(warmUp);
        var polls = new List<long>();
        var seen = 0;
        var cpuAtStart = TimeSpan.Zero;
        var process = Process.GetCurrentProcess();
        GameWindow.Run(new LaunchOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "groundwork-bench-polling", Guid.NewGuid().ToString("N")),
            StartScene = SceneTable.GameplayScene((ModeType)mode),
            Mode = (ModeType)mode,
            Level = level,
            Autoplay = true,
            Frames = frames + warmUp,
            PollOncePerFrame = pollOncePerFrame,
            PollSink = tick =>
            {
                if (seen > warmUp) polls.Add(tick);
            },
            FrameTimeSink = ms =>
            {
                if (++seen == warmUp)
                {
                    process.Refresh();
                    cpuAtStart = process.TotalProcessorTime;
                }
                times.Add(ms);
            },
        });
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuAtStart).TotalMilliseconds / frames;
        return new Result(times.Mean, cpu, polls.Count / (double)frames, [.. ClickMs.Select(ms => LostShare(polls, ms))]);
    }

    /// <summary>The share of clicks of this length, begun at any moment, that no poll falls inside.</summary>
    private static double LostShare(List<long> polls, double clickMs)
    {
        if (polls.Count < 2) return double.NaN;
        var click = clickMs * Stopwatch.Frequency / 1000;
        var lost = 0.0;
        for (var i = 1; i < polls.Count; i++) lost += Math.Max(0, polls[i] - polls[i - 1] - click);
        return lost / (polls[^1] - polls[0]);
    }
}
