/*
 * Plays out the switch from walking to driving in a headless scene. Build lays out the worker,
 * truck, cameras, controls and destination markers, and wires them to a PlayerEnterPoint on a
 * trigger box. The tests then hold the Vertical axis until the worker's root goes inactive, which
 * is the sign that he has climbed in, and check what was switched on or off. The level in the
 * static GlobalScripts.CurrLevelIndex and the name of the trigger object together decide which
 * marker appears.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Vehicles;

/// <summary>The worker walks up to a vehicle and climbs in.</summary>
public sealed class PlayerEnterPointTests
{
    /// <summary>
    /// CheckPoints is indexed by the number in the checkPoint field names. Entry 1 has no field and
    /// is never wired, so it must stay inactive in each case.
    /// </summary>
    private sealed record Site(HeadlessHost Host, WorkerModel.Parts Worker, VehicleController Truck, PlayerEnterPoint Point,
        GameObject DrivingCam, GameObject FootCam, GameObject FootUi, GameObject[] CheckPoints);

    private static Site Build(int level, string pointName = "CarEnterPoint")
    {
        Site site = null!;
        var host = PhysicsScene.Start(() =>
        {
            // The level is set before the entry point exists, so the point sees the intended level
            // from its first frame.
            GlobalScripts.CurrLevelIndex = level;
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            var worker = WorkerModel.Build(new Vector3(0, 0.05f, 0), 0);
            var truck = DumpTruckModel.Build(new Vector3(4, 0.3f, 14));
            var drivingCam = new GameObject("Driving Camera");
            drivingCam.AddComponent<DrivingCamera>();
            drivingCam.SetActive(false);
            var footCam = new GameObject("Foot Camera");
            var footUi = new GameObject("Foot Controls");
            var driveUi = new GameObject("Driving Controls");
            driveUi.SetActive(false);
            var checkPoints = Enumerable.Range(0, 5).Select(i => { var c = new GameObject($"Check {i}"); c.SetActive(false); return c; }).ToArray();
            // The trigger spans X -1.5..1.5 and Z 11..13, straight ahead of the worker who starts
            // at the origin. The truck stands aside at X = 4 so that it does not block the walk.
            var pointObject = PhysicsScene.Box(pointName, new Vector3(0, 1, 12), new Vector3(3, 2, 2), trigger: true);
            var point = pointObject.AddComponent<PlayerEnterPoint>();
            point.thirdPerson = worker.Root;
            point.thirdpersonUI = footUi;
            point.thirdPersonCam = footCam;
            point.rccCam = drivingCam;
            point.RCCCanvas = driveUi;
            point.car = truck.GameObject;
            point.cameraConfig = truck.CameraConfig;
            (point.checkPoint0, point.checkPoint2, point.checkPoint3, point.checkPoint4) = (checkPoints[0], checkPoints[2], checkPoints[3], checkPoints[4]);
            site = new Site(null!, worker, truck, point, drivingCam, footCam, footUi, checkPoints);
        });
        // The host exists only once Start returns, so the record is built inside the callback with
        // a null Host and completed here.
        return site with { Host = host };
    }

    [Fact]
    public void The_worker_walks_into_the_entry_point_and_the_truck_becomes_the_players_with_its_destination()
    {
        var site = Build(level: 0);
        using var host = site.Host;
        // A distance other than 7.3 is set first, so the later check proves that entering writes
        // the driving view's values.
        site.Truck.CameraConfig!.Distance = 12;

        host.HoldAxis("Vertical", 1);
        Assert.True(host.RunUntil(() => !site.Worker.Root.ActiveSelf, 10), $"the worker stopped at {site.Worker.Root.Transform.Position}");
        // The axis is released before the start position is taken; otherwise the truck, now
        // answering the same axis, would already be under throttle.
        host.ReleaseAxis("Vertical").Frames(2);

        Assert.False(site.FootUi.ActiveSelf);
        Assert.False(site.FootCam.ActiveSelf);
        Assert.True(site.DrivingCam.ActiveSelf);
        Assert.Same(site.Truck, site.DrivingCam.GetComponent<DrivingCamera>()!.Target);
        Assert.Same(site.Truck, VehicleSystem.For(site.Host.Engine).ActivePlayer);
        Assert.Equal(7.3f, site.Truck.CameraConfig.Distance);
        Assert.Equal(4.48f, site.Truck.CameraConfig.Height);
        Assert.True(site.CheckPoints[0].ActiveSelf);
        Assert.False(site.Point.GameObject.ActiveSelf);

        // The throttle now drives the truck, not the worker.
        var start = site.Truck.Transform.Position;
        host.HoldAxis("Vertical", 1).Seconds(2);
        Assert.True(Vector3.Distance(start, site.Truck.Transform.Position) > 2, "the truck did not answer the throttle");
    }

    /// <summary>
    /// The point must switch itself off within two frames, with nobody walking into it.
    /// </summary>
    [Fact]
    public void In_the_bomb_level_the_entry_point_is_gone_from_the_start()
    {
        var site = Build(level: 1);
        using var host = site.Host;
        host.Frames(2);

        Assert.False(site.Point.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The same level gives different results by name: level 5 shows marker 0 for the digger point
    /// and nothing for the dumper point. A shown value of -1 means no marker, yet the worker must
    /// still get in.
    /// </summary>
    [Theory]
    [InlineData("CarEnterPointDumper", 3, 0)]
    [InlineData("CarEnterPointDumper", 4, 2)]
    [InlineData("CarEnterPointDumper", 8, 3)]
    [InlineData("CarEnterPointDumper", 9, 4)]
    [InlineData("CarEnterPointDumper", 5, -1)]
    [InlineData("CarEnterPointDumper", 0, -1)]
    [InlineData("CarEnterPointDigger", 5, 0)]
    [InlineData("CarEnterPointDigger", 7, 2)]
    [InlineData("CarEnterPointDigger", 6, -1)]
    [InlineData("CarEnterPoint", 0, 0)]
    [InlineData("CarEnterPoint", 2, 2)]
    [InlineData("CarEnterPoint", 3, -1)]
    public void Each_entry_point_shows_the_destination_of_its_name_and_level(string name, int level, int shown)
    {
        var site = Build(level, name);
        using var host = site.Host;
        host.Frames(1);
        host.HoldAxis("Vertical", 1);
        Assert.True(host.RunUntil(() => !site.Worker.Root.ActiveSelf, 10));

        for (var i = 0; i < site.CheckPoints.Length; i++)
        {
            // Comparing each marker with the expected index also catches extra ones; -1 matches no
            // index, so all five must then be inactive.
            Assert.Equal(i == shown, site.CheckPoints[i].ActiveSelf);
        }
    }
}
