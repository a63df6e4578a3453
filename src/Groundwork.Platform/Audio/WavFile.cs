namespace Groundwork.Platform.Audio;

/// <summary>Writes clips as 16-bit PCM WAV (for listening checks and for players that stream files).</summary>
public static class WavFile
{
    /// <summary>The clip as the bytes of a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream(44 + clip.Samples.Length * 2);
        Write(clip, stream);
        return stream.ToArray();
    }

    /// <summary>Writes the clip to <paramref name="path"/> as a 16-bit PCM WAV file, replacing any file
    /// there.</summary>
    public static void Save(AudioClip clip, string path)
    {
        using var stream = File.Create(path);
        Write(clip, stream);
    }

    /// <summary>Writes the clip to <paramref name="stream"/> as a 16-bit PCM WAV file; the stream is left
    /// open.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        WriteHeader(w, clip.Channels, clip.SampleRate, clip.Samples.Length * 2);
        foreach (var s in clip.Samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    /// <summary>The 44-byte header of a 16-bit PCM file holding <paramref name="dataBytes"/> of samples.</summary>
    public static void WriteHeader(BinaryWriter w, int channels, int sampleRate, int dataBytes)
    {
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
    }
}
