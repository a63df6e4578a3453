namespace Groundwork.Platform.Audio;

/// <summary>Keeps the recorded mix in memory, to be looked at as a clip.</summary>
public sealed class MemoryMixSink(int sampleRate = AudioClip.DefaultSampleRate) : IMixSink
{
    private readonly List<float> _samples = [];

    /// <summary>Frames per second of the recording.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Seconds recorded so far.</summary>
    public float Length => _samples.Count / 2f / SampleRate;

    /// <summary>Appends interleaved stereo frames to the recording.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        foreach (var s in stereo) _samples.Add(s);
    }

    /// <summary>The recording from <paramref name="fromSeconds"/> on (all of it by default), as a stereo clip.</summary>
    public AudioClip ToClip(string name = "mix", float fromSeconds = 0f)
    {
        var from = Math.Clamp((int)(fromSeconds * SampleRate) * 2, 0, _samples.Count);
        var samples = _samples.GetRange(from, _samples.Count - from).ToArray();
        return new AudioClip(name, samples.Length == 0 ? new float[2] : samples, SampleRate, 2);
    }

    /// <summary>Drops everything recorded.</summary>
    public void Clear() => _samples.Clear();

    /// <summary>Nothing to release: the recording stays readable.</summary>
    public void Dispose() { }
}
