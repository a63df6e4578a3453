/*
 * Checks how ExcavatorManager prepares a gameplay scene for a mode and level: which vehicle
 * becomes the player, where vehicles are placed, and which controls and cameras are on. Scene
 * builds a SetupFixture, optionally adjusting the manager's level entries first, and Play then
 * starts the level. Tests look objects up by name and read the static
 * ExcavatorManager.currentplayer and GlobalScripts.OnRCC. Several also advance simulated time
 * across a delay, or call the manager's switch methods directly.
 */
using Groundwork.Game.Cameras;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

public sealed class ExcavatorManagerTests : IDisposable
{
    private SetupFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    /// <summary>
    /// Stores the fixture in the field so that Dispose can release it. The configure callback is
    /// the place to change level entries, since it is handed over before Play is called.
    /// </summary>
    private SetupFixture Scene(ModeType mode, Action<ExcavatorManager>? configure = null) => fixture = new SetupFixture(mode, configure);

    /// <summary>
    /// Edits one level's entry in place; the entry must exist, as a null one would throw here.
    /// </summary>
    private static void Flags(ExcavatorManager setup, int level, Action<ExcavatorManager.Positions> set) => set(setup.Levels[level]!);

    [Fact]
    public void TheSceneModeChoosesTheTableNotTheStoredMode()
    {
        // The scene is City while the stored mode is 0. The speed, camera pitch and distance below
        // are the values expected from City's table.
        var game = Scene(ModeType.CITY).Play(level: 0, storedMode: 0);

        Assert.Same(game.Object("truck"), ExcavatorManager.currentplayer);
        Assert.Equal(50, game.Vehicle("truck").MaxSpeed);
        Assert.False(game.Vehicle("Excavator").CanControl);
        Assert.Equal(27.43f, game.Object("Driving Camera").GetComponent<DrivingCamera>()!.TPSPitchAngle, 3);
        Assert.Equal(7.3f, game.Object("truck").GetComponent<VehicleCameraConfig>()!.Distance, 3);
        Assert.Same(game.Object("truck"), game.Object("Minimap").GetComponent<Minimap>()!.Target);
        // OnRCC goes with the driving controls: true while the driving set is shown, false once a
        // switch opens the tipper or arm controls.
        Assert.True(GlobalScripts.OnRCC);
        Assert.True(game.Object("Driving Set").ActiveSelf);
        Assert.False(game.Object("Arm Set").ActiveSelf);
    }

    [Fact]
    public void OffRoadLevelFourPlacesOnlyTheFirstOfItsChain()
    {
        // Both placement flags are set, yet only the truck moves, so the truck's flag takes
        // precedence over the loader's on this level. The player is chosen separately: it is
        // loader6, which stays where it was.
        var game = Scene(ModeType.OFF_ROAD, s => Flags(s, 4, p => { p.UsingTruckPosition = true; p.UsingWheelLoaderPosition = true; }));
        game.Play(4);

        Assert.Equal(SetupFixture.PointAt, game.Object("truck").Transform.Position);
        Assert.NotEqual(SetupFixture.PointAt, game.Object("loader6").Transform.Position);
        Assert.Same(game.Object("loader6"), ExcavatorManager.currentplayer);
    }

    [Fact]
    public void OffRoadLevelEightPlacesAllThree()
    {
        // Unlike level 4, the flags here work independently, so each of the three vehicles must
        // reach the point.
        var game = Scene(ModeType.OFF_ROAD, s => Flags(s, 8, p =>
        {
            p.UsingTruckPosition = true;
            p.UsingExcavatorPosition = true;
            p.UsingWheelLoaderPosition = true;
        }));
        game.Play(8);

        Assert.All(new[] { "truck", "Excavator", "Loader" }, name => Assert.Equal(SetupFixture.PointAt, game.Object(name).Transform.Position));
        Assert.Equal(10, game.Vehicle("Loader").MaxSpeed);
    }

