/*
 * Checks the timing of a level's start, end, pause and exit as the manager drives them. A test
 * loads a level, calls one of the manager's button or result methods, then steps the host's clock
 * and looks at which named panels are active. Delays are mostly pinned from both sides, with one
 * check just before the expected moment and one just after, so changing a delay in the game means
 * changing the seconds here. Stored preferences, the level index and the time scale are static and
 * outlive a scene load.
 */
using Groundwork.Game.Ads;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

public sealed class GameManager1Tests : IDisposable
{
    private readonly FlowFixture game = new();

    public void Dispose() => game.Dispose();

    private bool Shown(string name) => game.Panel(name).ActiveSelf;

    [Fact]
    public void TheCitySceneWithAnotherStoredModeStartsAtOnce()
    {
        // The scene is started directly instead of through Play, so that the stored mode 0
        // disagrees with the city scene. Level 12 would otherwise hold the mission back for 21
        // seconds; here the mission and the pause button show at once.
        PlayerPrefs.SetInt("ModeSelection", 0);
        GlobalScripts.CurrLevelIndex = 12;
        game.Host.StartScene(SceneTable.City);

        Assert.True(Shown("Mission Message"));
        Assert.True(Shown("Pause Button"));
        Assert.False(Shown("Driving Controls"));
    }

    [Fact]
    public void CityLevelTwelveHidesTheMissionFor21Seconds()
    {
        game.Play(ModeType.CITY, 12);

        Assert.False(Shown("Mission Message"));
        Assert.False(Shown("Work Controls"));
        Assert.False(Shown("Pause Button"));
        // The two steps check at 20.9 and 21.1 seconds, so the wait may be off by no more than a
        // tenth of a second either way.
        game.Host.Seconds(20.9f);
        Assert.False(Shown("Mission Message"));
        game.Host.Seconds(0.2f);
        Assert.True(Shown("Mission Message"));
        Assert.True(Shown("Pause Button"));
    }

    /// <summary>
    /// Level 13 has no wait before the mission, unlike level 12, but its pause button appears only
    /// after StartGame. The 0.6 seconds outlast the half second that the driving controls take.
    /// </summary>
    [Fact]
    public void CityLevelThirteenShowsTheMissionButKeepsPauseHiddenUntilPlay()
    {
        game.Play(ModeType.CITY, 13);

        Assert.True(Shown("Mission Message"));
        Assert.False(Shown("Pause Button"));

        game.Manager.StartGame();
        game.Host.Seconds(0.6f);

        Assert.False(Shown("Mission Message"));
        Assert.True(Shown("Pause Button"));
        Assert.True(Shown("Driving Controls"));
    }

    /// <summary>
    /// Each wait is checked a tenth of a second before and after its end: level 0 at 21.9 and 22.1
    /// seconds, level 8 at 28.9 and 29.1.
    /// </summary>
    [Theory]
    [InlineData(0, 22f)]
    [InlineData(8, 29f)]
    public void StoryCutSceneLevelsWaitTheirTime(int level, float wait)
    {
        game.Play(ModeType.STORY, level);

        game.Host.Seconds(wait - 0.1f);
        Assert.False(Shown("Mission Message"));
        game.Host.Seconds(0.2f);
        Assert.True(Shown("Mission Message"));
    }

    [Fact]
    public void StoryLevelOneStartsLikeALevelWithoutCutScene()
    {
        game.Play(ModeType.STORY, 1);

        Assert.True(Shown("Mission Message"));
        Assert.True(Shown("Work Controls"));
        Assert.False(Shown("Pause Button"));
    }

    [Fact]
    public void StartShowsTheDrivingControlsHalfASecondLater()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        // Time is stopped first so that the check for 1 proves StartGame sets the scale itself,
        // rather than finding it already running.
        Time.TimeScale = 0;

        game.Manager.StartGame();

