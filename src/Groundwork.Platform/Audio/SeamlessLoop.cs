namespace Groundwork.Platform.Audio;

/// <summary>Turns a clip into one that repeats without a gap or a click at the seam.</summary>
public static class SeamlessLoop
{
    /// <summary>
    /// Blends the last <paramref name="crossfadeSeconds"/> of the clip into its start and drops
    /// them from the end: the last sample is then followed, on repeat, by the sample that
    /// followed it in the original. The loop is shorter than the clip by the crossfade.
    /// </summary>
    public static AudioClip Crossfade(AudioClip clip, float crossfadeSeconds, string? name = null)
    {
        var fade = Math.Clamp((int)(crossfadeSeconds * clip.SampleRate), 1, clip.FrameCount / 2);
        var frames = clip.FrameCount - fade;
        var ch = clip.Channels;
        var output = new float[frames * ch];
        Array.Copy(clip.Samples, output, output.Length);
        for (var f = 0; f < fade; f++)
        {
            // Equal-power curves keep the level steady through the blend of unrelated material.
            var t = (f + 0.5f) / fade;
            var headGain = MathF.Sin(t * MathF.PI / 2);
            var tailGain = MathF.Cos(t * MathF.PI / 2);
            for (var c = 0; c < ch; c++)
                output[f * ch + c] = clip.Samples[f * ch + c] * headGain + clip.Samples[(frames + f) * ch + c] * tailGain;
        }
        return new AudioClip(name ?? clip.Name, output, clip.SampleRate, ch);
    }

    /// <summary>
    /// The largest jump between neighbouring samples, the seam (last to first) included, as a
    /// ratio of the largest jump inside the clip: about 1 or less means the seam cannot be heard.
    /// </summary>
    public static float SeamRatio(AudioClip clip)
    {
        var ch = clip.Channels;
        var inner = 1e-6f;
        for (var i = ch; i < clip.Samples.Length; i++)
            inner = Math.Max(inner, Math.Abs(clip.Samples[i] - clip.Samples[i - ch]));
        var seam = 0f;
        for (var c = 0; c < ch; c++)
            seam = Math.Max(seam, Math.Abs(clip.Samples[c] - clip.Samples[clip.Samples.Length - ch + c]));
        return seam / inner;
    }
}
