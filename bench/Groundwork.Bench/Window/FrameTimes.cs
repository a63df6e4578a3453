/*
 * Skips the first warmUp durations and summarises the rest, giving NaN while none are kept.
 */
namespace Groundwork.Bench.Window;

/// <summary>Frame durations of one run, after its warm-up frames.</summary>
internal sealed class FrameTimes(int warmUp)
{
    private readonly List<double> _ms = [];
    private int _seen;

    public void Add(double ms)
    {
        if (++_seen > warmUp) _ms.Add(ms);
    }

    public double Mean => _ms.Count == 0 ? double.NaN : _ms.Average();
    /// <summary>
    /// With 150 durations, 148.5 truncates to index 148, below Count.
    /// </summary>
    public double P99 => _ms.Count == 0 ? double.NaN : _ms.Order().ElementAt((int)(_ms.Count * 0.99));
    public int Count => _ms.Count;
}
