/*
 * Plays the yard's goals with stick input: picking up a pallet and setting it down in a zone,
 * leaving a load, clearing a pick-up spot and parking the truck in its bay. Progress is read from
 * named objects on screen, world positions and stored preferences. Most waits end on a condition
 * with a time limit, while fixed waits are used to show that something has not happened yet or
 * does not happen again. SlideUnderThePallet is the shared approach for the tests that need a load
 * on the forks.
 */
using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>Loads, pick-up spots and drop zones in the yard, played with the sticks.</summary>
public sealed class PickAndPlaceTests
{
    private static ForkLiftController Forks() => GameObject.FindObjectOfType<ForkLiftController>()!;

    private static bool Shown(GameTestHost game, string name) => game.Host.Find(name) is not null;

    /// <summary>Forks down, then straight ahead until the tines are under the pallet.</summary>
    private static void SlideUnderThePallet(GameTestHost game)
    {
        var forks = Forks();
        // The forks must be down before the approach, or the tines would meet the pallet instead
        // of sliding under it.
        game.Host.HoldAxis(ForkLiftController.ForkAxis, -1).Seconds(3).ReleaseAxis(ForkLiftController.ForkAxis);
        var load = game.Host.FindAny(ForkNames.PickupLoad)!.Transform;
        game.Host.HoldAxis("Vertical", 0.6f);
        // Dropping Y from both positions leaves the distance over the ground, so neither fork
        // height nor load height matters. The two origins are still about 2.15 m apart when the
        // tines are under the pallet.
        Assert.True(game.Host.RunUntil(() => Vector3.Distance(forks.Transform.Position with { Y = 0 }, load.Position with { Y = 0 }) < 2.15f, 20), "never reached the pallet");
        // Letting go of the throttle alone would leave the forklift rolling, so a second of
        // braking holds it at the distance just reached.
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1).Seconds(1).ReleaseAxis("Brake");
    }

    [Fact]
    public void LevelOnePlayedEndToEnd()
    {
        using var game = ForkliftYard.Enter(1);
        // The level index counts from zero and the label from one, so index 1 reads as 2.
        Assert.Equal("Level : 2", game.Host.LabelText("Level Label"));
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 20));
        Assert.StartsWith("Lower the forks", game.Host.LabelText("Mission Text"), StringComparison.Ordinal);
        ForkliftYard.Start(game);
        Assert.True(Shown(game, "Fork Lifter UI"));
        Assert.True(Shown(game, "Fork Height Bar"));
        Assert.True(Shown(game, "Fork Joystick"));
        Assert.False(Shown(game, "Drop Zone Marker"));

        SlideUnderThePallet(game);
        Assert.True(Shown(game, "Drop Zone Marker"), "the load shows its target while on the forks");
        Assert.True(Shown(game, "Drop Zone"));

        var load = game.Host.FindAny(ForkNames.PickupLoad)!.Transform;
        game.Host.HoldAxis(ForkLiftController.ForkAxis, 1).Seconds(0.5f).ReleaseAxis(ForkLiftController.ForkAxis);
        Assert.True(load.Position.Y > 0.3f, "the pallet did not come up with the forks");

        // Straight on with the pallet up until it hangs over the zone, then down into it.
        var drop = game.Host.FindAny("Drop Zone")!.Transform.Position;
        // This is half the throttle of the approach, as the pallet now rides raised on the forks.
        game.Host.HoldAxis("Vertical", 0.3f);
        Assert.True(game.Host.RunUntil(() => load.Position.Z > drop.Z - 0.3f, 30), $"the pallet never reached the zone: {load.Position} forklift {Forks().Transform.Position} drop {drop}");
        // The brake stays on until the level has ended, so the forklift stands still while the
        // forks come down.
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1).Seconds(1.5f);
        Assert.True(load.Position.Y > 0.3f, "the pallet fell off on the way");
        // Hanging over the zone must not count as a delivery; only lowering the pallet into it
        // ends the level.
        Assert.False(Shown(game, "Success Panel"));
        game.Host.HoldAxis(ForkLiftController.ForkAxis, -1);
        Assert.True(game.Host.RunUntil(() => Shown(game, "Success Panel"), 6), $"the pallet at {load.Position} did not end the level");
        game.Host.ReleaseAxis(ForkLiftController.ForkAxis).ReleaseAxis("Brake");

        Assert.InRange(PlayerPrefs.GetInt(StoredKeys.Coins), 100, 149);
        // Winning level index 1 moves the unlock mark to the next index, 2.
        Assert.Equal(2, PlayerPrefs.GetInt("LevelToUnlockLifter"));
        Assert.False(Shown(game, "Fork Lifter UI"));
        Assert.False(Shown(game, "Fork Joystick"));
        Assert.False(Shown(game, "Failed Panel"));
    }

    [Fact]
    public void ForkMessageShowsTheFirstTimeTheForksLeaveALoadOnly()
    {
        using var game = ForkliftYard.Enter(1);
        ForkliftYard.Start(game);
        SlideUnderThePallet(game);
        Assert.False(Shown(game, "Fork Message"));

        game.Host.HoldAxis("Vertical", -0.6f);
        Assert.True(game.Host.RunUntil(() => Shown(game, "Fork Message"), 5));
        Assert.False(Shown(game, "Drop Zone Marker"));
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1);
        // The extra tenth of a second puts the check just past the end of the popup's display
        // time.
        game.Host.Seconds(HandleObj.PopupSeconds + 0.1f);
        Assert.False(Shown(game, "Fork Message"));
        game.Host.ReleaseAxis("Brake");

        SlideUnderThePallet(game);
        Assert.True(Shown(game, "Drop Zone Marker"));
        game.Host.HoldAxis("Vertical", -0.6f);
        // The hidden marker shows that the forks have left the load a second time, which makes the
        // missing message below meaningful.
        Assert.True(game.Host.RunUntil(() => !Shown(game, "Drop Zone Marker"), 5));
        game.Host.Seconds(0.5f);
        Assert.False(Shown(game, "Fork Message"));
    }

    [Fact]
    public void TwoLoadsLeavingAPickupSpotWinOnceAfterTwoSeconds()
    {
        // Level 3 ends by lifting the crate off its spot on the dock (the autoplay test lifts it in play).
        using var game = ForkliftYard.Enter(3);
        ForkliftYard.Start(game);
        var spot = GameObject.FindObjectOfType<LifterPickupHandler>(includeInactive: true)!;
        // The spot is searched for among inactive objects too, and its parent is switched on by
        // hand, so the earlier stages need not be played.
        spot.GameObject.Transform.Parent!.GameObject.SetActive(true);
        // HandleObj sits on a child of its load, so the parent is the crate itself; the crate
        // nearest the spot is the one standing on it.
        var crate = GameObject.FindObjectsOfType<HandleObj>(includeInactive: true)
            .Select(h => h.Transform.Parent!).OrderBy(t => Vector3.Distance(t.Position, spot.Transform.Position)).First();

        // A second load on the same spot: both leave, one success.
        var spare = new GameObject(ForkNames.PickupLoad);
        spare.Transform.Position = spot.Transform.Position + new Vector3(0.6f, 0, 0);
        // As a kinematic body the spare load stays exactly where the test puts it.
        spare.AddComponent<Rigidbody>().IsKinematic = true;
        spare.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        game.Host.Frames(2);

        // Without this, gravity would drop the raised crate back onto the spot.
        crate.GameObject.GetComponent<Rigidbody>()!.IsKinematic = true;
        crate.Position += new Vector3(0, 1.5f, 0);
        Assert.True(game.Host.RunUntil(() => spot.isComplete, 5), "lifting the load did not clear the spot");
        // The second load leaves only after the spot has been cleared, which is when a second
        // success could be started.
        spare.Transform.Position += new Vector3(0, 0, -10);
        // The two waits bracket the delay: no panel after 1.5 seconds, but a panel after 3.
        game.Host.Seconds(1.5f);
        Assert.False(Shown(game, "Success Panel"));
        game.Host.Seconds(1.5f);
        Assert.True(Shown(game, "Success Panel"));
        // The coin balance serves as a count of wins, since a second success would pay a second
        // reward and change it.
        var coins = PlayerPrefs.GetInt(StoredKeys.Coins);
        game.Host.Seconds(3);
        Assert.Equal(coins, PlayerPrefs.GetInt(StoredKeys.Coins));
    }

    [Fact]
    public void DropZoneClosingSequenceRunsInItsOrder()
    {
        using var game = ForkliftYard.Enter(0);
        ForkliftYard.Start(game);
        var camera = VehicleSystem.For(game.Host.Engine).ActiveCamera!;
        var zone = game.Host.FindAny("Loading Bay")!.GetComponent<LifterLoadHandler>()!;
        var shown = new GameObject("Delivered Sign");
        shown.SetActive(false);
        // The zone's list is replaced with one hidden object, so the moment the zone shows it can
        // be seen.
        zone.ojbsToShow = [shown];

        var truck = VehicleSystem.For(game.Host.Engine).ActivePlayer!.Transform;
        game.Host.HoldAxis("Vertical", 1);
        // Braking starts 6 m before the bay's centre, because the truck needs room to stop.
        Assert.True(game.Host.RunUntil(() => truck.Position.Z > zone.Transform.Position.Z - 6, 30), "the truck never reached the bay");
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1);
        // Cab is chosen so that the later return to third person is a visible change.
        camera.CameraMode = DrivingCameraMode.Cab;

        Assert.True(game.Host.RunUntil(() => Shown(game, "Success Panel"), 3));
        Assert.True(Shown(game, "Loading Bay Marker"));
        // The camera must still be untouched 2.5 seconds after the panel appears and must change
        // within the next second. The sign is still hidden at that moment and follows within one
        // second more.
        game.Host.Seconds(2.5f);
        Assert.Equal(DrivingCameraMode.Cab, camera.CameraMode);
        Assert.True(game.Host.RunUntil(() => camera.CameraMode == DrivingCameraMode.ThirdPerson, 1));
        Assert.False(shown.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => shown.ActiveSelf, 1));
        Assert.False(Shown(game, "Loading Bay Marker"));
        Assert.Equal(1, PlayerPrefs.GetInt("CheckLastLevelLifter"));
    }
}
