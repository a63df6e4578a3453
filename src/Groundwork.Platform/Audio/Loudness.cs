namespace Groundwork.Platform.Audio;

/// <summary>
/// Loudness as ITU-R BS.1770-4 defines it: each channel K-weighted (a high shelf for the head,
/// a high pass for the ear's low end), mean square over 400 ms blocks that overlap by 75 %,
/// blocks under -70 LUFS dropped, then those more than 10 LU under the mean of the rest.
/// </summary>
public static class Loudness
{
    /// <summary>The level reported for silence (nothing passes the gates).</summary>
    public const double Silence = -70;

    /// <summary>Integrated loudness in LUFS of <paramref name="channels"/> (left and right weigh 1 each).</summary>
    public static double Integrated(IReadOnlyList<float[]> channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var block = (int)(0.4 * sampleRate);
        var hop = block / 4;
        var frames = channels.Count == 0 ? 0 : channels[0].Length;
        if (frames < block) return Silence;
        var weighted = channels.Select(c => KWeighted(c, sampleRate)).ToArray();
        var powers = new List<double>();
        for (var start = 0; start + block <= frames; start += hop)
        {
            double power = 0;
            foreach (var channel in weighted)
            {
                double sum = 0;
                for (var i = start; i < start + block; i++) sum += channel[i] * channel[i];
                power += sum / block;
            }
            powers.Add(power);
        }
        var absolute = powers.Where(p => Lufs(p) > -70).ToList();
        if (absolute.Count == 0) return Silence;
        var relativeGate = Lufs(absolute.Average()) - 10;
        var gated = absolute.Where(p => Lufs(p) > relativeGate).ToList();
        return gated.Count == 0 ? Silence : Lufs(gated.Average());
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The channel through both K-weighting stages, designed for <paramref name="sampleRate"/>.</summary>
    public static double[] KWeighted(float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var shelf = HighShelf(sampleRate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var highPass = HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) output[i] = samples[i];
        Filter(output, shelf);
        Filter(output, highPass);
        return output;
    }

    private static (double B0, double B1, double B2, double A1, double A2) HighShelf(int rate, double f0, double gainDb, double q)
    {
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static (double B0, double B1, double B2, double A1, double A2) HighPass(int rate, double f0, double q)
    {
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1 + k / q + k * k;
        return (1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static void Filter(double[] x, (double B0, double B1, double B2, double A1, double A2) c)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var input = x[i];
            var y = c.B0 * input + c.B1 * x1 + c.B2 * x2 - c.A1 * y1 - c.A2 * y2;
            (x2, x1, y2, y1) = (x1, input, y1, y);
            x[i] = y;
        }
    }
}
