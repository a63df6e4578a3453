/*
 * Checks three trigger and collision behaviours in small hand-built scenes: coins, wall crashes
 * and holding zones. Each test passes MachineYard.Start a callback that builds the objects, then
 * moves a body or drives a dumper into place and reads the outcome. Zone and Mover build the two
 * sides of a trigger contact, and the tag on the mover decides how it is treated. No full level is
 * loaded, so the tests add the managers and dialogs they need themselves.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Storage;

using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

public sealed class DrivingAidTests
{
    /// <summary>
    /// Builds a sensor of the given size and puts the behaviour under test on the same object, so
    /// that the behaviour receives that sensor's contacts.
    /// </summary>
    private static GameObject Zone<T>(string name, Vector3 at, Vector3 size) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        MachineRig.Sensor(go, size, Vector3.Zero);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>A body that the test slides through the trigger, tagged as the vehicle would be.</summary>
    private static GameObject Mover(string tag, Vector3 at)
    {
        var go = new GameObject("Mover") { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 1.5f);
        // A kinematic body is not pushed or pulled by physics, so it stays exactly where the test
        // puts it between moves.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    [Theory]
    [InlineData("Dumper", 10)]
    [InlineData("Lifter", 10)]
    [InlineData("Truck", 0)]
    [InlineData("Untagged", 0)]
    public void A_coin_pays_ten_once_and_only_to_a_dumper_or_a_loader(string tag, int paid)
    {
        // An empty in-memory store makes the expected total exact: the coins read at the end are
        // those paid in this case and nothing else.
        PlayerPrefs.Use(KeyValueStore.InMemory());
        GameObject coin = null!, mover = null!;
        using var host = MachineYard.Start(() =>
        {
            coin = Zone<CoinTrigger>("Coin", new Vector3(0, 1, 0), new Vector3(1.5f, 1.5f, 1.5f));
            // Five children are made, with 0 and 1 visible and 2 to 4 hidden. The pickup is
            // expected to hide the first and show one of the hidden three.
            for (var i = 0; i < 5; i++)
            {
                var child = new GameObject($"Coin Part {i}");
                child.Transform.SetParent(coin.Transform, false);
                child.SetActive(i < 2);
            }

            mover = Mover(tag, new Vector3(0, 1, -5));
        });

        // Through the coin, back out and through it again.
        foreach (var z in new[] { 0f, -5f, 0f, -5f })
        {
            mover.Transform.Position = new Vector3(0, 1, z);
            host.Seconds(0.2f);
        }

        Assert.Equal(paid, StoredKeys.Read(StoredKeys.Coins));
        host.Seconds(1.5f);
        // A paid coin must have switched itself off by now, while one touched by the wrong tag
        // must still be there.
        Assert.Equal(paid == 0, coin.ActiveSelf);
        if (paid > 0)
        {
            Assert.False(coin.Transform.GetChild(0).GameObject.ActiveSelf);
            // Range(2, 3) means three indices starting at 2, that is 2, 3 and 4. Which of them
            // appears is left open; only the number showing is fixed.
            Assert.Single(Enumerable.Range(2, 3), i => coin.Transform.GetChild(i).GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_wall_crash_fails_the_level_once_and_burns_the_vehicle_out()
    {
        PlayerPrefs.Use(KeyValueStore.InMemory());
        DumperModel.Parts dumper = null!;
        GameManager1 manager = null!;
        GameDialogs dialogs = null!;
        Platform.Rendering.Material paint = null!;
        using var host = MachineYard.Start(() =>
        {
            var flow = new GameObject("Level Flow");
            dialogs = flow.AddComponent<GameDialogs>();
            dialogs.failedPanel = new GameObject("Failed Panel");
            dialogs.failedPanel.SetActive(false);
            manager = flow.AddComponent<GameManager1>();
            // Two walls stand one behind the other, so that after crashing into the first the
            // dumper can make a second, separate contact.
            foreach (var z in new[] { 12f, 13.5f })
            {
                new Block("Wall", new Vector3(0, 1, z), new Vector3(6, 2, 0.4f), Palette.Concrete) { Tag = WayPoint_System.WallTag, Solid = true }.Build();
            }

            dumper = DumperModel.Build("dumper", new Vector3(0, 0.2f, 0), 0, Palette.DumperGreen);
            dumper.Vehicle.SetAsPlayer();
            var watch = dumper.Vehicle.GameObject.AddComponent<WayPoint_System>();
            paint = dumper.Vehicle.GameObject.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!.Material;
            watch.Objs = [paint];
            var smoke = new GameObject("Crash Smoke");
            smoke.SetActive(false);
            watch.Particals = [smoke];
        });

        host.HoldKey(Key.W);
        var watcher = dumper.Vehicle.GetComponent<WayPoint_System>()!;
        // The watcher clears checkwall at the first contact, which makes it the signal that the
        // crash has been handled.
        Assert.True(host.RunUntil(() => !watcher.checkwall, 10), "the dumper reaches the wall");
        Assert.False(dumper.Vehicle.CanControl);
        Assert.False(dumper.Vehicle.EngineRunning);
        Assert.Equal(watcher.black, paint.Color);
        Assert.True(host.FindAny("Crash Smoke")!.ActiveSelf);
        Assert.True(manager.IsInvoking(nameof(GameManager1.OnFail)));

        // The crash stops the engine, so push the dumper into the second wall by hand.
        host.Seconds(0.5f);
        dumper.Vehicle.Rigidbody!.Velocity = dumper.Vehicle.Transform.Forward * 6;
        // With the 0.5 s before it this makes 3.1 s since the crash, just past the 3 s delay of
        // the first failure. A second failure requested by the later contact would still be
        // waiting at this point, so IsInvoking would expose it.
        host.Seconds(2.6f);
        Assert.True(dialogs.failedPanel!.ActiveSelf, "the level failed 3 s after the crash");
        Assert.False(manager.IsInvoking(nameof(GameManager1.OnFail)), "a second contact asked for no second failure");
    }

    [Fact]
    public void A_holding_zone_holds_the_vehicle_until_something_leaves_it()
    {
        DumperModel.Parts dumper = null!;
        GameObject mover = null!;
        using var host = MachineYard.Start(() =>
        {
            new GameObject("Level Setup").AddComponent<ExcavatorManager>().currentMode = ModeType.ROAD_CONSTRUCTION;
            Zone<OnVehicleBrake>("Hold Zone", new Vector3(0, 1, 10), new Vector3(8, 3, 4));
            dumper = DumperModel.Build("dumper", new Vector3(0, 0.2f, 0), 0, Palette.DumperGreen);
            dumper.Vehicle.SetAsPlayer();
            mover = Mover("Untagged", new Vector3(10, 1, 10));
        });
        host.Frames(1);
        // The scene has no level start to choose a player, so the test names the dumper itself
        // before it drives into the zone.
        ExcavatorManager.currentplayer = dumper.Vehicle.GameObject;

        host.HoldKey(Key.W);
        Assert.True(host.RunUntil(() => !dumper.Vehicle.CanControl, 10), "the zone takes the wheel");
        // The position is taken at the moment control is lost. Two seconds later the dumper must
        // be within 0.01 of it, although the throttle key is still down.
        var held = dumper.Vehicle.Transform.Position;
        host.Seconds(2f);
        Assert.True(dumper.Vehicle.Rigidbody!.IsKinematic);
        Assert.Equal(OnVehicleBrake.HoldTorque, dumper.Vehicle.BrakeTorque);
        Assert.True(Vector3.Distance(held, dumper.Vehicle.Transform.Position) < 0.01f);

        // Something else passing through lets the vehicle go, even though it is still inside.
        host.ReleaseKey(Key.W);
        mover.Transform.Position = new Vector3(2, 1, 10);
        host.Seconds(0.2f);
        // The mover goes from X 10 to X 2, inside the zone, and back out again. Its exit is what
        // frees the dumper, so control is checked only after this step.
        mover.Transform.Position = new Vector3(10, 1, 10);
        host.Seconds(0.2f);
        Assert.True(dumper.Vehicle.CanControl);
        Assert.False(dumper.Vehicle.Rigidbody!.IsKinematic);
        Assert.Equal(0, dumper.Vehicle.BrakeInput);
        // Release clears the brake input but leaves the torque at its holding value, so the torque
        // alone does not tell whether the vehicle is held.
        Assert.Equal(OnVehicleBrake.HoldTorque, dumper.Vehicle.BrakeTorque);
    }
}
