/*
 * Writes a small replay to memory, reads it back whole or altered, and checks either the contents
 * or the refusal's message. Sample builds a new replay on each call, so a test can change its copy
 * without touching another's, and Bytes serialises it. Tests that splice bytes rely on the layout:
 * eight opening bytes, a four-byte format number, then the version string. Bad input must end in a
 * ReplayFormatException. The last test goes through ReplayShelf to check the file on disk.
 */
using System.Numerics;
using System.Text;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Replays;

namespace Groundwork.Tests.Replays;

/// <summary>The replay file keeps a run whole, and refuses with a message what is not one of its own.</summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// The values are chosen to expose lost or reordered data: channel 0 is read twice in one frame
    /// with different values, and the second frame has neither reads nor presses. Reads and presses
    /// hold indexes, so read (1, 1f) refers to "held:Brake" and press 0 to the Start Button path.
    /// </summary>
    private static Replay Sample()
    {
        var replay = new Replay(new ReplayHeader("build-a", 4, 3, 1, 1234, 0.0125));
        replay.Channels.AddRange(["axis:Vertical", "held:Brake"]);
        replay.Paths.Add("Gameplay UI/Mission Panel/Start Button");
        var frame = new TapeFrame { Delta = 1 / 60f };
        frame.Reads.AddRange([(0, 0.55f), (1, 1f), (0, -0.3f)]);
        frame.Presses.Add(0);
        replay.Frames.AddRange([frame, new TapeFrame { Delta = 0.02f }]);
        replay.Poses.Add(new PoseSample(0, new Vector3(1, 2, 3), Quaternion.Identity, 0.5f));
        replay.Ending = new ReplayEnding("Success", 14.5f, new Vector3(4, 5, 6));
        return replay;
    }

    private static byte[] Bytes(Replay replay)
    {
        using var stream = new MemoryStream();
        ReplayFile.Write(replay, stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var read = ReplayFile.Read(new MemoryStream(Bytes(Sample())));

        Assert.Equal(Sample().Header, read.Header);
        Assert.Equal(Sample().Channels, read.Channels);
        Assert.Equal(Sample().Paths, read.Paths);
        Assert.Equal(2, read.Frames.Count);
        // Order matters here: the two reads of channel 0 must come back as 0.55 and then -0.3,
        // with no rounding.
        Assert.Equal([(0, 0.55f), (1, 1f), (0, -0.3f)], read.Frames[0].Reads);
        Assert.Equal([0], read.Frames[0].Presses);
        Assert.Equal(0.02f, read.Frames[1].Delta);
        Assert.Equal(Sample().Poses, read.Poses);
        Assert.Equal(Sample().Ending, read.Ending);
    }

    [Fact]
    public void A_replay_carries_the_version_that_recorded_it_and_one_from_before_versions_still_loads()
    {
        var current = Bytes(Sample());
        Assert.Equal(GameVersion.Number, ReplayFile.Read(new MemoryStream(current)).Header.GameVersion);

        // Format 1: the same file without the version after the format number.
        var versionBytes = 1 + Encoding.UTF8.GetByteCount(GameVersion.Number);
        // Puts format 1 in little-endian order after the eight opening bytes, then resumes behind
        // the version string. That string has a one-byte length prefix, which holds while it is
        // under 128 bytes: a five-character version takes 6 bytes, so the copy resumes at 18.
        byte[] old = [.. current[..8], 1, 0, 0, 0, .. current[(12 + versionBytes)..]];
        var read = ReplayFile.Read(new MemoryStream(old));

        Assert.Null(read.Header.GameVersion);
        // The header made by Sample carries the running version, so it has to be cleared before
        // the comparison.
        Assert.Equal(Sample().Header with { GameVersion = null }, read.Header);
        Assert.Equal(Sample().Ending, read.Ending);
    }

    [Fact]
    public void A_replay_from_a_newer_format_is_refused_naming_both_versions()
    {
        var good = Bytes(Sample());
        using var newer = new MemoryStream();
        using (var w = new BinaryWriter(newer, Encoding.UTF8, leaveOpen: true))
        {
            // Only the opening, the format number and the version are real; the 40 zero bytes are
            // no valid body. The refusal must therefore come from the format number, before the
            // body is judged, or the message would speak of damage instead.
            w.Write(good[..8]);
            w.Write(ReplayFile.Version + 1);
            w.Write("7.3.1");
            w.Write(new byte[40]);
        }

        var refusal = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(new MemoryStream(newer.ToArray())));
        Assert.Contains("made by Groundwork 7.3.1, a newer version", refusal.Message, StringComparison.Ordinal);
        Assert.Contains($"this is Groundwork {GameVersion.Number}", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_machine_it_was_recorded_on_reads_back_and_an_older_file_reads_without_it()
    {
        var recorded = Sample();
        var onMachine = new Replay(recorded.Header with { Cpu = "x64 Test CPU; SSE4.2 AVX2 FMA; vectors 256 bit", Runtime = ".NET 10.0.0; Linux" });
        onMachine.Ending = recorded.Ending;

        Assert.Equal(onMachine.Header, ReplayFile.Read(new MemoryStream(Bytes(onMachine))).Header);

        // A replay written before the machine was kept: one frame, one pose, a Success ending.
        var older = ReplayFile.Read(new MemoryStream(Convert.FromBase64String(
            "R1dSRVBMQVkBAAAAWQAAAITwBB4jt/XaXcK04B9O4x6z9eE+i7X2z5bB0Dybz2O0Y08qzcxJ0U1kYWBgYAZiRiC+BOTMmgkCnfaMvIkVmcVWYalFJZnJiTkMjJ0dHTYgRQz2YLUN9kDCAYgcGFAAWNyekT24NDk5tbiYgSHDESgIVLQAiA84AAA=")));
        // A missing game version reads as null, but a missing CPU or runtime reads as an empty
        // string.
        Assert.Equal(new ReplayHeader("build-a", 4, 3, 1, 1234, 0.0125) { GameVersion = null, Cpu = "", Runtime = "" }, older.Header);
        Assert.Equal("", older.Header.Cpu);
        Assert.Single(older.Frames);
        Assert.Equal(recorded.Ending, older.Ending);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "foreign", "not a replay" },
        { "empty", "not a replay" },
        { "flipped", "damaged" },
        { "cut", "damaged" },
        { "newer", "newer version" },
        { "negative format", "damaged: it claims format -7" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_foreign_file_is_refused_with_a_message(string kind, string says)
    {
        var good = Bytes(Sample());
        // Each case breaks one thing. The format number sits in bytes 8 to 11, lowest byte first,
        // so F9 FF FF FF is -7 and 99, 0, 0, 0 is 99. The flipped and cut cases leave the opening
        // alone and spoil the tail, so they must be reported as damaged and not as foreign.
        var bytes = kind switch
        {
            "foreign" => Encoding.UTF8.GetBytes("\u0089PNG\r\n\u001a\n not a replay at all"),
            "empty" => [],
            "flipped" => good.Select((b, i) => i == good.Length - 5 ? (byte)(b ^ 0x40) : b).ToArray(),
            "cut" => good[..(good.Length - 7)],
            "negative format" => [.. good[..8], 0xF9, 0xFF, 0xFF, 0xFF, .. good[12..]],
            _ => [.. good[..8], 99, 0, 0, 0, .. good[12..]],
        };

        var refusal = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(new MemoryStream(bytes)));
        Assert.Contains(says, refusal.Message, StringComparison.Ordinal);
    }

    // Each a replay with a sound checksum that no run could have made.
    public static TheoryData<string, string> Impossible => new()
    {
        { "frame of NaN seconds", "frame 1 lasts NaN s" },
        { "frame of 1e30 seconds", "frame 1 lasts 1E+30 s" },
        { "frame of negative length", "frame 1 lasts -0.5 s" },
        { "read that is not a number", "frame 0 holds a value that is not a number" },
        { "channel of no kind", "it reads \"jump\", which is no axis or action" },
        { "body that unpacks to gigabytes", "unpacks to more than 48 MB" },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_replay_no_run_could_have_made_is_refused_before_it_plays(string kind, string says)
    {
        // The replay is altered before it is written, so its checksum matches the bad content and
        // only a check of the values themselves can refuse it.
        var replay = Sample();
        switch (kind)
        {
            case "frame of NaN seconds": replay.Frames[1].Delta = float.NaN; break;
            case "frame of 1e30 seconds": replay.Frames[1].Delta = 1e30f; break;
            case "frame of negative length": replay.Frames[1].Delta = -0.5f; break;
            // Infinity is refused with the same message as NaN.
            case "read that is not a number": replay.Frames[0].Reads[1] = (1, float.PositiveInfinity); break;
            // The channels in Sample begin with "axis:" or "held:"; "jump" has no such prefix.
            case "channel of no kind": replay.Channels.Add("jump"); break;
            // A long name deflates to a few hundred kilobytes and unpacks past the cap.
            default: replay.Paths.Add(new string('x', 50 << 20)); break;
        }

        var refusal = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(new MemoryStream(Bytes(replay))));
        Assert.Contains(says, refusal.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { "a folder", "could not be read" },
        { "no file", "could not be read" },
        { "a file larger than any replay", "too large to be a replay" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_path_that_cannot_be_read_as_a_replay_is_refused_with_a_message(string kind, string says)
    {
        using var folder = new Storage.TempFolder();
        var path = folder.File("best" + ReplayFile.Extension);
        // "no file" has no case because the path is simply left without anything at it.
        switch (kind)
        {
            case "a folder": Directory.CreateDirectory(path); break;
            case "a file larger than any replay":
                // Setting the length puts the file one byte past the limit without writing any
                // content.
                using (var file = File.Create(path)) file.SetLength(ReplayFile.MaxFileBytes + 1);
                break;
        }

        // Assert.Throws wants this exact type, so an I/O exception escaping from Load would fail
        // the test.
        var refusal = Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(path));
        Assert.Contains(says, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_is_saved_private_through_a_fresh_temporary_file()
    {
        // Unix file modes are not supported on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new Storage.TempFolder();
        var replays = folder.File("replays");
        // The shelf names the file after the mode and level in the header, 4 and 3 in Sample.
        var path = Path.Combine(replays, "4-3" + ReplayFile.Extension);
        Directory.CreateDirectory(replays);
        // Mode 755 lets other users list the folder; Keep must tighten an existing folder to 700,
        // not just create new ones that way.
        File.SetUnixFileMode(replays, (UnixFileMode)0b111_101_101); // as an older version left it
        // A link planted at the name the temporary file once had is never written through.
        var target = folder.File("victim");
        File.WriteAllText(target, "keep");
        File.CreateSymbolicLink(path + ".tmp", target);

        Assert.Equal(path, new Game.Level.Replays.ReplayShelf(folder.Path).Keep(Sample()));

        // Had Keep written through the link, this text would have been replaced by replay bytes.
        Assert.Equal("keep", File.ReadAllText(target));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(replays));
        Assert.Equal(Sample().Header with { GameVersion = GameVersion.Number }, ReplayFile.Load(path).Header);
    }
}
