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

    public string Path { get; }
    public int SampleRate { get; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        foreach (var s in stereo) _writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        _dataBytes += stereo.Length * 2L;
    }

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
