using System.Numerics;
using System.Text;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Replays;

namespace Groundwork.Tests.Replays;

/// <summary>The replay file keeps a run whole, and refuses with a message what is not one of its own.</summary>
public sealed class ReplayFileTests
{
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
        byte[] old = [.. current[..8], 1, 0, 0, 0, .. current[(12 + versionBytes)..]];
        var read = ReplayFile.Read(new MemoryStream(old));

        Assert.Null(read.Header.GameVersion);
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
            w.Write(good[..8]);
            w.Write(ReplayFile.Version + 1);
            w.Write("7.3.1");
            w.Write(new byte[40]);
        }

        var refusal = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(new MemoryStream(newer.ToArray())));
        Assert.Contains("made by Groundwork 7.3.1, a newer version", refusal.Message, StringComparison.Ordinal);
        Assert.Contains($"this is Groundwork {GameVersion.Number}", refusal.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "foreign", "not a replay" },
        { "empty", "not a replay" },
        { "flipped", "damaged" },
        { "cut", "damaged" },
        { "newer", "newer version" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_foreign_file_is_refused_with_a_message(string kind, string says)
    {
        var good = Bytes(Sample());
        var bytes = kind switch
        {
            "foreign" => Encoding.UTF8.GetBytes("\u0089PNG\r\n\u001a\n not a replay at all"),
            "empty" => [],
            "flipped" => good.Select((b, i) => i == good.Length - 5 ? (byte)(b ^ 0x40) : b).ToArray(),
            "cut" => good[..(good.Length - 7)],
            _ => [.. good[..8], 99, 0, 0, 0, .. good[12..]],
        };

        var refusal = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(new MemoryStream(bytes)));
        Assert.Contains(says, refusal.Message, StringComparison.Ordinal);
    }
}
