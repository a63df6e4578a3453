using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Noise through a state-variable filter whose cut-off and level move over the loop: wind that
/// gusts and howls, rumbles that swell. Modulations make whole cycles per loop and the filter is
/// run twice round the loop, so the end joins the start without a seam.
/// </summary>
internal static class NoiseShaper
{
    private const int Rate = Synth.SampleRate;

    /// <summary>Looping white noise of <paramref name="frames"/> frames.</summary>
    public static float[] White(int frames, int seed)
    {
        var random = new Random(seed);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = (float)(random.NextDouble() * 2 - 1);
        return samples;
    }

    /// <summary>
    /// A slow swell 0..1 over a loop of <paramref name="frames"/>: a few sines of whole cycles
    /// with phases from the seed, so every loop gusts its own way.
    /// </summary>
    public static Func<int, float> Swell(int frames, int seed, params int[] cycles)
    {
        var random = new Random(seed);
        var phases = cycles.Select(_ => random.NextDouble() * Math.PI * 2).ToArray();
        var weights = cycles.Select((_, i) => 1.0 / (i + 1)).ToArray();
        var total = weights.Sum();
        return i =>
        {
            double sum = 0;
            for (var k = 0; k < cycles.Length; k++) sum += weights[k] * Math.Sin(2 * Math.PI * cycles[k] * i / frames + phases[k]);
            return (float)(0.5 + 0.5 * sum / total);
        };
    }

    /// <summary>
    /// Band-passed (<paramref name="band"/> share) and low-passed noise with a moving cut-off
    /// and level, looped. Q shapes the band: about 0.7 is broad rush, 8 or more is a whistle.
    /// </summary>
    public static float[] Filtered(float[] noise, Func<int, float> cutoffHz, Func<int, float> level, float q, float band)
    {
        var frames = noise.Length;
        var output = new float[frames];
        double ic1 = 0, ic2 = 0;
        var k = 1.0 / q;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < frames; i++)
            {
                var g = Math.Tan(Math.PI * Math.Clamp(cutoffHz(i), 20f, Rate * 0.45f) / Rate);
                var a1 = 1 / (1 + g * (g + k));
                var a2 = g * a1;
                var a3 = g * a2;
                var v3 = noise[i] - ic2;
                var v1 = a1 * ic1 + a2 * v3;
                var v2 = ic2 + a2 * ic1 + a3 * v3;
                ic1 = 2 * v1 - ic1;
                ic2 = 2 * v2 - ic2;
                if (pass == 1) output[i] = (float)((band * v1 + (1 - band) * v2) * level(i));
            }
        }
        return output;
    }

    /// <summary>A tone of whole cycles per loop near <paramref name="hz"/>, so it joins itself.</summary>
    public static float[] Hum(int frames, float hz, float amplitude, Func<int, float>? level = null)
    {
        var cycles = Math.Max(1, Math.Round(hz * frames / Rate));
        var output = new float[frames];
        for (var i = 0; i < frames; i++) output[i] = (float)(Math.Sin(2 * Math.PI * cycles * i / frames) * amplitude * (level?.Invoke(i) ?? 1f));
        return output;
    }

    /// <summary>Layers equal-length arrays into one looping clip at the given peak.</summary>
    public static AudioClip Loop(string name, float peak, params float[][] layers)
    {
        var output = new float[layers[0].Length];
        foreach (var layer in layers)
            for (var i = 0; i < output.Length; i++) output[i] += layer[i];
        return AudioFilters.Normalize(AudioFilters.HighPass(new AudioClip(name, output), 25, looping: true), peak);
    }

    /// <summary>
    /// Layers equal-length arrays into one looping stereo clip at the given peak: each side from
    /// its own layers (noise of different seeds, so the sides are unrelated and the bed is wide),
    /// and the <paramref name="both"/> layers (hums, tones) in the middle.
    /// </summary>
    public static AudioClip LoopStereo(string name, float peak, float[][] left, float[][] right, params float[][] both)
    {
        var frames = left[0].Length;
        var output = new float[frames * 2];
        foreach (var layer in left)
            for (var i = 0; i < frames; i++) output[2 * i] += layer[i];
        foreach (var layer in right)
            for (var i = 0; i < frames; i++) output[2 * i + 1] += layer[i];
        foreach (var layer in both)
        {
            for (var i = 0; i < frames; i++)
            {
                output[2 * i] += layer[i];
                output[2 * i + 1] += layer[i];
            }
        }

        return AudioFilters.Normalize(AudioFilters.HighPass(new AudioClip(name, output, Rate, 2), 25, looping: true), peak);
    }
}
