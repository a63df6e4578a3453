using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Replays;

/// <summary>
/// The replay file: the shared header (an 8-byte signature, the format version and, from format 2
/// on, the game version that recorded it), the length and SHA-256 of the body, then the body,
/// deflated. Reading refuses, with a message, a file that is not a replay, one from a newer format,
/// one whose body is cut short or changed, one larger than any run (on disk or unpacked), and one
/// whose frames no run could have played (a length that is not a number, a read of no channel).
/// Format 1 differs only in having no game version. The machine a run was recorded on follows the
/// ending, last in the body, so builds from before it still read the file and this one reads theirs
/// (with the machine left empty).
/// </summary>
public static class ReplayFile
{
    /// <summary>The format written; older ones are read, newer ones refused.</summary>
    public const int Version = 2;

    /// <summary>The file name ending of replays.</summary>
    public const string Extension = ".gwreplay";

    private static readonly FileFormat Format = new("replay", "GWREPLAY"u8.ToArray(), Version, FirstStampedFormat: 2);

    /// <summary>No run is longer than this many frames (an hour at 60 per second, with slack).</summary>
    private const int MostFrames = 400_000;

    /// <summary>The largest replay file read, bytes: an hour of play is under 2 MB.</summary>
    public const int MaxFileBytes = 16 << 20;

    /// <summary>The most a replay's body may unpack to, bytes: an hour of play is about 15 MB. A small
    /// file that unpacks to gigabytes is refused before it fills the memory.</summary>
    public const int MaxUnpackedBytes = 48 << 20;

    /// <summary>The most reads a whole replay holds (an hour of play holds about two million).</summary>
    private const int MostReads = 8_000_000;

    /// <summary>The longest frame kept, seconds: the clock caps a frame far below this anyway, and a
    /// longer one (a machine put to sleep mid-level) is recorded as this long.</summary>
    public const float LongestFrame = 60f;

    /// <summary>What a channel's name begins with: an axis, an action held, an action going down.</summary>
    private static readonly string[] ChannelKinds = ["axis:", "held:", "down:"];

    /// <summary>Writes <paramref name="replay"/> to <paramref name="stream"/>.</summary>
    public static void Write(Replay replay, Stream stream)
    {
        var body = Body(replay);
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        Format.WriteHeader(writer);
        writer.Write(body.Length);
        writer.Write(SHA256.HashData(body));
        writer.Write(body);
    }

    /// <summary>Writes the replay to <paramref name="path"/> through a temporary file, so a crash leaves the old one whole.</summary>
    public static void Save(Replay replay, string path) => Storage.PrivateFiles.Replace(path, stream => Write(replay, stream));

