/*
 * Starts story levels in a full game host and follows the intro from cut-scene camera through
 * mission message to hand-over. Each test calls Enter first, then moves the simulated clock and
 * reads visible objects and the current player's vehicle. The constructor resets the static game
 * state before creating the host, and xUnit makes a new instance per test case, so each case gets
 * its own host.
 */
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Input;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>The intro cut-scenes of the story levels: every delay holds without a skip, and SKIP
/// (or Enter) jumps straight to the hand-over.</summary>
[Collection(ProcessWideState.Name)]
public sealed class StoryIntroTests : IDisposable
{
    private readonly GameTestHost game;

    public StoryIntroTests()
    {
        GlobalScripts.ResetToInitialValues();
        game = new GameTestHost();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Selects the mode and level before the scene starts, because the scene is set up from these
    /// stored and static values. The two frames let start-up finish before anything is checked.
    /// </summary>
    private void Enter(int level)
    {
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.STORY);
        Progression.ClampUnlock(ModeType.STORY);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.Story);
        game.Host.Frames(2);
    }

    /// <summary>
    /// Looked up again on each use, since the current player exists only once a level has been
    /// entered.
    /// </summary>
    private VehicleController Vehicle => ExcavatorManager.currentplayer!.GetComponent<VehicleController>()!;

    private bool Shown(string name) => game.Host.Find(name) is not null;

    /// <summary>
    /// Times are seconds after Enter. Level 6 shows its message and hands over at the same moment,
    /// which the test below has to allow for.
    /// </summary>
    [Theory]
    [InlineData(0, 22f, 26f, 0)]
    [InlineData(2, 26f, 28f, 1)]
    [InlineData(6, 26f, 26f, 3)]
    public void WithoutASkipEveryDelayHolds(int level, float messageAt, float handOverAt, int camera)
    {
        Enter(level);
        var cutScene = $"Cut-scene Camera {camera}";
        Assert.True(Shown(cutScene));
        Assert.True(Shown("Skip Intro"));
        Assert.False(Shown("Mission Message"));

        var now = 0f;
        // Takes absolute times and advances only by the difference. For level 0 the stops are
        // 21.5, 22.5, 25.5 and 26.5.
        void RunTo(float time)
        {
            game.Host.Seconds(time - now);
            now = time;
        }

        RunTo(messageAt - 0.5f);
        Assert.False(Shown("Mission Message"), "the message waits for the cut-scene");
        Assert.True(Vehicle.Rigidbody!.IsKinematic, "the vehicle stands still through the cut-scene");
        Assert.True(Shown(cutScene), "the camera flies until the hand-over");
        RunTo(messageAt + 0.5f);
        Assert.True(Shown("Mission Message"));

        // The clock cannot go back: with both times at 26, now is already 26.5 and the target
        // would be 25.5, so Max makes this a step of zero.
        RunTo(MathF.Max(now, handOverAt - 0.5f));
        if (handOverAt > messageAt)
        {
            Assert.True(Shown(cutScene), "the camera flies until the hand-over");
            Assert.True(Vehicle.Rigidbody!.IsKinematic);
        }

        RunTo(handOverAt + 0.5f);
        Assert.False(Shown(cutScene));
        Assert.True(Vehicle.CanControl);
        Assert.False(Shown("Skip Intro"));
        // Control arrives with the hand-over, but the body is expected to be free only after the
        // release delay; the extra 0.1 s clears the boundary.
        game.Host.Seconds(ExcavatorManager.ReleaseDelay + 0.1f);
        Assert.False(Vehicle.Rigidbody!.IsKinematic, "3 s after the hand-over the vehicle is free");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkipJumpsToTheHandOver(bool byEnter)
    {
        Enter(0);
        game.Host.Seconds(2f);
        if (byEnter)
        {
            game.Host.TapKey(Key.Enter);
        }
        else
        {
            game.Host.Press("Skip Intro");
        }

        // A few frames, far less than the 22 s the message would otherwise take, so only the skip
        // can have brought it up.
        game.Host.Frames(3);
        Assert.True(Shown("Mission Message"));
        Assert.False(Shown("Cut-scene Camera 0"));
        Assert.False(Shown("Skip Intro"));
        Assert.True(Vehicle.CanControl);
        Assert.Equal(35f, Vehicle.MaxSpeed);
        game.Host.Seconds(ExcavatorManager.ReleaseDelay + 0.1f);
        Assert.False(Vehicle.Rigidbody!.IsKinematic);
    }

    [Fact]
    public void ALevelWithoutACutSceneStartsAtOnce()
    {
        Enter(1);
        Assert.Null(game.Host.FindAny("Skip Intro"));
        Assert.True(Shown("Mission Message"));
        Assert.False(Vehicle.Rigidbody!.IsKinematic);
    }
}
