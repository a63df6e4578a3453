/*
 * Pins the rules by which a won level moves a mode's progress: the unlock count, the completion
 * mark and the default level, in the order ModeProgress takes them. Tests seed the stored keys or
 * start from an empty store, call Progression, and check both the returned record and what
 * PlayerPrefs then holds. Levels are zero-based indexes, while the unlock count is a number of
 * levels, so a count of 7 opens indexes 0 to 6. OFF_ROAD and CITY leave out level 2, which changes
 * how far level 3 advances them and which level comes next.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Model;

public sealed class ProgressionTests : IDisposable
{
    // A fresh run: its own empty store, reached through the facade.
    private readonly Engine engine = new(new BuildSettings());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void OffRoadFromAFreshStoreFollowsTheWorkedExample()
    {
        var mode = ModeType.OFF_ROAD;

        // The unlock key is missing here, so the clamp lifts it to 1 and writes it back; without
        // that the first success would not end at an unlock count of 2.
        Assert.Equal(1, Progression.ClampUnlock(mode));
        Assert.Equal(1, PlayerPrefs.GetInt("LevelToUnlockSnow"));
        Assert.Equal(new ModeProgress(1, 0, 0), Progression.Read(mode));

        // Level 0 equals the mark of 0, so the mark and the unlock count each rise by one, and the
        // default level rises with them.
        Assert.Equal(new ModeProgress(2, 1, 1), Progression.RecordSuccess(mode, 0));
        Assert.Equal(new ModeProgress(3, 2, 2), Progression.RecordSuccess(mode, 1));
        // Level 2 is skipped; level 3 catches it up.
        Assert.Equal(new ModeProgress(6, 5, 3), Progression.RecordSuccess(mode, 3));
        // Level 4 lies below the mark of 5, so the mark and unlock count stay and the default
        // level alone goes from 3 to 4. Level 5 then meets the mark and moves all three.
        Assert.Equal(new ModeProgress(6, 5, 4), Progression.RecordSuccess(mode, 4));
        Assert.Equal(new ModeProgress(7, 6, 5), Progression.RecordSuccess(mode, 5));

        Assert.Equal(7, PlayerPrefs.GetInt("LevelToUnlockSnow"));
        Assert.Equal(6, PlayerPrefs.GetInt("CheckLastLevelSnow"));
        Assert.Equal(5, PlayerPrefs.GetInt("DefaulLevelToPlayOffroad"));
        Assert.True(Progression.Read(mode).IsOpen(6));
        Assert.False(Progression.Read(mode).IsOpen(7));
    }

    [Fact]
    public void CityLevelThreeCatchesUpLikeOffRoad()
    {
        PlayerPrefs.SetInt("LevelToUnlockCity", 3);
        PlayerPrefs.SetInt("CheckLastLevelCity", 2);

        // Level 3 is above the mark of 2, and in a mode that skips level 2 it adds three to both
        // values: mark 2 to 5, unlock count 3 to 6.
        var after = Progression.RecordSuccess(ModeType.CITY, 3);

        Assert.Equal(5, after.CompletionMark);
        Assert.Equal(6, after.UnlockCount);
        Assert.Equal(5, PlayerPrefs.GetInt("CheckLastLevelCity"));
        Assert.Equal(6, PlayerPrefs.GetInt("LevelToUnlockCity"));
    }

    [Theory]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION)]
    [InlineData(ModeType.STORY)]
    [InlineData(ModeType.FOLK_LIFTER)]
    [InlineData(ModeType.ROAD_CONSTRUCTION)]
    public void OtherModesOpenOneLevelAtLevelThree(ModeType mode)
    {
        var keys = ModeProgressKeys.For(mode);
        PlayerPrefs.SetInt(keys.UnlockCountKey, 4);
        PlayerPrefs.SetInt(keys.CompletionMarkKey, 3);

        // No level is skipped in these modes, so level 3 at a mark of 3 adds one to each value.
        // The default level was not seeded and goes from 0 to 1.
        Assert.Equal(new ModeProgress(5, 4, 1), Progression.RecordSuccess(mode, 3));
    }

    [Fact]
    public void ASuccessBelowTheMarkStillRaisesTheDefaultLevel()
    {
        PlayerPrefs.SetInt("LevelToUnlockTunnel", 6);
        PlayerPrefs.SetInt("CheckLastLevelTunnel", 5);
        PlayerPrefs.SetInt("DefaulLevelToPlayTunnel", 2);

        // Level 1 is below the mark of 5, so 6 and 5 stay as they were, while the default level
        // still goes from 2 to 3.
        var after = Progression.RecordSuccess(ModeType.TUNNEL_CONSTRUCTION, 1);

        Assert.Equal(new ModeProgress(6, 5, 3), after);
    }

    [Fact]
    public void AReplayAtTheMarkAdvancesAgain()
    {
        var mode = ModeType.STORY;
        Progression.ClampUnlock(mode);
        Progression.RecordSuccess(mode, 0);

        // Level 1 is played twice: both successes are at or above the mark.
        Assert.Equal(new ModeProgress(3, 2, 2), Progression.RecordSuccess(mode, 1));
        // The mark is 2 by now, so this second win of level 1 leaves the unlock count and mark
        // alone and raises the default level from 2 to 3.
        Assert.Equal(new ModeProgress(3, 2, 3), Progression.RecordSuccess(mode, 1));
    }

    [Fact]
    public void TheForkliftDefaultLevelNeverPasses27()
    {
        var mode = ModeType.FOLK_LIFTER;
        Progression.ClampUnlock(mode);
        // Thirty successes in total, counting the one after the loop, would carry an unlimited
        // default level to 30. It must stop at 27, the last index of 28 levels, and the clamp must
        // hold the unlock count at 28.
        for (var level = 0; level <= 28; level++)
        {
            Progression.RecordSuccess(mode, level);
        }

        Progression.RecordSuccess(mode, 28);

        Assert.Equal(27, PlayerPrefs.GetInt("DefaulLevelToPlayLifter"));
        Assert.Equal(28, Progression.ClampUnlock(mode));
    }

    /// <summary>
    /// The range runs from 1 to the number of levels the mode offers: 0 and -4 become 1, 13 stays,
    /// and 26 becomes 25.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 0, 1)]
    [InlineData(ModeType.OFF_ROAD, -4, 1)]
    [InlineData(ModeType.OFF_ROAD, 13, 13)]
    [InlineData(ModeType.OFF_ROAD, 26, 25)]
    [InlineData(ModeType.CITY, 99, 25)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, 11, 10)]
    [InlineData(ModeType.STORY, 10, 10)]
    [InlineData(ModeType.FOLK_LIFTER, 29, 28)]
    [InlineData(ModeType.ROAD_CONSTRUCTION, 0, 1)]
    public void OpeningAListKeepsTheUnlockCountInItsRange(ModeType mode, int stored, int expected)
    {
        var key = ModeProgressKeys.For(mode).UnlockCountKey;
        PlayerPrefs.SetInt(key, stored);

        Assert.Equal(expected, Progression.ClampUnlock(mode));
        // The clamped value must also be written back, so later readers of the key see it too.
        Assert.Equal(expected, PlayerPrefs.GetInt(key));
    }

    /// <summary>
    /// The button goes at the last index: 24 in a mode of 25 levels, 9 in one of 10. The forklift
    /// mode still shows it at 27 and hides it at 28.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 23, false)]
    [InlineData(ModeType.OFF_ROAD, 24, true)]
    [InlineData(ModeType.STORY, 8, false)]
    [InlineData(ModeType.STORY, 9, true)]
    [InlineData(ModeType.FOLK_LIFTER, 27, false)]
    [InlineData(ModeType.FOLK_LIFTER, 28, true)]
    public void TheNextLevelButtonIsHiddenAtTheEndOfAMode(ModeType mode, int level, bool hidden) =>
        Assert.Equal(hidden, Progression.IsNextLevelHidden(mode, level));

    /// <summary>
    /// The step is one level, except that level 1 leads to 3 in OFF_ROAD and CITY.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 1, 3)]
    [InlineData(ModeType.CITY, 1, 3)]
    [InlineData(ModeType.OFF_ROAD, 0, 1)]
    [InlineData(ModeType.OFF_ROAD, 3, 4)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, 1, 2)]
    [InlineData(ModeType.FOLK_LIFTER, 27, 28)]
    public void TheNextLevelSkipsLevelTwoWhereItIsNeverPlayed(ModeType mode, int level, int next) =>
        Assert.Equal(next, Progression.NextLevel(mode, level));

    /// <summary>
    /// Index 2 is redirected to 3 in the two skipping modes alone; STORY plays its own level 2, and
    /// other indexes pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 2, 3)]
    [InlineData(ModeType.CITY, 2, 3)]
    [InlineData(ModeType.STORY, 2, 2)]
    [InlineData(ModeType.CITY, 4, 4)]
    public void ChoosingLevelTwoPlaysLevelThreeWhereItIsSkipped(ModeType mode, int chosen, int played) =>
        Assert.Equal(played, Progression.PlayableLevel(mode, chosen));
}
