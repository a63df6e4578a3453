namespace Groundwork.Platform.Audio;

/// <summary>Where a recording of the mix goes: a WAV file, or memory for tests.</summary>
public interface IMixSink : IDisposable
{
    /// <summary>Frames per second the sink expects.</summary>
    int SampleRate { get; }

    /// <summary>Interleaved stereo frames (left, right), -1..1.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
