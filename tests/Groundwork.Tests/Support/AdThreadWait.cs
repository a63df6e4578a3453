using Groundwork.Platform.Hosting;

namespace Groundwork.Tests.Support;

/// <summary>Waits for the ad network, which answers on its own thread after a real-time latency.</summary>
internal static class AdThreadWait
{
    /// <summary>Runs frames until <paramref name="condition"/> holds, giving the ad thread a millisecond of real
    /// time each frame, so a busy machine cannot run the game past a moment before the answer is back.</summary>
    public static bool RunUntilAnswered(this HeadlessHost host, Func<bool> condition, float maxSeconds) =>
        host.RunUntil(() => { Thread.Sleep(1); return condition(); }, maxSeconds);
}
