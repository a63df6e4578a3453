/*
 * Turns sample arrays into numbers a test can assert on, without keeping state. Clips are
 * interleaved, so Channel or Mono first produces a plain array for the other methods.
 * DominantFrequency scans a band through Strongest, which asks Power about one frequency at a
 * time, while Pitch works on the waveform's own repetition instead.
 */
using Groundwork.Platform.Audio;

namespace Groundwork.Tests.Media;

/// <summary>What a listener would notice about a rendered mix: level, balance, pitch, steps.</summary>
internal static class MixAnalysis
{
    public static float Rms(AudioClip clip, int channel) => Rms(Channel(clip, channel));

    public static float Rms(float[] samples)
    {
        // Without this an empty array would give 0 / 0, which is NaN.
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float[] Channel(AudioClip clip, int channel)
    {
        var output = new float[clip.FrameCount];
        // Frame f starts at f * Channels. A channel number past the last is clamped, so channel 1
        // of a mono clip gives its only channel.
        for (var f = 0; f < output.Length; f++) output[f] = clip.Samples[f * clip.Channels + Math.Min(channel, clip.Channels - 1)];
        return output;
    }

    public static float[] Mono(AudioClip clip)
    {
        var output = new float[clip.FrameCount];
        for (var f = 0; f < output.Length; f++)
        {
            var sum = 0f;
            for (var c = 0; c < clip.Channels; c++) sum += clip.Samples[f * clip.Channels + c];
            output[f] = sum / clip.Channels;
        }
        return output;
    }

    /// <summary>The strongest frequency between <paramref name="low"/> and <paramref name="high"/> Hz (to a twentieth of a hertz).</summary>
    public static float DominantFrequency(float[] samples, int sampleRate, float low, float high)
    {
        // A scan in 1 Hz steps finds the neighbourhood, then a 0.05 Hz scan refines it. The second
        // scan may go up to 1 Hz outside the requested band.
        var coarse = Strongest(samples, sampleRate, low, high, 1f);
        return Strongest(samples, sampleRate, coarse - 1f, coarse + 1f, 0.05f);
    }

    private static float Strongest(float[] samples, int sampleRate, float low, float high, float step)
    {
        // Starting below zero lets the first candidate win even in silence. Equal powers keep the
        // lower frequency.
        var (best, bestPower) = (low, -1.0);
        for (var f = low; f <= high; f += step)
        {
            var power = Power(samples, sampleRate, f);
            if (power > bestPower) (best, bestPower) = (f, power);
        }
        return best;
    }

    /// <summary>
    /// The pitch (fundamental) between <paramref name="low"/> and <paramref name="high"/> Hz by
    /// autocorrelation: the shortest lag at which the signal nearly repeats itself.
    /// </summary>
    public static float Pitch(float[] samples, int sampleRate, float low, float high)
    {
        // Averaging groups of 8 damps high frequencies and shortens the lag search: 44100 Hz
        // becomes 5512.5 Hz. Samples after the last full group are dropped.
        const int decimate = 8;
        var rate = sampleRate / (float)decimate;
        var x = new float[samples.Length / decimate];
        for (var i = 0; i < x.Length; i++)
        {
            var sum = 0f;
            for (var j = 0; j < decimate; j++) sum += samples[i * decimate + j];
            x[i] = sum / decimate;
        }
        // High pitches have short lags. At 5512.5 Hz, a band of 50 to 200 Hz gives lags 27 to 111.
        var minLag = (int)(rate / high);
        var maxLag = (int)Math.Ceiling(rate / low);
        var scores = new double[maxLag + 1];
        for (var lag = minLag; lag <= maxLag && lag < x.Length / 2; lag++)
        {
            double dot = 0, a = 0, b = 0;
            for (var i = 0; i + lag < x.Length; i++)
            {
                dot += x[i] * x[i + lag];
                a += x[i] * x[i];
                b += x[i + lag] * x[i + lag];
            }
            // Dividing by the energy of both stretches makes scores comparable between lags; the
            // tiny constant prevents division by zero in silence.
            scores[lag] = dot / Math.Sqrt(a * b + 1e-12);
        }
        var best = scores.Max();
        // Multiples of the true period score almost as well, so the first local peak within 90
        // percent of the best is taken; picking the maximum could report a pitch an octave too
        // low.
        for (var lag = minLag + 1; lag < maxLag; lag++)
        {
            if (scores[lag] >= best * 0.9 && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1])
                return rate / lag;
        }

        return rate / Array.IndexOf(scores, best);
    }

    /// <summary>Power of one frequency in the samples (Goertzel).</summary>
    public static double Power(float[] samples, int sampleRate, float frequency)
    {
        var w = 2 * Math.PI * frequency / sampleRate;
        var coefficient = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (var x in samples)
        {
            var s = x + coefficient * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        // Divided by the length once, so a steady tone's result still grows with duration. Compare
        // values from equally long arrays.
        return (s1 * s1 + s2 * s2 - coefficient * s1 * s2) / samples.Length;
    }

    /// <summary>Largest jump between neighbouring samples of one channel.</summary>
    public static float LargestStep(float[] samples, int from = 1, int to = int.MaxValue)
    {
        var step = 0f;
        for (var i = Math.Max(1, from); i < Math.Min(to, samples.Length); i++) step = Math.Max(step, Math.Abs(samples[i] - samples[i - 1]));
        return step;
    }
}
