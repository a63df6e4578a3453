namespace Groundwork.Platform.Audio;

/// <summary>
/// A timeline to build a clip on: clips are added at times with a gain. A wrapping buffer is a
/// loop: whatever rings past its end continues at its start, so the loop has no seam.
/// </summary>
public sealed class MixBuffer
{
    private readonly float[] _samples;

    /// <summary>A silent buffer <paramref name="seconds"/> long (at least one frame); with <paramref name="wrap"/>,
    /// clips running past the end continue from its start, for seamless loops.</summary>
    public MixBuffer(float seconds, int sampleRate = AudioClip.DefaultSampleRate, int channels = 1, bool wrap = false)
        : this(Math.Max(1, (int)MathF.Round(seconds * sampleRate)), (sampleRate, channels), wrap) { }

    internal MixBuffer(int frames, (int SampleRate, int Channels) format, bool wrap = false)
    {
        SampleRate = format.SampleRate;
        Channels = format.Channels;
        Wrap = wrap;
        _samples = new float[Math.Max(1, frames) * Channels];
    }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }
    /// <summary>Samples per frame.</summary>
    public int Channels { get; }
    /// <summary>Whether clips past the end wrap round to the start.</summary>
    public bool Wrap { get; }
    /// <summary>Length in frames.</summary>
    public int FrameCount => _samples.Length / Channels;
    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Adds <paramref name="clip"/> (same rate and channels) starting <paramref name="atSeconds"/> in, scaled
    /// by <paramref name="gain"/>; returns the buffer.</summary>
    public MixBuffer Add(AudioClip clip, float atSeconds, float gain = 1f) =>
        AddAtFrame(clip, (int)MathF.Round(atSeconds * SampleRate), gain);

    /// <summary>Adds <paramref name="clip"/> starting at frame <paramref name="atFrame"/>, scaled by <paramref
    /// name="gain"/>; throws when the formats differ.</summary>
    public MixBuffer AddAtFrame(AudioClip clip, int atFrame, float gain = 1f)
    {
        if (clip.SampleRate != SampleRate || clip.Channels != Channels)
            throw new ArgumentException("The clip does not match the buffer's format.", nameof(clip));
        var frames = FrameCount;
        for (var f = 0; f < clip.FrameCount; f++)
        {
            var target = atFrame + f;
            if (Wrap) target = ((target % frames) + frames) % frames;
            else if (target < 0) continue;
            else if (target >= frames) break;
            for (var c = 0; c < Channels; c++)
                _samples[target * Channels + c] += clip.Samples[f * Channels + c] * gain;
        }
        return this;
    }

    /// <summary>The mix as a clip; sums beyond full scale are rounded off rather than clipped.</summary>
    public AudioClip ToClip(string name)
    {
        var output = new float[_samples.Length];
        for (var i = 0; i < output.Length; i++)
        {
            var s = _samples[i];
            output[i] = MathF.Abs(s) <= 0.9f ? s : MathF.Sign(s) * (0.9f + 0.1f * MathF.Tanh((MathF.Abs(s) - 0.9f) * 10f));
        }
        return new AudioClip(name, output, SampleRate, Channels);
    }
}
