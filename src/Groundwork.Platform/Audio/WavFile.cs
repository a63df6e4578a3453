namespace Groundwork.Platform.Audio;

/// <summary>Writes clips as 16-bit PCM WAV (for listening checks and for players that stream files) and reads
/// such files back (recordings of the mix, to measure them).</summary>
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

    /// <summary>Reads a 16-bit PCM WAV file (as <see cref="Write"/> and the mix recordings make them).</summary>
    /// <exception cref="InvalidDataException">The file is not 16-bit PCM WAV.</exception>
    public static AudioClip Load(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{path} is not a WAV file.");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{path} is not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadInt32();
            if (id == "fmt ")
            {
                var format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || bits != 16) throw new InvalidDataException($"{path} is not 16-bit PCM.");
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data" && channels > 0)
            {
                // A recording cut short keeps its header's length at 0: read to the end then.
                var bytes = size > 0 ? Math.Min(size, r.BaseStream.Length - r.BaseStream.Position) : r.BaseStream.Length - r.BaseStream.Position;
                var count = (int)(bytes / 2 / channels) * channels;
                var samples = new float[count];
                for (var i = 0; i < count; i++) samples[i] = r.ReadInt16() / (float)short.MaxValue;
                return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, rate, channels);
            }
            else
            {
                r.BaseStream.Seek(size, SeekOrigin.Current);
            }
        }
        throw new InvalidDataException($"{path} holds no samples.");
    }
}