        Assert.Equal(1, Time.TimeScale);
        Assert.False(Shown("Mission Message"));
        Assert.False(Shown("Driving Controls"));
        game.Host.Seconds(0.55f);
        Assert.True(Shown("Driving Controls"));
    }

    /// <summary>
    /// The rows with false are the highest level index of each mode: 24, 24, 9, 9, 9 and 28. Levels
    /// 23 and 27 show that the button is still there one level earlier.
    /// </summary>
    [Theory]
    [InlineData(ModeType.OFF_ROAD, 24, false)]
    [InlineData(ModeType.OFF_ROAD, 23, true)]
    [InlineData(ModeType.CITY, 24, false)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, 9, false)]
    [InlineData(ModeType.STORY, 9, false)]
    [InlineData(ModeType.ROAD_CONSTRUCTION, 9, false)]
    [InlineData(ModeType.FOLK_LIFTER, 28, false)]
    [InlineData(ModeType.FOLK_LIFTER, 27, true)]
    public void TheLastLevelOfAModeHasNoNextButton(ModeType mode, int level, bool next)
    {
        game.Play(mode, level);

        game.Manager.OnSuccessAfter();
        game.Host.Seconds(0.2f);

        Assert.True(Shown("Success Panel"));
        Assert.Equal(next, Shown("Next Button"));
    }

    /// <summary>
    /// OnSuccessAfter only schedules the success, so a failure in the same frame claims the result
    /// first. Half a second is more than the delay needs, and the late success then shows no panel
    /// and pays no coins.
    /// </summary>
    [Fact]
    public void AFailureInsideTheSuccessDelayWins()
    {
        game.Play(ModeType.OFF_ROAD, 5);

        game.Manager.OnSuccessAfter();
        game.Manager.OnFail();
        game.Host.Seconds(0.5f);

        Assert.True(Shown("Failed Panel"));
        Assert.False(Shown("Success Panel"));
        Assert.Equal(0, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void OnFailAfterWaitsItsDelay()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Manager.OnFailAfter(5);
        game.Host.Seconds(4.9f);
        Assert.False(Shown("Failed Panel"));
        game.Host.Seconds(0.2f);
        Assert.True(Shown("Failed Panel"));
    }

    [Fact]
    public void ResumeWithAConnectionRunsSlowlyForTwoSecondsWhileTheInterstitialGetsItsTurn()
    {
        // The override makes the game see a connection and the ads manager is added by hand;
        // together they send the resume through the ad break instead of straight back to play.
        AppServices.ReachabilityOverride = ReachabilityOverride.ForceOnline;
        game.Play(ModeType.OFF_ROAD, 0);
        new GameObject("Ads Manager").AddComponent<AdsManager>();
        game.Manager.OnTapPause();
        // One second lets the pause freeze take effect, so the resume starts from a stopped game.
        game.Host.Seconds(1);

        game.Manager.OnTapResume();

        // Compared to six decimals so that 0.001 is told apart from 0: the game crawls during the
        // break but is not frozen.
        Assert.Equal(0.001f, Time.TimeScale, 6);
        Assert.True(Shown("Ad Loading"));
        // The slow phase ends between 3.9 and 4.1 seconds after the tap. The paused panel closes
        // only after normal speed is back, within the last 0.2 seconds.
        game.Host.Seconds(3.9f);
        Assert.Equal(0.001f, Time.TimeScale, 6);
        Assert.True(Shown("Paused Panel"));
        game.Host.Seconds(0.2f);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(Shown("Ad Loading"));
        Assert.True(Shown("Banner"));
        game.Host.Seconds(0.2f);
        Assert.False(Shown("Paused Panel"));
    }

    [Fact]
    public void ResumeOfflineIsImmediate()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        new GameObject("Ads Manager").AddComponent<AdsManager>();
        game.Manager.OnTapPause();
        game.Host.Seconds(1);

        game.Manager.OnTapResume();

        Assert.Equal(1, Time.TimeScale);
        Assert.False(Shown("Ad Loading"));
    }

    [Fact]
    public void MainMenuLoadsTheMenuBehindTheLoadingCover()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Manager.OnTapMain();

        // The cover must be up at once, before the load has finished; WaitForLoad then runs on
        // until the menu scene is reached.
        Assert.True(Shown("Loading Screen"));
        Assert.Equal(SceneTable.MainMenu, game.WaitForLoad());
    }

    [Fact]
    public void RestartReloadsTheSameLevel()
    {
        game.Play(ModeType.OFF_ROAD, 4);

        game.Manager.OnTapRestart();

        Assert.Equal(SceneTable.OffRoad, game.WaitForLoad());
        Assert.Equal(4, GlobalScripts.CurrLevelIndex);
        Assert.False(game.Manager.restart);
    }

    /// <summary>
    /// An unchanged counter is the sign that rating was offered. That happens at 2 calls with 0
    /// seen and at 5 calls with 1 seen; otherwise the counter goes up by one, as at 2 calls with 2
    /// seen, or at 5 calls once the player has rated.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(2, 0, 0, 2)]
    [InlineData(2, 2, 0, 3)]
    [InlineData(5, 1, 0, 5)]
    [InlineData(5, 1, 1, 6)]
    public void TheRatePromptHookOffersRatingOnlyAtItsCounts(int calls, int seen, int rated, int callsAfter)
    {
        game.Play(ModeType.OFF_ROAD, 0);
        PlayerPrefs.SetInt("RateSeen", seen);
        PlayerPrefs.SetInt("Rated", rated);
        game.Manager.addcall = calls;

        game.Manager.ShowAltAddsAfter();
        Assert.False(Shown("Mobile Controls"));
        // The controls hide at once, but the counter is settled later, so the test waits 5.1
        // seconds before reading it.
        game.Host.Seconds(5.1f);

        Assert.Equal(callsAfter, game.Manager.addcall);
    }

    /// <summary>
    /// OnLater adds one per call, so two calls give 2, while OnRated stores 1. These are the two
    /// keys that the rate prompt test sets up.
    /// </summary>
    [Fact]
    public void TheRateAnswersAreStored()
    {
        game.Play(ModeType.OFF_ROAD, 0);

        game.Manager.OnLater();
        game.Manager.OnLater();
        game.Manager.OnRated();

        Assert.Equal(2, PlayerPrefs.GetInt("RateSeen"));
        Assert.Equal(1, PlayerPrefs.GetInt("Rated"));
    }
}
