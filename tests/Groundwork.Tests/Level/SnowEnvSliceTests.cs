/*
 * These tests start the off-road scene in a headless game host and drive it through button
 * presses, keys and axes, then check the panels, labels and stored preferences a player's actions
 * leave behind. A test normally calls Enter first, which creates the host, stores the mode and
 * level, and starts the scene; from there it waits with RunUntil for the start button before it
 * drives. The host belongs to the test object and is disposed with it, while the level index, the
 * preferences and the manager instances are reached through static members. Waits are bounded in
 * game seconds, so a level that never reacts ends in a failed assertion.
 */
using System.Globalization;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Input;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The off-road truck levels played in the real game, as a player would.</summary>
public sealed class SnowEnvSliceTests : IDisposable
{
    private GameTestHost? host;


    /// <summary>
    /// Created on first use with autoplay off. Enter uses the same field, so a test that touches
    /// this property before calling Enter gets a host without the autopilot, whatever it then
    /// passes as autoplay.
    /// </summary>
    private GameTestHost game => host ??= new GameTestHost();

    /// <summary>
    /// The field is read here, not the property, because the property would build a whole host just
    /// to throw it away when a test never made one.
    /// </summary>
    public void Dispose() => host?.Dispose();

    /// <summary>
    /// Starts the scene for a zero-based level index: 0 is labelled "Level : 1" and 20 is "Level :
    /// 21". The mode and index are written before StartScene because the scene picks up its level
    /// from them while it loads. The autoplay flag only counts on the call that creates the host.
    /// </summary>
    private void Enter(int level, bool autoplay = false)
    {
        host ??= new GameTestHost(autoplay: autoplay);
        // What the selection screen leaves behind: the mode, the level and the opened list.
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, 0);
        Progression.ClampUnlock(ModeType.OFF_ROAD);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.OffRoad);
    }

    // One level of every kind of vehicle the off-road set-up starts.
    public static TheoryData<int> OneLevelPerVehicle => new(1, 2, 4, 6, 9, 13, 15, 17, 21, 24);

    /// <summary>
    /// Treats an object as shown when Find returns it. Checks that an object was not built at all
    /// use FindAny instead, since that call also returns inactive objects, as the goal marker check
    /// after a win relies on.
    /// </summary>
    private bool Shown(string name) => game.Host.Find(name) is not null;

    /// <summary>
    /// Reads the text from the button's child named "Text". A button without that child, or a child
    /// without a Text component, throws here and does not yield an empty caption.
    /// </summary>
    private string Caption(string button) => game.Host.Require(button).Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    // Next level and restart reload the scene, so the scene holds the played level's course only.
    [Theory]
    [InlineData(0, "Course 0", "Course 20")]
    [InlineData(20, "Course 20", "Course 0")]
    public void OnlyThePlayedCourseIsBuilt(int level, string played, string other)
    {
        Enter(level);
        game.Host.Frames(2);
        Assert.True(Shown(played));
        // FindAny makes this stricter than Shown: a course that was built and merely hidden would
        // fail the test too.
        Assert.Null(game.Host.FindAny(other));
    }

    [Fact]
    public void ALevelWithoutACourseBuildsNoCourse()
    {
        Enter(3);
        game.Host.Frames(2);
        Assert.Null(game.Host.FindAny("Course 0"));
        Assert.Null(game.Host.FindAny("Course 20"));
    }

    /// <summary>
    /// The two answers leave opposite marks: rating stores Rated 1 and RateSeen 0 and opens one
    /// address, while "later" stores 0 and 1 and opens none.
    /// </summary>
    [Theory]
    [InlineData("Rate Button", 1, 0, true)]
    [InlineData("Later Button", 0, 1, false)]
    public void TheRatePromptStoresTheAnswerAndCloses(string answer, int rated, int seen, bool opensStore)
    {
        Enter(0);
        var services = new RecordingAppServices();
        // The recording services go in before the prompt is raised, so a store opened by the
        // answer lands in services.Opened, where the last assertion counts it.
        AppServices.Use(services);
        Assert.False(Shown("Rate Panel"));

        // Raises the prompt directly, which spares the test from having to win a level first.
        GameManager1.instance!.OnSuccessRate();
        game.Host.Frames(1);
        Assert.True(Shown("Rate Panel"));
        game.Host.Press(answer);
        game.Host.Frames(1);

        Assert.False(Shown("Rate Panel"));
        Assert.Equal(rated, PlayerPrefs.GetInt("Rated"));
        Assert.Equal(seen, PlayerPrefs.GetInt("RateSeen"));
        Assert.Equal(opensStore, services.Opened.Count == 1);
    }

    [Fact]
    public void LevelZeroPlayedEndToEnd()
    {
        Enter(0);
        Assert.Equal("Level : 1", game.Host.LabelText("Level Label"));
        // The button is not usable as soon as the scene starts, so every test that drives by hand
        // has to wait for it before pressing.
        Assert.False(game.Host.CanPress("Start Button"));

        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        Assert.StartsWith("Drive the dump truck", game.Host.LabelText("Mission Text"), StringComparison.Ordinal);
        game.Host.Frames(1);
        // The limit is held in seconds and shown as minutes and seconds, so 90 would read "01:30".
        // The invariant culture keeps the expected text the same on every machine.
        Assert.Equal(TimeSpan.FromSeconds(OffRoadLevels.TimeLimits[0]).ToString(@"mm\:ss", CultureInfo.InvariantCulture), game.Host.LabelText("Time Label"));
        game.Host.Press("Start Button");
        // The mission message is still closing right after the press; checking without this wait
        // could find it on screen.
        game.Host.Seconds(0.6f);
        Assert.False(Shown("Mission Message"));
        Assert.True(Shown("Driving Controls"));
        Assert.True(Shown("Pause Button"));

        // Full throttle down the road, then off the gas and on the brake to stop in the yard.
        var truck = ExcavatorManager.currentplayer!.Transform;
        game.Host.HoldAxis("Vertical", 1);
        // Passing Z 52 is the cue to swap the throttle for the brake. Braking much earlier or
        // later would stop the truck at another spot, and the next wait needs it to stop in the
        // goal.
        Assert.True(game.Host.RunUntil(() => truck.Position.Z > 52, 40), "the truck never got down the road");
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1);
        Assert.True(game.Host.RunUntil(() => Shown("Success Panel"), 20), $"the truck stopped at {truck.Position}, not in the goal");
        game.Host.ReleaseAxis("Brake");

        var coins = PlayerPrefs.GetInt("Coins");
        // The reward is not a fixed number, only bounded from 100 to 149 inclusive. The test
        // therefore keeps the amount it finds and compares the label, and later the stored total,
        // with that.
        Assert.InRange(coins, 100, 149);
        Assert.Equal("+" + coins, game.Host.LabelText("Coins Won Label"));
        Assert.False(game.Host.FindAny("Goal Marker")!.ActiveSelf);
        Assert.False(Shown("Failed Panel"));
        Assert.False(ExcavatorManager.currentplayer!.GetComponent<VehicleController>()!.CanControl);

        game.Host.Press("Next Button");
        // Waits until the reloaded scene is in charge: an active manager and a dialogs instance
        // whose diaCalled is false. A null instance counts as not ready, so the wait goes on
        // through the change of scene instead of throwing.
        Assert.True(game.Host.RunUntil(() => GameManager1.instance is { } m && m.GameObject.ActiveInHierarchy && GameDialogs.instance is { diaCalled: false }, 5));
        game.Host.Frames(2);

        Assert.Equal(SceneTable.OffRoad, game.Host.ActiveScene);
        // Winning index 0 moves the current index to 1 and the label to "Level : 2", while the
        // stored unlock value becomes 2. The coins must equal the amount won, which shows that
        // loading the next level neither pays again nor clears them.
        Assert.Equal(1, GlobalScripts.CurrLevelIndex);
        Assert.Equal("Level : 2", game.Host.LabelText("Level Label"));
        Assert.Equal(1, PlayerPrefs.GetInt("CheckLastLevelSnow"));
        Assert.Equal(2, PlayerPrefs.GetInt("LevelToUnlockSnow"));
        Assert.Equal(1, PlayerPrefs.GetInt("DefaulLevelToPlayOffroad"));
        Assert.Equal(1, PlayerPrefs.GetInt("LoadNextLevel"));
        Assert.Equal(1, PlayerPrefs.GetInt("isNext"));
        Assert.Equal(coins, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void TheLevelPlaysGameplayMusicAndTheResultStopsIt()
    {
        Enter(0);
        var sound = Game.Frontend.SoundManager.instance!;

        Assert.True(sound.MusicSource[1]!.IsPlaying);
        Assert.False(sound.MusicSource[0]!.IsPlaying);
        // Ends the level by calling the failure dialog directly, so the music check does not
        // depend on how the truck drives.
        GameDialogs.instance!.Dia_Failed();

        Assert.False(sound.MusicSource[1]!.IsPlaying);
    }

    [Fact]
    public void DrivingOffTheRoadFailsTheMission()
    {
        Enter(0);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        game.Host.Press("Start Button");

        // Throttle and full steering are held together, so the truck turns off the road instead of
        // following it to the goal.
        game.Host.HoldAxis("Vertical", 1).HoldAxis("Horizontal", 1);
        Assert.True(game.Host.RunUntil(() => Shown("Failed Panel"), 30), "leaving the road never failed");

        Assert.False(Shown("Success Panel"));
        Assert.Equal(0, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void ThePanelsButtonsPauseResumeAndSwitchTheMusic()
    {
        Enter(0);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        game.Host.Press("Start Button").Seconds(1);

        // The host keeps stepping through Seconds even though the pause sets the time scale to 0;
        // that lets the panel open, and the resume button be pressed, while game time stands
        // still.
        game.Host.Press("Pause Button").Seconds(1);
        Assert.True(Shown("Paused Panel"));
        Assert.Equal(0, Time.TimeScale);
        game.Host.Press("Resume Button").Seconds(0.5f);
        Assert.False(Shown("Paused Panel"));
        Assert.Equal(1, Time.TimeScale);

        game.Host.Press("Settings Button");
        Assert.Equal("Music: On", Caption("Music Button"));
        game.Host.Press("Music Button");
        Assert.Equal("Music: Off", Caption("Music Button"));
        Assert.Equal(0, PlayerPrefs.GetInt("MusicOn"));
        // Choosing this layout swaps the controls: the steering stick appears and the left
        // steering button goes, so both are checked.
        game.Host.Press("Layout 1 Button");
        Assert.True(Shown("Steer Stick 1"));
        Assert.False(Shown("Steer Left"));
        game.Host.Press("Settings Close Button");
        Assert.False(Shown("Settings Panel"));
    }

    [Fact]
    public void EscapePausesAndResumes()
    {
        Enter(0);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        // Enter takes the place of the start button here, which is why the test still waits until
        // that button can be pressed.
        game.Host.TapKey(Key.Enter).Seconds(1);
        Assert.False(Shown("Mission Message"));

        game.Host.TapKey(Key.Escape).Seconds(1);
        Assert.True(Shown("Paused Panel"));
        Assert.Equal(0, Time.TimeScale);

        // The same key undoes the pause, so the second tap must bring the time scale back from 0
        // to 1.
        game.Host.TapKey(Key.Escape).Seconds(0.5f);
        Assert.False(Shown("Paused Panel"));
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void MissingTheBendOfTheLongHaulFailsTheMission()
    {
        Enter(20);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        game.Host.Press("Start Button");

        // Straight on at the first bend, out past the corner.
        game.Host.HoldAxis("Vertical", 1);
        // Arguments are evaluated from left to right, so the position in the message is read after
        // the wait has ended and tells where the truck finished, not where it started.
        Assert.True(game.Host.RunUntil(() => Shown("Failed Panel"), 40), $"the truck left the road at {ExcavatorManager.currentplayer!.Transform.Position} unnoticed");
        // The range ties the failure to the first bend; a truck that failed much further along the
        // road would not pass.
        Assert.InRange(ExcavatorManager.currentplayer!.Transform.Position.Z, 10, 30);
    }

    [Fact]
    public void RestartFromTheFailurePanelPlaysTheSameLevelAgain()
    {
        Enter(20);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        game.Host.Press("Start Button");
        game.Host.HoldAxis("Vertical", 1).HoldAxis("Horizontal", -1);
        Assert.True(game.Host.RunUntil(() => Shown("Failed Panel"), 30));
        // Held axes stay held until released, so without this the restarted truck would get the
        // same throttle and steering again.
        game.Host.ReleaseAxis("Vertical").ReleaseAxis("Horizontal");

        game.Host.Press("Failed Restart Button");
        // Both conditions are needed: the message shows that the level has started over, and the
        // missing failure panel shows that the old result is gone.
        Assert.True(game.Host.RunUntil(() => Shown("Mission Message") && !Shown("Failed Panel"), 5));

        Assert.Equal(20, GlobalScripts.CurrLevelIndex);
        Assert.Equal("Level : 21", game.Host.LabelText("Level Label"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void TheAutopilotReachesTheGoal(int level)
    {
        Enter(level, autoplay: true);

        // No start button is pressed here, because with autoplay on the run has to begin and
        // finish without input from the test.
        Assert.True(game.Host.RunUntil(() => Shown("Success Panel"), 90), "the autopilot never reached the goal");
        Assert.False(Shown("Failed Panel"));
    }

    [Theory]
    [MemberData(nameof(OneLevelPerVehicle))]
    public void OtherLevelsLoadAndRunWithoutErrors(int level)
    {
        // Capture begins before Enter, so errors logged while the level loads are caught as well
        // as those from the three seconds of play.
        using var console = Platform.Diagnostics.Log.Capture();
        Enter(level);
        game.Host.Seconds(3);

        // The brackets matter: level 24 must give "Level : 25", whereas joining without them would
        // give "Level : 241".
        Assert.Equal("Level : " + (level + 1), game.Host.LabelText("Level Label"));
        Assert.DoesNotContain(console.Entries, e => e.Level >= Platform.Diagnostics.LogLevel.Error);
    }
}
