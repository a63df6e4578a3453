using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Replays;
using Groundwork.Game.Model;
using Groundwork.Platform.Replays;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Replays;

/// <summary>A level won by its autopilot keeps its run as the level's replay; played back in another
/// process the replay ends where the run ended, and stores nothing. A replay that parts from its
/// recording says so, and a damaged one is refused while the player's progress stays as it was.</summary>
public sealed class ReplayRunTests
{
    /// <summary>
    /// Each row takes its limit from the game's own level tables at the same index, so the two
    /// numbers in a row have to agree.
    /// </summary>
    private static readonly (ModeType Mode, int Level, float Limit)[] Table =
    [
        (ModeType.FOLK_LIFTER, 0, LifterLevels.TimeLimits[0]),
        (ModeType.FOLK_LIFTER, 14, LifterLevels.TimeLimits[14]),
        (ModeType.OFF_ROAD, 7, OffRoadLevels.TimeLimits[7]),
        (ModeType.OFF_ROAD, 4, OffRoadLevels.TimeLimits[4]),
    ];

    /// <summary>
    /// xUnit creates the class anew for each test, so this is called before each one, with the same
    /// runs every time.
    /// </summary>
    public ReplayRunTests() => LevelRunner.StartAll(Table.Select(Recorded));

    public static TheoryData<ModeType, int> Levels => LevelRows.Of(Table.Select(r => (r.Mode, r.Level)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_replay_of_a_recorded_run_ends_where_the_run_ended(ModeType mode, int level)
    {
        // Single requires each mode and level pair to occur just once in the table.
        var row = Table.Single(r => r.Mode == mode && r.Level == level);
        var recorded = LevelRunner.Play(Recorded(row));
        Assert.True(recorded.Outcome == Game.Level.Flow.LevelOutcome.Success, recorded.ToString());
        Assert.NotNull(recorded.KeptReplay);

        // Same run with only the replay added, so any difference in the result comes from the
        // playback.
        var replayed = LevelRunner.Play(Recorded(row) with { Replay = recorded.KeptReplay });

        Assert.Equal(recorded.Outcome, replayed.Outcome);
        // Compared without a tolerance: the replay has to use exactly the same time as the run.
        Assert.Equal(recorded.SecondsUsed, replayed.SecondsUsed);
        Assert.Contains("Replay: ended as recorded", replayed.Log, StringComparison.Ordinal);
        Assert.Empty(replayed.Errors);
        // A run that stored nothing may have no store file at all, which counts as an empty one.
        Assert.DoesNotContain(LevelRecords.BestTimeKey(mode, level), replayed.StoreFile ?? string.Empty, StringComparison.Ordinal);
        Assert.Equal(0, replayed.Stored(StoredKeys.Coins));
        Assert.DoesNotContain("LevelCompleted", replayed.AnalyticsEvents, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_that_parts_from_its_recording_stops_and_says_so()
    {
        var recorded = LevelRunner.Play(Recorded(Table[0]));
        var replay = ReplayFile.Read(new MemoryStream(recorded.KeptReplay!));
        // As another build would: from halfway on, the machine no longer goes where it went.
        for (var i = replay.Poses.Count / 2; i < replay.Poses.Count; i++)
        {
            replay.Poses[i] = replay.Poses[i] with { Position = replay.Poses[i].Position + new Vector3(1, 0, 0) };
        }

        var result = LevelRunner.Play(Recorded(Table[0]) with { Replay = Bytes(replay), Seconds = 40 });

        Assert.Contains(LevelRecording.NoLongerMatches(replay.Header), result.Log, StringComparison.Ordinal);
        // The parting names both computers, from the replay's header and from this process.
        Assert.Matches(@"Recorded on \S+ .+ \(\.NET .+\); played on \S+ .+ \(\.NET .+\)\.", result.Log);
        Assert.Null(result.Outcome);
    }

    [Fact]
    public void A_damaged_replay_is_refused_and_the_progress_is_kept()
    {
        var recorded = LevelRunner.Play(Recorded(Table[0]));
        // Works on a copy, so the recorded result keeps its good bytes.
        var damaged = recorded.KeptReplay!.ToArray();
        damaged[^10] ^= 0x5A;
        // Values a fresh store would not hold, so lost or reset progress would show.
        var progress = new Dictionary<string, int> { [StoredKeys.Coins] = 777, [ModeProgressKeys.For(ModeType.FOLK_LIFTER).UnlockCountKey] = 6 };

        var result = LevelRunner.Play(new LevelRun(ModeType.FOLK_LIFTER, 0, 3, progress, Replay: damaged));

        Assert.Contains("Replay refused: This replay is damaged", result.Log, StringComparison.Ordinal);
        Assert.Equal(777, result.Stored(StoredKeys.Coins));
        Assert.Equal(6, result.Stored(ModeProgressKeys.For(ModeType.FOLK_LIFTER).UnlockCountKey));
        Assert.Null(result.Outcome);
    }

    private static LevelRun Recorded((ModeType Mode, int Level, float Limit) row) => LevelRunner.For(row.Mode, row.Level, row.Limit);

    private static byte[] Bytes(Replay replay)
    {
        using var stream = new MemoryStream();
        ReplayFile.Write(replay, stream);
        return stream.ToArray();
    }
}
