/*
 * Builds a tracked vehicle by hand from a box hull, eight wheels and one track transform, then
 * checks how it settles, turns and drives. The three stages share one running simulation, so each
 * starts from the state the previous one left: settling on the suspension, then turning with D
 * alone, then driving with W.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Physics;

namespace Groundwork.Tests.Vehicles;

public sealed class TrackedVehicleTests
{
    [Fact]
    public void A_tracked_vehicle_rolls_on_its_road_wheels_turns_on_the_spot_and_its_tracks_follow_the_suspension()
    {
        VehicleController tracked = null!;
        Transform leftTrack = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
            var hull = PhysicsScene.Box("Excavator", new Vector3(0, 1.2f, 0), new Vector3(2.6f, 1f, 4f));
            hull.AddComponent<Rigidbody>().Mass = 12000;
            leftTrack = new GameObject("Track L").Transform;
            leftTrack.SetParent(hull.Transform, false);
            leftTrack.LocalPosition = new Vector3(-1.2f, -0.4f, 0);
            for (var i = 0; i < 8; i++)
            {
                var w = new GameObject("Road Wheel " + i);
                w.Transform.SetParent(hull.Transform, false);
                // Indices 0 to 3 go on the left and 4 to 7 on the right, with Z running from -1.5
                // to 1.5 on each side; index 5 lands at X 1.2, Z -0.5.
                w.Transform.LocalPosition = new Vector3(i < 4 ? -1.2f : 1.2f, -0.2f, -1.5f + (i % 4));
                var wheel = w.AddComponent<VehicleWheel>();
                wheel.Radius = 0.35f;
                wheel.SuspensionDistance = 0.25f;
                wheel.Spring = 140000f;
                wheel.Damper = 12000f;
            }
            tracked = hull.AddComponent<VehicleController>();
            tracked.Steering = DriveSteering.Skid;
            tracked.MaxSpeed = 8f;
            tracked.MotorForce = 60000f;
            tracked.TrackLeft = leftTrack;
            tracked.SetAsPlayer();
        });
        host.Seconds(1.5f);
        Assert.All(tracked.Wheels, w => Assert.True(w.IsGrounded));
        // The track was placed at local Y -0.4, so a lower value shows that it was moved relative
        // to the hull, not merely carried down with it.
        Assert.True(leftTrack.LocalPosition.Y < -0.4f, "the track sits down on its compressed wheels");

        var start = tracked.Transform.Position;
        host.HoldKey(Key.D).Seconds(2f).ReleaseKey(Key.D);
        // The heading starts at 0. A left turn would read as negative or above 180, so the range
        // checks the direction as well as the amount.
        Assert.True(tracked.Transform.EulerAngles.Y is > 30f and < 180f, $"turned right to {tracked.Transform.EulerAngles.Y}");
        Assert.True(Vector3.Distance(start, tracked.Transform.Position) < 1f, "turned on the spot");

        host.HoldKey(Key.W).Seconds(4f);
        // The upper bound is the MaxSpeed set above; the lower one makes sure the vehicle really
        // got going.
        Assert.InRange(tracked.Speed, 6f, 8f);
    }
}