    /// <summary>Reads the replay at <paramref name="path"/>; throws <see cref="ReplayFormatException"/> saying why it cannot.</summary>
    public static Replay Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > MaxFileBytes)
            {
                throw new ReplayFormatException($"This file is too large to be a replay ({file.Length / (1 << 20)} MB; a replay is at most {MaxFileBytes >> 20} MB).");
            }

            return Read(file);
        }
        catch (Exception e) when (e is (IOException and not EndOfStreamException) or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // A folder, a file the player may not read, a path that is no path: told, never thrown.
            throw new ReplayFormatException($"The replay could not be read: {e.Message}", e);
        }
    }

    /// <summary>Reads a replay from <paramref name="stream"/>; throws <see cref="ReplayFormatException"/> saying why it cannot.</summary>
    public static Replay Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (!Format.TryReadHeader(reader, out var stamp, out var refusal))
            {
                throw new ReplayFormatException(refusal);
            }

            var length = reader.ReadInt32();
            var hash = reader.ReadBytes(32);
            var body = length is >= 0 and <= MaxFileBytes ? reader.ReadBytes(length) : [];
            if (body.Length != length || length == 0 || !SHA256.HashData(body).AsSpan().SequenceEqual(hash))
            {
                throw new ReplayFormatException("This replay is damaged: its contents do not match its checksum.");
            }

            return Parse(body, stamp.GameVersion);
        }
        catch (EndOfStreamException e)
        {
            throw new ReplayFormatException("This replay is damaged: it ends too early.", e);
        }
    }

    private static byte[] Body(Replay replay)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8))
        {
            var h = replay.Header;
            w.Write(h.Build);
            w.Write(h.Mode);
            w.Write(h.Level);
            w.Write(h.Variant);
            w.Write(h.Seed);
            w.Write(h.FixedPhase);
            WriteNames(w, replay.Channels);
            WriteNames(w, replay.Paths);
            w.Write7BitEncodedInt(replay.Frames.Count);
            foreach (var frame in replay.Frames)
            {
                w.Write(frame.Delta);
                w.Write7BitEncodedInt(frame.Reads.Count);
                foreach (var (channel, value) in frame.Reads)
                {
                    w.Write7BitEncodedInt(channel);
                    w.Write(value);
                }

                w.Write7BitEncodedInt(frame.Presses.Count);
                foreach (var press in frame.Presses) w.Write7BitEncodedInt(press);
            }

            w.Write7BitEncodedInt(replay.Poses.Count);
            foreach (var pose in replay.Poses)
            {
                w.Write7BitEncodedInt(pose.Frame);
                WriteVector(w, pose.Position);
                w.Write(pose.Rotation.X);
                w.Write(pose.Rotation.Y);
                w.Write(pose.Rotation.Z);
                w.Write(pose.Rotation.W);
                w.Write(pose.Clock);
            }

            w.Write(replay.Ending is not null);
            if (replay.Ending is { } end)
            {
                w.Write(end.Outcome);
                w.Write(end.Seconds);
                WriteVector(w, end.Position);
            }

            w.Write(h.Cpu);
            w.Write(h.Runtime);
        }

        return packed.ToArray();
    }

    private static Replay Parse(byte[] body, string? gameVersion)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(body), CompressionMode.Decompress);
            using var capped = new CappedStream(deflate, MaxUnpackedBytes);
            using var r = new BinaryReader(capped, Encoding.UTF8);
            var replay = new Replay(new ReplayHeader(r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), Finite(r.ReadDouble(), "its start")) { GameVersion = gameVersion });
            ReadNames(r, replay.Channels);
            ReadNames(r, replay.Paths);
            if (replay.Channels.FirstOrDefault(c => !ChannelKinds.Any(k => c.Length > k.Length && c.StartsWith(k, StringComparison.Ordinal))) is { } unknown)
            {
                throw new ReplayFormatException($"This replay is damaged: it reads \"{unknown}\", which is no axis or action.");
            }

            var frames = Count(r, MostFrames);
            var allReads = 0;
            for (var i = 0; i < frames; i++)
            {
                var frame = new TapeFrame { Delta = r.ReadSingle() };
                if (!(frame.Delta >= 0 && frame.Delta <= LongestFrame))
                {
                    throw new ReplayFormatException(string.Create(CultureInfo.InvariantCulture, $"This replay is damaged: frame {i} lasts {frame.Delta} s (a frame lasts 0 to {LongestFrame} s)."));
                }

                var reads = Count(r, 100_000);
                allReads += reads;
                if (allReads > MostReads)
                {
                    throw new ReplayFormatException("This replay is damaged: it holds more reads than any run.");
                }

                for (var j = 0; j < reads; j++) frame.Reads.Add((Index(r, replay.Channels.Count), Finite(r.ReadSingle(), $"frame {i}")));
                var presses = Count(r, 1000);
                for (var j = 0; j < presses; j++) frame.Presses.Add(Index(r, replay.Paths.Count));
                replay.Frames.Add(frame);
            }

            var poses = Count(r, MostFrames);
            for (var i = 0; i < poses; i++)
            {
                replay.Poses.Add(new PoseSample(Count(r, MostFrames), ReadVector(r), new Quaternion(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()), r.ReadSingle()));
            }

            if (r.ReadBoolean())
            {
                replay.Ending = new ReplayEnding(r.ReadString(), r.ReadSingle(), ReadVector(r));
            }

            var machine = Machine(r);
            replay.Header = replay.Header with { Cpu = machine?.Cpu ?? "", Runtime = machine?.Runtime ?? "" };

            return replay;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or FormatException or DecoderFallbackException)
        {
            throw new ReplayFormatException("This replay is damaged: its contents cannot be read.", e);
        }
    }

    private static T Finite<T>(T value, string where) where T : IFloatingPointIeee754<T> =>
        T.IsFinite(value) ? value : throw new ReplayFormatException($"This replay is damaged: {where} holds a value that is not a number.");

    /// <summary>The recording machine after the ending, or null in a file from before it was kept.</summary>
    private static (string Cpu, string Runtime)? Machine(BinaryReader r)
    {
        string cpu;
        try
        {
            cpu = r.ReadString();
        }
        catch (EndOfStreamException)
        {
            return null;
        }

        // Only ever shown in a log line: a damaged file cannot flood it.
        static string Short(string text) => text.Length <= 200 ? text : text[..200];
        return (Short(cpu), Short(r.ReadString()));
    }

    private static void WriteNames(BinaryWriter w, List<string> names)
    {
        w.Write7BitEncodedInt(names.Count);
        foreach (var name in names) w.Write(name);
    }

    private static void ReadNames(BinaryReader r, List<string> names)
    {
        var count = Count(r, 10_000);
        for (var i = 0; i < count; i++) names.Add(r.ReadString());
    }

    /// <summary>
    /// Bounds a count before any loop uses it; most itself is allowed.
    /// </summary>
    private static int Count(BinaryReader r, int most)
    {
        var n = r.Read7BitEncodedInt();
        return n >= 0 && n <= most ? n : throw new ReplayFormatException("This replay is damaged: a count is out of range.");
    }

    /// <summary>
    /// Here the upper bound is excluded: with 3 names, 0 to 2 pass, and with none every index is
    /// refused.
    /// </summary>
    private static int Index(BinaryReader r, int count)
    {
        var n = r.Read7BitEncodedInt();
        return n >= 0 && n < count ? n : throw new ReplayFormatException("This replay is damaged: a name index is out of range.");
    }

    private static void WriteVector(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
