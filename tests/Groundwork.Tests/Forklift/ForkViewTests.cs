/*
 * Cycles the camera with the C key and checks the mode after each press, then measures where the
 * fork view stands and looks. On the forklift the cycle runs from third person through cab, wheel
 * and work and back; on the truck the work view is left out. The geometry is tested with distances
 * and dot products, so small changes to the camera's placing do not break it.
 */
using System.Numerics;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>The camera action reaches a fork view on the forklift: beside the mast, riding with the
/// forks and looking along them; a vehicle without forks goes round its three views only.</summary>
public sealed class ForkViewTests
{
    [Fact]
    public void TheFourthPressShowsTheForksFromBesideTheMastAndTheViewRidesUpWithThem()
    {
        using var game = ForkliftYard.Enter(1);
        ForkliftYard.Start(game);
        var camera = VehicleSystem.For(game.Host.Engine).ActiveCamera!;
        var forks = GameObject.FindObjectOfType<ForkLiftController>()!;
        var tines = forks.GetComponent<VehicleController>()!.CameraConfig!.WorkPart!;

        foreach (var expected in new[] { DrivingCameraMode.Cab, DrivingCameraMode.Wheel, DrivingCameraMode.Work })
        {
            game.Host.TapKey(Key.C).Frames(2);
            Assert.Equal(expected, camera.CameraMode);
        }

        var view = camera.Transform;
        // The target is a point one metre along the tines from their origin, not the origin
        // itself.
        var toTines = tines.TransformPoint(new Vector3(0, 0, 1f)) - view.Position;
        Assert.InRange(toTines.Length(), 0.5f, 3f);
        // Both vectors have unit length, so 0.85 allows about 32 degrees between the view and the
        // line to the tines.
        Assert.True(Vector3.Dot(Vector3.Normalize(toTines), view.Forward) > 0.85f, "the view looks along the forks");
        // The offset is projected on the forklift's right, so a value below -0.8 means at least
        // 0.8 m to its left.
        Assert.True(Vector3.Dot(view.Position - forks.Transform.Position, forks.Transform.Right) < -0.8f, "the view sits beside the mast");

        var low = view.Position.Y;
        game.Host.HoldAxis(ForkLiftController.ForkAxis, 1).Seconds(2).ReleaseAxis(ForkLiftController.ForkAxis).Frames(2);
        Assert.True(view.Position.Y > low + 0.5f, $"the view stayed at {view.Position.Y:0.00} m while the forks rose");

        game.Host.TapKey(Key.C).Frames(2);
        Assert.Equal(DrivingCameraMode.ThirdPerson, camera.CameraMode);
    }

    [Fact]
    public void TheTruckHasNoForkViewToCycleTo()
    {
        using var game = ForkliftYard.Enter(0);
        ForkliftYard.Start(game);
        var camera = VehicleSystem.For(game.Host.Engine).ActiveCamera!;

        // Three presses bring a three-view cycle back to its start; with a fork view in it, they
        // would end on Work instead.
        game.Host.TapKey(Key.C).TapKey(Key.C).TapKey(Key.C).Frames(2);

        Assert.Equal(DrivingCameraMode.ThirdPerson, camera.CameraMode);
    }
}
