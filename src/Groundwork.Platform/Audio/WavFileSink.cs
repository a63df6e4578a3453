namespace Groundwork.Platform.Audio;

/// <summary>
/// Streams the mix into a 16-bit stereo WAV file as it is made, so a long run never holds its
/// recording in memory; the header's lengths are filled in when the file is closed.
/// </summary>
public sealed class WavFileSink : IMixSink
{
    private readonly FileStream _file;
    private readonly BinaryWriter _writer;
    private long _dataBytes;
    private bool _closed;

    /// <summary>Starts a 16-bit stereo WAV file at <paramref name="path"/> at <paramref name="sampleRate"/> Hz; the
    /// header is completed on dispose.</summary>
    public WavFileSink(string path, int sampleRate = AudioClip.DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new BinaryWriter(_file);
        WavFile.WriteHeader(_writer, 2, sampleRate, 0);
    }

    /// <summary>Where the file is written.</summary>
    public string Path { get; }
    /// <summary>Frames per second of the file.</summary>
    public int SampleRate { get; }

    /// <summary>Appends interleaved stereo frames, clipped to -1..1.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        foreach (var s in stereo) _writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        _dataBytes += stereo.Length * 2L;
    }

    /// <summary>Completes the header with the data length and closes the file.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _writer.Flush();
        _file.Position = 0;
        WavFile.WriteHeader(_writer, 2, SampleRate, (int)Math.Min(_dataBytes, int.MaxValue - 44));
        _writer.Dispose();
    }
}