    [Fact]
    public void CityLevelFiveBringsTheLoaderInAfterTheCutScene()
    {
        var game = Scene(ModeType.CITY).Play(5);
        var loader = game.Object("Loader");
        // Set by the test so that the later release can be seen; a body that was never kinematic
        // would pass the last check for nothing.
        loader.GetComponent<Rigidbody>()!.IsKinematic = true;

        // 25.9 and then 0.2 more seconds bracket the end of the cut scene at about 26 seconds.
        game.Host.Seconds(25.9f);
        Assert.False(loader.ActiveSelf);
        Assert.True(game.Object("Cut Scene Camera 0").ActiveSelf);

        game.Host.Seconds(0.2f);
        Assert.True(loader.ActiveSelf);
        Assert.False(game.Object("Cut Scene Camera 0").ActiveSelf);
        Assert.True(game.Vehicle("Loader").CanControl);
        Assert.Equal(30, game.Vehicle("Loader").MaxSpeed);
        Assert.Same(loader, game.Object("Minimap").GetComponent<Minimap>()!.Target);
        Assert.True(loader.GetComponent<Rigidbody>()!.IsKinematic);

        // The loader stays kinematic for about 3 seconds after it appears. This wait ends at 29.15
        // seconds in total, just past the release.
        game.Host.Seconds(3.05f);
        Assert.False(loader.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// The fork controls do not follow from the vehicle: level 21 has the forklift without them,
    /// and level 11 has the truck with them.
    /// </summary>
    [Theory]
    [InlineData(21, "forkLifter", false)]
    [InlineData(11, "truck", true)]
    [InlineData(12, "forkLifter", true)]
    [InlineData(0, "truck", false)]
    public void ForkliftLevelsChooseTheirVehicleAndForkControls(int level, string player, bool forkUI)
    {
        var game = Scene(ModeType.FOLK_LIFTER).Play(level);

        Assert.Same(game.Object(player), ExcavatorManager.currentplayer);
        Assert.Equal(forkUI, game.Object("Fork Controls").ActiveSelf);
    }

    [Fact]
    public void RoadConstructionSetsNothingUpButTheTouchHintGoesAfterSixSeconds()
    {
        var game = Scene(ModeType.ROAD_CONSTRUCTION).Play(3);

        Assert.Null(ExcavatorManager.currentplayer);
        Assert.False(game.Object("truck").ActiveSelf);
        // 5.9 and then 0.2 seconds bracket the six-second mark, so a hint that goes too early
        // fails as surely as one that stays.
        game.Host.Seconds(5.9f);
        Assert.True(game.Object("Touch Hint").ActiveSelf);
        game.Host.Seconds(0.2f);
        Assert.False(game.Object("Touch Hint").ActiveSelf);
    }

    [Fact]
    public void TheTipperTellsTheWorkCameraOfTheFirstSwitchOnlyOnce()
    {
        var game = Scene(ModeType.OFF_ROAD).Play(0);
        var cam = game.Object("Truck Work Camera").GetComponent<FreeLookCam1>()!;
        var arm = new Groundwork.Platform.Core.GameObject("Bed Arm");
        cam.Target2 = arm.Transform;
        // Different headings, 80 for the truck and 10 for the arm, let the look angle reveal which
        // of the two the camera was aligned to.
        game.Object("truck").Transform.EulerAngles = new System.Numerics.Vector3(0, 80, 0);
        arm.Transform.EulerAngles = new System.Numerics.Vector3(0, 10, 0);

        game.Setup.OnTruck();
        Assert.Equal(80, cam.m_LookAngle, 2);
        Assert.False(GlobalScripts.OnRCC);
        Assert.True(game.Object("Tipper Set").ActiveSelf);
        Assert.False(game.Object("Driving Set").ActiveSelf);
        Assert.True(game.Object("Drive Button").ActiveSelf);

        // With the first switch used up, the camera takes its angle from Target2 and no longer
        // from the truck.
        game.Setup.OnTruck();
        Assert.Equal(10, cam.m_LookAngle, 2);
    }

    [Fact]
    public void TheArmModeAlsoUsesUpTheFirstSwitch()
    {
        var game = Scene(ModeType.OFF_ROAD).Play(0);
        var cam = game.Object("Truck Work Camera").GetComponent<FreeLookCam1>()!;
        cam.Target2 = new Groundwork.Platform.Core.GameObject("Bed Arm").Transform;
        game.Object("truck").Transform.EulerAngles = new System.Numerics.Vector3(0, 80, 0);

        // This switch counts as the first, so the OnTruck after it must give the arm's heading of
        // 0 and not the truck's 80.
        game.Setup.OnExcavator();
        game.Setup.OnTruck();

        Assert.Equal(0, cam.m_LookAngle, 2);
        Assert.True(game.Object("Tipper Set").ActiveSelf);
        Assert.False(game.Object("Arm Set").ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Dumper Load Pro", "Dumper Load")]
    [InlineData(0, "Dumper Load", "Dumper Load Pro")]
    public void TheDumperLoadFollowsTheChosenVariant(int isPro, string shown, string hidden)
    {
        PlayerPrefs.SetInt("isPro", isPro);
        var game = Scene(ModeType.OFF_ROAD);
        // Written on both sides of building the fixture, so that the choice is in the store while
        // the scene is built and again when the level starts.
        PlayerPrefs.SetInt("isPro", isPro);
        game.Play(10);

        Assert.True(game.Object(shown).ActiveSelf);
        Assert.False(game.Object(hidden).ActiveSelf);
        if (isPro == 1)
        {
            // Checked only for the variant with isPro at 1, where the rock must be free to move
            // and turn.
            Assert.Equal(RigidbodyConstraints.None, game.Object("Rock").GetComponent<Rigidbody>()!.Constraints);
        }
    }

    [Fact]
    public void TheArmLevelParksTheTruckAndOpensTheArmControls()
    {
        // Parked means present but inert: the truck stays visible, with its control, engine and
        // engine sound off, while the arm controls take over.
        var game = Scene(ModeType.OFF_ROAD).Play(2);

        Assert.True(game.Object("truck").ActiveSelf);
        Assert.False(game.Vehicle("truck").CanControl);
        Assert.False(game.Vehicle("truck").EngineRunning);
        Assert.Equal(0, game.Vehicle("truck").EngineSoundVolume);
        Assert.True(game.Object("Elevator Controls").ActiveSelf);
        Assert.True(game.Object("Arm Set").ActiveSelf);
        Assert.False(GlobalScripts.OnRCC);
    }

    [Fact]
    public void TheCutterLevelHidesTheSpareTool()
    {
        var game = Scene(ModeType.OFF_ROAD).Play(7);

        // Both tools are checked, because hiding the pair would satisfy the second assertion
        // alone.
        Assert.True(game.Object("cutter Tool A").ActiveSelf);
        Assert.False(game.Object("cutter Tool B").ActiveSelf);
    }

    [Fact]
    public void TheEndOfMissionStopHoldsThePlayerAndLetsTheCameraOrbit()
    {
        var game = Scene(ModeType.OFF_ROAD).Play(20);
        var camera = game.Object("Driving Camera").GetComponent<DrivingCamera>()!;
        Assert.Same(game.Vehicle("truck"), camera.Target);

        // Stopping takes several steps: control off, full brake and engine off hold the truck, and
        // clearing the camera's target goes with switching its orbit on.
        game.Setup.LevelSuccess();

        Assert.False(game.Vehicle("truck").CanControl);
        Assert.Equal(20000, game.Vehicle("truck").BrakeInput);
        Assert.False(game.Vehicle("truck").EngineRunning);
        Assert.Null(camera.Target);
        Assert.Equal(2, camera.CameraModeIndex);
        Assert.True(camera.Orbit!.Enabled);
    }

    [Fact]
    public void ALevelBeyondTheTableOnlyRunsTheMinimapAndTheHint()
    {
        // Index 14 has no setup in Story, so no player is chosen, yet the hint's timer must still
        // run to its end.
        var game = Scene(ModeType.STORY).Play(14);

        Assert.Null(ExcavatorManager.currentplayer);
        game.Host.Seconds(6.1f);
        Assert.False(game.Object("Touch Hint").ActiveSelf);
    }
}
