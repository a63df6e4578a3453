/*
 * Checks the driving behaviour of a dump truck built on a flat box: speed limits, braking,
 * reversing, engine sound, player-only input and carrying loads. Most controller tests start from
 * a shared helper that returns a settled truck, then hold keys, step simulated time and read the
 * controller or its rigidbody. The load tests build their own scenes because they need extra
 * bodies in or on the truck. Held keys stay down until released, and several tests depend on that.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Vehicles;

public sealed class VehicleControllerTests
{
    /// <summary>
    /// Returns a player truck that has had 1.5 seconds to settle on its suspension. The ground is
    /// 600 long and centred at Z = 200, so it runs from -100 to 500: 500 ahead of the truck and 100
    /// behind for reversing. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Truck) FlatGround(float speedLimit)
    {
        VehicleController truck = null!;
        var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 200), new Vector3(60, 1, 600));
            truck = DumpTruckModel.Build(new Vector3(0, 0.3f, 0));
            truck.MaxSpeed = speedLimit;
            truck.SetAsPlayer();
        });
        host.Seconds(1.5f);
        return (host, truck);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(50f)]
    public void Full_throttle_on_flat_ground_never_exceeds_the_speed_limit(float limit)
    {
        var (host, truck) = FlatGround(limit);
        // Deconstruction cannot declare a using variable, so the host is bound a second time to
        // have it disposed when the test ends.
        using var _ = host;
        host.HoldKey(Key.W);
        var top = 0f;
        // Stepping one frame at a time records the peak, so a brief overshoot that a final reading
        // would miss still fails the test.
        for (var i = 0; i < 600; i++)
        {
            host.Frames(1);
            // Speed comes from the rigidbody, independently of the controller's own figure. The
            // factor 3.6 turns metres per second into km/h, so a limit of 50 is about 13.9 m/s.
            top = MathF.Max(top, truck.Rigidbody!.Velocity.Length() * 3.6f);
        }
        // The upper bound has no tolerance. The lower one, 47.5 for a limit of 50, stops a truck
        // that barely moves from passing.
        Assert.InRange(top, limit * 0.95f, limit);
        Assert.Equal(1, truck.Direction);
    }

    [Fact]
    public void Full_brake_stops_the_truck_and_holds_it()
    {
        var (host, truck) = FlatGround(50f);
        using var _ = host;
        host.HoldKey(Key.W).Seconds(6f);
        Assert.True(truck.Speed > 40f);
        // W is still held here, so the brake has to win against full throttle, not merely slow a
        // coasting truck.
        host.HoldKey(Key.Space).Seconds(4f);
        Assert.True(truck.Speed < 0.2f, $"speed {truck.Speed}");
        var stopped = truck.Transform.Position;
        // A low speed reading alone could hide slow creep, so the position is compared over a
        // further second.
        host.Seconds(1f);
        Assert.True(Vector3.Distance(stopped, truck.Transform.Position) < 0.05f);
    }

    [Fact]
    public void The_end_of_mission_stop_brakes_with_control_off_and_the_engine_toggles()
    {
        var (host, truck) = FlatGround(50f);
        using var _ = host;
        host.HoldKey(Key.W).Seconds(4f);
        var sound = truck.GetComponent<VehicleEngineSound>()!.Source!;
        Assert.True(sound.IsPlaying);
        Assert.True(sound.Pitch > 1f, "the engine sings higher at speed");
        // The brake is set directly on the controller because control is switched off next. W also
        // remains held, so the truck must stop despite the pressed key.
        truck.BrakeInput = 20000f;
        truck.CanControl = false;
        truck.KillOrStartEngine();
        Assert.False(truck.EngineRunning);
        host.Seconds(4f);
        Assert.True(truck.Speed < 0.2f);
        Assert.False(sound.IsPlaying);
        // The same call toggles both ways: the first stopped the engine and this one starts it
        // again.
        truck.KillOrStartEngine();
        Assert.True(truck.EngineRunning);
        truck.EngineSoundVolume = 0f;
        // The volume is only a field or property on the truck; stepping frames gives the sound
        // component a chance to react to it. At zero volume the source stops although the engine
        // still runs.
        host.Frames(2);
        Assert.False(sound.IsPlaying);
        truck.EngineSoundVolume = 1f;
        host.Frames(2);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void Pulling_back_brakes_then_reverses_within_the_reverse_limit_and_the_step_hook_hears_the_direction()
    {
        var (host, truck) = FlatGround(50f);
        using var _ = host;
        var directions = new List<int>();
        // Subscribed before any key is pressed, so the list covers the whole drive, from
        // standstill through reverse to forward.
        VehicleSystem.For(host.Engine).PlayerStep += (v, d) => directions.Add(d);
        host.HoldKey(Key.S).Seconds(8f);
        Assert.Equal(-1, truck.Direction);
        Assert.True(truck.Transform.Position.Z < -5f);
        Assert.InRange(truck.Speed, 1f, truck.MaxReverseSpeed);
        Assert.Contains(-1, directions);
        host.ReleaseKey(Key.S).HoldKey(Key.W).Seconds(6f);
        Assert.Equal(1, truck.Direction);
        // Only the last entry is compared, since steps taken while the truck was still rolling
        // backwards may have reported another direction.
        Assert.Equal(1, directions[^1]);
    }

    [Fact]
    public void A_vehicle_that_is_not_the_player_ignores_the_keys_and_the_wheels_follow_the_suspension()
    {
        VehicleController player = null!, parked = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
            player = DumpTruckModel.Build(new Vector3(-10, 0.3f, 0), name: "Player");
            parked = DumpTruckModel.Build(new Vector3(10, 0.3f, 0), name: "Parked");
            player.SetAsPlayer();
        });
        host.Seconds(1.5f);
        var start = parked.Transform.Position;
        host.HoldKey(Key.W).Seconds(3f);
        Assert.True(Vector3.Distance(start, parked.Transform.Position) < 0.1f);
        // Shows that the key did reach the simulation, so the parked truck's stillness is not just
        // missing input.
        Assert.True(player.Speed > 10f);
        var wheel = parked.Wheels[0];
        Assert.True(wheel.IsGrounded);
        // The wheel visual hangs below its mount by the suspension travel still left. With a
        // distance of 0.3 and a compression of 0.1, local Y would be -0.2; at full compression it
        // would be 0. The match is to three decimals.
        Assert.Equal(-(wheel.SuspensionDistance - wheel.Compression), wheel.Visual!.LocalPosition.Y, 3);
    }
}

/// <summary>
/// Both tests measure a loose load in the truck's local space before and after driving, so the
/// distance travelled drops out and only slip relative to the truck counts.
/// </summary>
public sealed class VehicleLoadTests
{
    [Fact]
    public void A_crate_in_the_bed_rides_along_on_a_moving_dynamic_body()
    {
        VehicleController truck = null!;
        GameObject crate = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 100), new Vector3(60, 1, 400));
            truck = DumpTruckModel.Build(new Vector3(0, 0.3f, 0));
            truck.MaxSpeed = 20f;
            truck.SetAsPlayer();
            crate = PhysicsScene.Box("Crate", new Vector3(0, 3.2f, -1.2f), new Vector3(1.2f, 1.2f, 1.2f), mass: 80);
        });
        // The crate starts above the bed, so it needs time to drop and come to rest before the
        // reference position is taken.
        host.Seconds(2f);
        var before = truck.Transform.InverseTransformPoint(crate.Transform.Position);
        host.HoldKey(Key.W).Seconds(5f);
        // Without a real gain in speed the crate would stay put trivially, so the drive itself is
        // checked first.
        Assert.True(truck.Speed > 15f);
        var after = truck.Transform.InverseTransformPoint(crate.Transform.Position);
        // The allowance of 0.6 is half the crate's 1.2 side, enough for a small shift but not for
        // falling out of the bed.
        Assert.True(Vector3.Distance(before, after) < 0.6f, $"the crate slid from {before} to {after}");
    }

    [Fact]
    public void A_kinematic_fork_on_a_driving_vehicle_carries_its_load()
    {
        VehicleController truck = null!;
        GameObject load = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 100), new Vector3(60, 1, 400));
            truck = DumpTruckModel.Build(new Vector3(0, 0.3f, 0));
            truck.MaxSpeed = 15f;
            truck.SetAsPlayer();
            var fork = PhysicsScene.Box("Forks", new Vector3(0, 1.0f, 4.4f), new Vector3(1.6f, 0.12f, 1.4f), mass: 50, parent: truck.Transform);
            // A kinematic body is not moved by forces, so the fork takes its motion from the truck
            // it is parented to and does not sag under the pallet. The pallet has no parent and is
            // carried by contact alone.
            fork.GetComponent<Rigidbody>()!.IsKinematic = true;
            load = PhysicsScene.Box("Pallet", new Vector3(0, 1.75f, 4.4f), new Vector3(1f, 0.8f, 1f), mass: 40);
        });
        host.Seconds(2f);
        var before = truck.Transform.InverseTransformPoint(load.Transform.Position);
        host.HoldKey(Key.W).Seconds(4f);
        var after = truck.Transform.InverseTransformPoint(load.Transform.Position);
        // Confirms that the truck really moved, as a stationary one would keep its load in place
        // anyway.
        Assert.True(truck.Transform.Position.Z > 8f);
        Assert.True(Vector3.Distance(before, after) < 0.5f, $"the load slid from {before} to {after}");
    }
}
