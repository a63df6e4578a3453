/*
 * Checks how a level ends, pauses and moves on: which result counts, what a win writes to the
 * stored progress and which scene Next loads. Tests start a level through the fixture, call the
 * dialogs or the manager directly, then read panels, preferences and the time scale. PlayerPrefs,
 * GlobalScripts and Time are static, so values that the level needs at load are stored before
 * Play, and the expected zeros rely on keys that nothing has written yet.
 */
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

public sealed class GameDialogsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// fixture, and Dispose ends it with the case.
    /// </summary>
    private readonly FlowFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASecondSuccessPaysAndProgressesOnce()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        // The payment can be any amount from 100 to 149, so the coins are read between the two
        // calls: only a comparison with that first amount shows that the second call added
        // nothing.
        game.Dialogs.Dia_Success();
        var coins = PlayerPrefs.GetInt("Coins");
        game.Dialogs.Dia_Success();
        game.Host.Frames(2);

        Assert.InRange(coins, 100, 149);
        Assert.Equal(coins, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(coins, game.Dialogs.CoinsWon);
        Assert.Equal(1, PlayerPrefs.GetInt("CheckLastLevelSnow"));
        Assert.Equal(2, PlayerPrefs.GetInt("LevelToUnlockSnow")); // the first visit's 1, and this win
        Assert.Equal(1, PlayerPrefs.GetInt("DefaulLevelToPlayOffroad"));
        Assert.True(game.Panel("Success Panel").ActiveSelf);
        Assert.False(game.Panel("Pause Button").ActiveSelf);
        Assert.True(GameDialogs.isGameOver);
    }

    [Fact]
    public void AFailureAfterASuccessShowsNoFailurePanel()
    {
        game.Play(ModeType.CITY, 4);

        game.Dialogs.Dia_Success();
        game.Dialogs.Dia_Failed();

        Assert.True(game.Panel("Success Panel").ActiveSelf);
        Assert.False(game.Panel("Failed Panel").ActiveSelf);
    }

    /// <summary>
    /// The first result wins. After the failure the success is refused as a whole: no panel, no
    /// coins and no completion mark.
    /// </summary>
    [Fact]
    public void ASuccessAfterAFailurePaysNothing()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Dialogs.Dia_Failed();
        game.Dialogs.Dia_Success();

        Assert.True(game.Panel("Failed Panel").ActiveSelf);
        Assert.False(game.Panel("Success Panel").ActiveSelf);
        Assert.False(game.Panel("Skip Button").ActiveSelf);
        Assert.Equal(0, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(0, PlayerPrefs.GetInt("CheckLastLevelSnow"));
    }

    [Fact]
    public void EachSceneLoadStartsWithNoResult()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        game.Dialogs.Dia_Success();

        // Loading again must clear the static isGameOver as well as the dialogs' own flag. The
        // failure that follows gets its panel, which proves that the earlier success no longer
        // blocks a result.
        game.Play(ModeType.OFF_ROAD, 0);

        Assert.False(game.Dialogs.diaCalled);
        Assert.False(GameDialogs.isGameOver);
        game.Dialogs.Dia_Failed();
        Assert.True(game.Panel("Failed Panel").ActiveSelf);
    }

    /// <summary>
    /// A win on level index 3 with the mark at 2 moves both values by three, not one: the mark goes
    /// from 2 to 5 and the count from 3 to 6. Each mode keeps its own pair of keys.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, "CheckLastLevelSnow", "LevelToUnlockSnow")]
    [InlineData(ModeType.CITY, "CheckLastLevelCity", "LevelToUnlockCity")]
    public void FirstCompletionOfLevelThreeFromMarkTwoOpensThreeLevels(ModeType mode, string markKey, string countKey)
    {
        PlayerPrefs.SetInt(markKey, 2);
        PlayerPrefs.SetInt(countKey, 3);
        game.Play(mode, 3);

        game.Dialogs.Dia_Success();

        Assert.Equal(5, PlayerPrefs.GetInt(markKey));
        Assert.Equal(6, PlayerPrefs.GetInt(countKey));
    }

    /// <summary>
    /// The default level rises by one per win up to 27: 26 becomes 27, and 27 stays. It counts from
    /// the stored value, not from level 28 that is played here.
    /// </summary>
    [Theory]
    [InlineData(26, 27)]
    [InlineData(27, 27)]
    public void TheForkliftDefaultLevelStopsAt27(int before, int after)
    {
        PlayerPrefs.SetInt("DefaulLevelToPlayLifter", before);
        game.Play(ModeType.FOLK_LIFTER, 28);

        game.Dialogs.Dia_Success();

        Assert.Equal(after, PlayerPrefs.GetInt("DefaulLevelToPlayLifter"));
    }

    [Fact]
    public void AStoredModeOutsideTheModesChangesNoProgress()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        // Stored after Play, so the scene has already come up as an off-road level when the win
        // meets mode 9. The coins are still paid; only the progress keys stay at zero.
        PlayerPrefs.SetInt("ModeSelection", 9);

        game.Dialogs.Dia_Success();

        Assert.InRange(PlayerPrefs.GetInt("Coins"), 100, 149);
        Assert.Equal(0, PlayerPrefs.GetInt("CheckLastLevelSnow"));
        Assert.Equal(0, PlayerPrefs.GetInt("DefaulLevelToPlayOffroad"));
    }

    /// <summary>
    /// Next usually adds one, but from level 1 the off-road and city modes go straight to 3, while
    /// the tunnel mode goes to 2.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 1, 3)]
    [InlineData(ModeType.OFF_ROAD, 3, 4)]
    [InlineData(ModeType.CITY, 1, 3)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, 1, 2)]
    public void NextAdvancesTheLevelAndReloadsTheScene(ModeType mode, int from, int to)
    {
        game.Play(mode, from);

        game.Dialogs.Btn_Next();

        // The load must finish before the checks below, since they read the manager and the
        // objective handler of the reloaded scene. The static index carries the new level across
        // the load.
        Assert.Equal(SceneTable.GameplayScene(mode), game.WaitForLoad());

        Assert.Equal(to, GlobalScripts.CurrLevelIndex);
        Assert.Equal(1, GlobalScripts.tweenCheck);
        Assert.NotNull(GameManager1.instance);
        Assert.Equal(to, ObjectiveHandler.instance!.currentLevel);
    }

    [Fact]
    public void TheFifthNextOpensTheLevelListOnceThenNextReloadsTheLevel()
    {
        var reached = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            // Play is needed in the first round, and again in the sixth, because the fifth leaves
            // the level list as the active scene. The other rounds go on from the level that Next
            // has just reloaded.
            if (game.Host.ActiveScene != SceneTable.OffRoad)
            {
                game.Play(ModeType.OFF_ROAD, GlobalScripts.CurrLevelIndex);
            }

            game.Manager.OnTapNext();
            reached.Add(game.WaitForLoad());
        }

        Assert.Equal(["SnowEnv", "SnowEnv", "SnowEnv", "SnowEnv", "Selection_Snow", "SnowEnv"], reached);
        Assert.Equal(4, PlayerPrefs.GetInt("LoadNextLevel"));
        Assert.Equal(1, PlayerPrefs.GetInt("OnlyOnce"));
        Assert.Equal(1, PlayerPrefs.GetInt("isNext"));
    }

    [Fact]
    public void PauseFreezesAfterItsDelayAndResumeClosesThePanelATenthLater()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Manager.OnTapPause();
        Assert.True(game.Panel("Paused Panel").ActiveSelf);
        Assert.Equal(1, Time.TimeScale);
        // The panel opens at once but time still runs right after the tap; the freeze has to come
        // within 0.75 seconds.
        game.Host.Seconds(0.75f);
        Assert.Equal(0, Time.TimeScale);

        game.Manager.OnTapResume();
        Assert.Equal(1, Time.TimeScale);
        // The checks at 0.05 and 0.15 seconds after the resume bracket the tenth of a second for
        // which the panel stays open.
        game.Host.Seconds(0.05f);
        Assert.True(game.Panel("Paused Panel").ActiveSelf);
        game.Host.Seconds(0.1f);
        Assert.False(game.Panel("Paused Panel").ActiveSelf);
        Assert.True(game.Panel("Pause Button").ActiveSelf);
    }

    [Fact]
    public void AResumeInsideTheFreezeDelayLeavesTheGameRunning()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Manager.OnTapPause();
        game.Host.Seconds(0.3f);
        game.Manager.OnTapResume();
        // Two seconds outlast the freeze delay, so a pending freeze that survived the resume would
        // show here as a time scale of 0.
        game.Host.Seconds(2f);

        Assert.Equal(1, Time.TimeScale);
        Assert.False(game.Panel("Paused Panel").ActiveSelf);
    }

    [Fact]
    public void TimeUpShowsTheFailurePanelAndFreezesWithoutClaimingTheResult()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Dialogs.Dia_TimesUp();

        Assert.True(game.Panel("Failed Panel").ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        Assert.False(game.Dialogs.diaCalled);
    }

    /// <summary>
    /// The rows sit on the edges: 0 and 1, 21 and 22, 28 and 29. Level 28 shows the joystick
    /// although 22 does not, so the rule is not one unbroken range.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(21, true)]
    [InlineData(22, false)]
    [InlineData(28, true)]
    [InlineData(29, false)]
    public void TheForkliftJoystickShowsOnForkliftDrivenLevels(int level, bool shown)
    {
        // A separate fixture is needed because the joystick must be assigned while the flow object
        // is being set up, before the level starts.
        using var lifter = new FlowFixture(flow => flow.GetComponent<GameDialogs>()!.lifterJoystick = new GameObject("Lifter Joystick"));
        lifter.Play(ModeType.FOLK_LIFTER, level);

        Assert.Equal(shown, lifter.Panel("Lifter Joystick").ActiveSelf);
    }
}
