namespace Groundwork.Platform.Audio;

/// <summary>
/// Shaping of existing clips: gentle two-pole low and high pass, gain, normalising, fades and
/// soft saturation. Each returns a new clip; the input is left as it was.
/// </summary>
public static class AudioFilters
{
    /// <summary>
    /// Removes what lies above <paramref name="cutoffHz"/>. A <paramref name="looping"/> clip is
    /// filtered as if it were already repeating, so its seam stays smooth.
    /// </summary>
    public static AudioClip LowPass(AudioClip clip, float cutoffHz, bool looping = false) =>
        Biquad(clip, cutoffHz, highPass: false, looping);

    /// <summary>Removes what lies below <paramref name="cutoffHz"/> (rumble, offset).</summary>
    public static AudioClip HighPass(AudioClip clip, float cutoffHz, bool looping = false) =>
        Biquad(clip, cutoffHz, highPass: true, looping);

    /// <summary>A copy with every sample multiplied by <paramref name="gain"/> (not clipped).</summary>
    public static AudioClip Gain(AudioClip clip, float gain) => Map(clip, s => s * gain);

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static AudioClip Normalize(AudioClip clip, float peak = 0.8f)
    {
        var current = clip.Peak;
        return current < 1e-6f ? clip : Gain(clip, peak / current);
    }

    /// <summary>Rounds off peaks smoothly instead of clipping them hard (warmth for engines).</summary>
    public static AudioClip Saturate(AudioClip clip, float drive = 2f) =>
        Map(clip, s => MathF.Tanh(s * drive) / MathF.Tanh(drive));

    /// <summary>
    /// Leaves everything under seven tenths of <paramref name="ceiling"/> as it is and bends what lies
    /// above smoothly towards the ceiling, never past it: drum hits keep their shape, a dense mix can
    /// be brought up without clipping.
    /// </summary>
    public static AudioClip SoftLimit(AudioClip clip, float ceiling)
    {
        var knee = ceiling * 0.7f;
        var room = ceiling - knee;
        return Map(clip, s =>
        {
            var magnitude = MathF.Abs(s);
            return magnitude <= knee ? s : MathF.Sign(s) * (knee + room * MathF.Tanh((magnitude - knee) / room));
        });
    }

    /// <summary>A copy that rises from silence over its first <paramref name="seconds"/>.</summary>
    public static AudioClip FadeIn(AudioClip clip, float seconds) => Fade(clip, seconds, fromStart: true);

    /// <summary>A copy that falls to silence over its last <paramref name="seconds"/>.</summary>
    public static AudioClip FadeOut(AudioClip clip, float seconds) => Fade(clip, seconds, fromStart: false);

    /// <summary>Multiplies the clip by a slow sine: tremolo, throb, rev cycles.</summary>
    public static AudioClip Tremolo(AudioClip clip, float rateHz, float depth)
    {
        var output = (float[])clip.Samples.Clone();
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / clip.Channels / (float)clip.SampleRate;
            output[i] *= 1 - depth * 0.5f * (1 - MathF.Cos(2 * MathF.PI * rateHz * t));
        }
        return new AudioClip(clip.Name, output, clip.SampleRate, clip.Channels);
    }

    private static AudioClip Fade(AudioClip clip, float seconds, bool fromStart)
    {
        var output = (float[])clip.Samples.Clone();
        var frames = Math.Min(clip.FrameCount, (int)(seconds * clip.SampleRate));
        for (var f = 0; f < frames; f++)
        {
            var gain = f / (float)frames;
            var frame = fromStart ? f : clip.FrameCount - 1 - f;
            for (var c = 0; c < clip.Channels; c++) output[frame * clip.Channels + c] *= gain;
        }
        return new AudioClip(clip.Name, output, clip.SampleRate, clip.Channels);
    }

    private static AudioClip Map(AudioClip clip, Func<float, float> f)
    {
        var output = new float[clip.Samples.Length];
        for (var i = 0; i < output.Length; i++) output[i] = f(clip.Samples[i]);
        return new AudioClip(clip.Name, output, clip.SampleRate, clip.Channels);
    }

    // Butterworth-tuned biquad (Q = 0.707) from the usual cookbook formulas.
    private static AudioClip Biquad(AudioClip clip, float cutoffHz, bool highPass, bool looping)
    {
        var nyquist = clip.SampleRate / 2f;
        var w0 = 2 * MathF.PI * Math.Clamp(cutoffHz, 10f, nyquist * 0.95f) / clip.SampleRate;
        var alpha = MathF.Sin(w0) / (2 * 0.7071f);
        var cos = MathF.Cos(w0);
        var a0 = 1 + alpha;
        float b0, b1, b2;
        if (highPass) { b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; }
        else { b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; }
        var a1 = -2 * cos;
        var a2 = 1 - alpha;
        (b0, b1, b2, a1, a2) = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);

        var output = new float[clip.Samples.Length];
        for (var c = 0; c < clip.Channels; c++)
        {
            float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            // A loop is filtered once to settle the filter, then for real with that state.
            for (var pass = looping ? 0 : 1; pass < 2; pass++)
            {
                for (var f = 0; f < clip.FrameCount; f++)
                {
                    var i = f * clip.Channels + c;
                    var x = clip.Samples[i];
                    var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                    (x2, x1, y2, y1) = (x1, x, y1, y);
                    if (pass == 1) output[i] = y;
                }
            }
        }
        return new AudioClip(clip.Name, output, clip.SampleRate, clip.Channels);
    }
}
