namespace Groundwork.Platform.Audio;

/// <summary>
/// What a recording of the mix measures: integrated loudness (ITU-R BS.1770: K-weighted, gated
/// at -70 LUFS and 10 LU under the ungated level), sample peak, the DC offset of each channel,
/// the correlation of left and right (1 mono, 0 unrelated) and the largest step between two
/// neighbouring samples at the start and the end (a pop).
/// </summary>
public readonly record struct MixFigures(double IntegratedLufs, float Peak, float DcOffset, float Correlation, float StartJump, float EndJump)
{
    /// <summary>Seconds at the start and end of a recording looked at for pops.</summary>
    public const float EdgeSeconds = 0.05f;

    /// <summary>The figures of a stereo (or mono) <paramref name="clip"/>.</summary>
    public static MixFigures Of(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var left = Channel(clip, 0);
        var right = Channel(clip, clip.Channels > 1 ? 1 : 0);
        var edge = Math.Min(left.Length, (int)(EdgeSeconds * clip.SampleRate));
        return new MixFigures(
            Loudness.Integrated([left, right], clip.SampleRate),
            clip.Peak,
            Math.Max(MathF.Abs(Mean(left)), MathF.Abs(Mean(right))),
            Correlate(left, right),
            Math.Max(LargestStep(left, 0, edge), LargestStep(right, 0, edge)),
            Math.Max(LargestStep(left, left.Length - edge, left.Length), LargestStep(right, right.Length - edge, right.Length)));
    }

    /// <summary>One channel of an interleaved clip.</summary>
    public static float[] Channel(AudioClip clip, int channel)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var output = new float[clip.FrameCount];
        for (var f = 0; f < output.Length; f++) output[f] = samples[f * clip.Channels + channel];
        return output;
    }

    private static float Mean(float[] samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s;
        return (float)(sum / samples.Length);
    }

    private static float Correlate(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        var (ma, mb) = (Mean(a), Mean(b));
        for (var i = 0; i < a.Length; i++)
        {
            var (x, y) = (a[i] - ma, b[i] - mb);
            ab += x * y;
            aa += x * x;
            bb += y * y;
        }
        return aa <= 0 || bb <= 0 ? 1f : (float)(ab / Math.Sqrt(aa * bb));
    }

    // The jump into the first sample counts too: a recording that opens on a non-zero sample pops.
    private static float LargestStep(float[] samples, int from, int to)
    {
        var largest = from == 0 && samples.Length > 0 ? MathF.Abs(samples[0]) : 0f;
        for (var i = Math.Max(1, from); i < to; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        if (to == samples.Length && samples.Length > 0) largest = MathF.Max(largest, MathF.Abs(samples[^1]));
        return largest;
    }
}
