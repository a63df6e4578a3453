/*
 * Holds the throttle axis each way and checks what follows from the vehicle's direction: the
 * beeper's sound slot, the camera distance and the fork camera flag. Level 1 supplies a forklift
 * and level 0 a truck, which shares the beeper but keeps its own camera distance. Each test waits
 * for the direction to change, then runs two more frames so the reaction can take place before it
 * is checked.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>The reverse beeper and the forklift's direction-dependent camera, driven with the throttle.</summary>
public sealed class ForkGearboxTests
{
    [Fact]
    public void ReversingBeepsAndPullsTheCameraBackForwardRestoresIt()
    {
        using var game = ForkliftYard.Enter(1);
        ForkliftYard.Start(game);
        var vehicle = VehicleSystem.For(game.Host.Engine).ActivePlayer!;
        Assert.True(vehicle.IsForklift());
        var beeper = SoundManager.instance!.EffectsSource[ForkGearbox.BeeperSlot]!;

        game.Host.HoldAxis("Vertical", -1);
        Assert.True(game.Host.RunUntil(() => vehicle.Direction < 0, 5));
        game.Host.Frames(2);
        Assert.True(beeper.IsPlaying);
        Assert.Equal(ForkGearbox.ReverseDistance, vehicle.CameraConfig!.Distance);
        Assert.False(GlobalScripts.isForkCameraEnded);

        game.Host.ReleaseAxis("Vertical").HoldAxis("Vertical", 1);
        // The forklift is still rolling backwards when the throttle flips and must stop first, so
        // this wait is longer than the five seconds allowed from standstill.
        Assert.True(game.Host.RunUntil(() => vehicle.Direction > 0, 8));
        game.Host.Frames(2);
        Assert.False(beeper.IsPlaying);
        Assert.Equal(ForkGearbox.ForwardDistance, vehicle.CameraConfig!.Distance);
        Assert.True(GlobalScripts.isForkCameraEnded);
    }

    [Fact]
    public void SlowReverseKeepsTheCameraModeButTakesTheLongDistance()
    {
        using var game = ForkliftYard.Enter(1);
        ForkliftYard.Start(game);
        var vehicle = VehicleSystem.For(game.Host.Engine).ActivePlayer!;
        var camera = VehicleSystem.For(game.Host.Engine).ActiveCamera!;
        // Cab is set by hand so that a switch to another view would be noticed.
        camera.CameraMode = DrivingCameraMode.Cab;
        game.Host.HoldAxis("Vertical", -0.25f);
        Assert.True(game.Host.RunUntil(() => vehicle.Direction < 0, 5));
        game.Host.Frames(2);
        // This guards the premise of the test: quarter throttle must keep the speed within
        // ReverseViewSpeed. The camera mode is then left alone, while the distance follows the
        // direction even at this speed.
        Assert.InRange(vehicle.Speed, 0f, ForkGearbox.ReverseViewSpeed);
        Assert.Equal(DrivingCameraMode.Cab, camera.CameraMode);
        Assert.Equal(ForkGearbox.ReverseDistance, vehicle.CameraConfig!.Distance);
    }

    [Fact]
    public void TruckReversingBeepsWithoutTouchingTheForkCamera()
    {
        using var game = ForkliftYard.Enter(0);
        ForkliftYard.Start(game);
        var truck = VehicleSystem.For(game.Host.Engine).ActivePlayer!;
        Assert.False(truck.IsForklift());
        // Taken before the truck moves, because the expectation is no change rather than a
        // particular distance.
        var distance = truck.CameraConfig!.Distance;
        game.Host.HoldAxis("Vertical", -1);
        Assert.True(game.Host.RunUntil(() => truck.Direction < 0, 5));
        game.Host.Frames(2);
        Assert.True(SoundManager.instance!.EffectsSource[ForkGearbox.BeeperSlot]!.IsPlaying);
        Assert.Equal(distance, truck.CameraConfig.Distance);
    }
}
