/*
 * Runs the opening cut-scenes on a game clock and checks when the mission message, the camera
 * change and the hand-over of the vehicle happen, with and without a skip. Enter loads a level and
 * runs two frames; the tests then advance time and compare what is shown with the rows of
 * LevelSetupTable. Vehicle and Body look up the current player at each use, so they need a level
 * that has been entered. The vehicle gets control at the hand-over, but its body stays kinematic
 * until ReleaseDelay has passed.
 */
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>The intro cut-scenes of the story and city levels: every delay holds without a skip, and
/// SKIP (or Enter) jumps straight to the hand-over.</summary>
public sealed class IntroCutSceneTests : IDisposable
{
    private readonly GameTestHost game;

    public IntroCutSceneTests()
    {
        game = new GameTestHost();
    }

    public void Dispose() => game.Dispose();

    private void Enter(int level, ModeType mode = ModeType.STORY)
    {
        game.Enter(mode, level).Frames(2);
    }

    private VehicleController Vehicle => ExcavatorManager.currentplayer!.GetComponent<VehicleController>()!;

    // Read off the object: a vehicle that comes in at the hand-over has not woken yet.
    private Rigidbody Body => ExcavatorManager.currentplayer!.GetComponent<Rigidbody>()!;

    private bool Shown(string name) => game.Host.Find(name) is not null;

    /// <summary>
    /// Each row gives the mode, the level, the second at which the message appears, the second of
    /// the hand-over and the camera number. In story level 0 the message comes at 22 and the
    /// hand-over at 26; in story level 6 both come at 26.
    /// </summary>
    [Theory]
    [InlineData(ModeType.STORY, 0, 22f, 26f, 0)]
    [InlineData(ModeType.STORY, 2, 26f, 28f, 1)]
    [InlineData(ModeType.STORY, 6, 26f, 26f, 3)]
    [InlineData(ModeType.CITY, 5, 22f, 26f, 0)]
    [InlineData(ModeType.CITY, 9, 26f, 28f, 1)]
    [InlineData(ModeType.CITY, 18, 26f, 26f, 3)]
    [InlineData(ModeType.STORY, 4, 21f, 26f, 2)]
    [InlineData(ModeType.STORY, 8, 29f, 30f, 4)]
    [InlineData(ModeType.CITY, 12, 21f, 26f, 2)]
    [InlineData(ModeType.CITY, 21, 29f, 30f, 4)]
    public void WithoutASkipEveryDelayHolds(ModeType mode, int level, float messageAt, float handOverAt, int camera)
    {
        Enter(level, mode);
        var cutScene = $"Cut-scene Camera {camera}";
        Assert.True(Shown(cutScene));
        Assert.True(Shown("Skip Intro"));
        Assert.False(Shown("Mission Message"));

        var now = 0f;
        // Turns times counted from the start into steps. For a message at 22 the calls go to 21.5
        // and then 22.5, so the second one advances the game by one second only.
        void RunTo(float time)
        {
            game.Host.Seconds(time - now);
            now = time;
        }

        // The camera's first position is kept so that the later one can prove that it moved and
        // did not just stay switched on.
        var firstShot = game.Host.Find(cutScene)!.Transform.Position;
        RunTo(messageAt - 0.5f);
        Assert.True(System.Numerics.Vector3.Distance(firstShot, game.Host.Find(cutScene)!.Transform.Position) > 10f, "the camera flies over the site");
        Assert.False(Shown("Mission Message"), "the message waits for the cut-scene");
        Assert.True(Body.IsKinematic, "the vehicle stands still through the cut-scene");
        Assert.True(Shown(cutScene), "the camera flies until the hand-over");
        // A deferred vehicle must be switched off as well as held still until the hand-over; other
        // start kinds are not checked for this.
        if (LevelSetupTable.For(mode, level)!.Start == PlayerStart.Deferred)
        {
            Assert.False(ExcavatorManager.currentplayer!.ActiveSelf, "the vehicle comes in at the hand-over");
        }

        RunTo(messageAt + 0.5f);
        Assert.True(Shown("Mission Message"));
        Assert.False(Shown("Skip Intro"), "SKIP is not left behind the mission message");

        // When message and hand-over fall together at 26, the clock already stands at 26.5 and the
        // target of 25.5 would ask for a step of -1. Taking the larger value makes that step zero.
        RunTo(MathF.Max(now, handOverAt - 0.5f));
        // With equal times the hand-over has already happened by now, so the checks for a flying
        // camera and a held vehicle apply only when the message comes first.
        if (handOverAt > messageAt)
        {
            Assert.True(Shown(cutScene), "the camera flies until the hand-over");
            Assert.True(Body.IsKinematic);
        }

        RunTo(handOverAt + 0.5f);
        Assert.False(Shown(cutScene));
        Assert.True(Vehicle.CanControl);
        Assert.True(ExcavatorManager.currentplayer!.ActiveSelf);
        Assert.Equal(LevelSetupTable.For(mode, level)!.Delayed!.SpeedLimit, Vehicle.MaxSpeed);
        Assert.False(Shown("Skip Intro"));
        // Control comes back before the body is freed, so the test waits out the release delay
        // plus a small margin before it looks at the body.
        game.Host.Seconds(ExcavatorManager.ReleaseDelay + 0.1f);
        Assert.False(Body.IsKinematic, "3 s after the hand-over the vehicle is free");
    }

    [Theory]
    [InlineData(ModeType.STORY, 0, false)]
    [InlineData(ModeType.STORY, 0, true)]
    [InlineData(ModeType.CITY, 5, false)]
    [InlineData(ModeType.CITY, 18, true)]
    [InlineData(ModeType.STORY, 8, true)]
    [InlineData(ModeType.CITY, 21, false)]
    public void SkipJumpsToTheHandOver(ModeType mode, int level, bool byEnter)
    {
        Enter(level, mode);
        // Two seconds in is far ahead of the earliest message time in the table above, 21, so a
        // message shown after this can only come from the skip.
        game.Host.Seconds(2f);
        if (byEnter)
        {
            game.Host.TapKey(Key.Enter);
        }
        else
        {
            game.Host.Press("Skip Intro");
        }

        game.Host.Frames(3);
        Assert.True(Shown("Mission Message"));
        // The camera number comes from the setup table, so the check follows the level's own row.
        Assert.False(Shown($"Cut-scene Camera {LevelSetupTable.For(mode, level)!.Delayed!.CutSceneCamera}"));
        Assert.False(Shown("Skip Intro"));
        Assert.True(Vehicle.CanControl);
        Assert.Equal(LevelSetupTable.For(mode, level)!.Delayed!.SpeedLimit, Vehicle.MaxSpeed);
        game.Host.Seconds(ExcavatorManager.ReleaseDelay + 0.1f);
        Assert.False(Body.IsKinematic);
    }

    [Fact]
    public void ALevelWithoutACutSceneStartsAtOnce()
    {
        Enter(1);
        // FindAny would also return a hidden button, so a null here means that no skip button was
        // made for this level.
        Assert.Null(game.Host.FindAny("Skip Intro"));
        Assert.True(Shown("Mission Message"));
        Assert.False(Body.IsKinematic);
    }
}
