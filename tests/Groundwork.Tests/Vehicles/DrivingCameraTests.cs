/*
 * Checks where DrivingCamera puts the view around a dump truck, using a scene stepped in a
 * headless host. The first class builds flat ground, truck and camera through Scene(), aims the
 * camera with SetTarget, lets simulated time pass and compares positions, screen fractions or
 * orbit angles. The second builds its own terrain to see that rising ground lifts the view.
 * Settings are changed before the host is stepped, because the assertions read the pose reached
 * after those frames.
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

public sealed class DrivingCameraTests
{
    private static (HeadlessHost, DrivingCamera, VehicleController) Scene()
    {
        // The Start callback fills both variables, so they hold nothing usable until Start has
        // returned. No target is set here, which lets the first test see that no active player
        // exists before SetTarget.
        DrivingCamera camera = null!;
        VehicleController truck = null!;
        var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            truck = DumpTruckModel.Build(new Vector3(0, 0.3f, 0));
            var go = new GameObject("Driving Camera");
            go.AddComponent<Groundwork.Platform.Rendering.Camera>();
            camera = go.AddComponent<DrivingCamera>();
            go.AddComponent<ShowcaseOrbit>();
        });
        return (host, camera, truck);
    }

    [Fact]
    public void Setting_the_target_makes_the_player_vehicle_and_the_view_follows_at_its_distance_height_and_pitch()
    {
        var (host, camera, truck) = Scene();
        using var _ = host;
        Assert.Null(VehicleSystem.For(host.Engine).ActivePlayer);
        camera.SetTarget(truck);
        camera.TPSPitchAngle = 27.43f;
        truck.CameraConfig!.Distance = 7.3f;
        truck.CameraConfig.Height = 4.48f;
        host.Seconds(1);
        Assert.Same(truck, VehicleSystem.For(host.Engine).ActivePlayer);
        var offset = camera.Transform.Position - truck.Transform.Position;
        // Height is checked as the vertical offset and Distance as the horizontal one, each to one
        // decimal; the pitch is compared to the whole degree.
        Assert.Equal(4.48f, offset.Y, 1);
        Assert.Equal(7.3f, new Vector2(offset.X, offset.Z).Length(), 1);
        Assert.Equal(camera.FramedPitch, camera.Transform.EulerAngles.X, 0);

        host.HoldKey(Key.W).Seconds(2);
        // At rest the straight-line gap is sqrt(7.3² + 4.48²), about 8.57 m, so the limit of 9 m
        // leaves the camera roughly 0.4 m of lag while the truck drives.
        Assert.True(Vector3.Distance(camera.Transform.Position, truck.Transform.Position) < 9f, "the camera kept up");
    }

    [Theory]
    [InlineData(1280, 720, 27.43f, 7.3f, 4.48f)]
    [InlineData(800, 600, 27.43f, 7.3f, 4.48f)]
    [InlineData(2560, 1080, 30f, 12f, 9f)]
    [InlineData(1280, 720, 12f, 8f, 4.5f)]
    public void The_chase_view_shows_the_road_ahead_above_the_vehicle_below_the_hud(int width, int height, float pitch, float distance, float above)
    {
        var (host, camera, truck) = Scene();
        using var _ = host;
        camera.SetTarget(truck);
        camera.TPSPitchAngle = pitch;
        truck.CameraConfig!.Distance = distance;
        truck.CameraConfig.Height = above;
        host.Seconds(1);

        var view = camera.GetComponent<Groundwork.Platform.Rendering.Camera>()!;
        var screen = new Vector2(width, height);
        // The with expression binds tighter than the plus, so only the forward vector is
        // flattened. The result is a point 5000 m ahead at the camera's own height, far enough to
        // project onto the horizon.
        var far = camera.Transform.Position + (truck.Transform.Forward * 5000) with { Y = 0 };
        var horizon = view.WorldToScreenPoint(far with { Y = camera.Transform.Position.Y }, screen).Pixel.Y / height;
        var vehicle = view.WorldToScreenPoint(truck.Transform.Position, screen).Pixel.Y / height;
        // Dividing by the height gives a fraction that grows down the screen, which makes the
        // limits independent of resolution. The horizon must lie in the upper half and the vehicle
        // in the lower half, no further down than 0.9.
        Assert.InRange(horizon, camera.HorizonFromTop - 0.01f, 0.5f);
        Assert.InRange(vehicle, 0.5f, 0.9f);
    }

    [Fact]
    public void Orbit_angles_swing_back_after_the_reset_delay_and_removing_the_target_leaves_the_view()
    {
        var (host, camera, truck) = Scene();
        using var _ = host;
        camera.SetTarget(truck);
        host.Frames(5);
        camera.SetOrbitAngles(173, 4);
        host.Seconds(1);
        // One second is still inside the reset delay, so the angle must hold; by four seconds in
        // total both angles must be back near zero.
        Assert.Equal(173f, camera.OrbitX, 1);
        host.Seconds(3);
        Assert.True(MathF.Abs(camera.OrbitX) < 5f && MathF.Abs(camera.OrbitY) < 1f);

        camera.CameraModeIndex = 2;
        host.Frames(2);
        var wheelView = camera.Transform.Position;
        Assert.True(wheelView.Y < truck.Transform.Position.Y + 2f, "the wheel view sits low");
        // The orbit needs its own target and must be enabled before RemoveTarget, since afterwards
        // the test expects the view to circle the truck at Orbit.Distance, measured horizontally.
        camera.Orbit!.Target = truck.Transform;
        camera.Orbit.Enabled = true;
        camera.RemoveTarget();
        host.Seconds(2);
        Assert.Null(camera.Target);
        Assert.Equal(camera.Orbit.Distance, new Vector2(camera.Transform.Position.X - truck.Transform.Position.X, camera.Transform.Position.Z - truck.Transform.Position.Z).Length(), 1);
    }
}

public sealed class DrivingCameraGroundTests
{
    [Fact]
    public void The_third_person_view_stays_above_a_hill_behind_the_vehicle()
    {
        DrivingCamera camera = null!;
        Groundwork.Platform.Terrain.Terrain terrain = null!;
        using var host = PhysicsScene.Start(() =>
        {
            var go = new GameObject("Terrain");
            go.Transform.Position = new Vector3(-32, 0, -32);
            terrain = go.AddComponent<Groundwork.Platform.Terrain.Terrain>();
            var data = new Groundwork.Platform.Terrain.TerrainData(33, new Vector3(64, 32, 64), 8);
            var h = new float[33, 33];
            // Samples lie 2 m apart and heights scale by 32 m: flat at 3.2 m up to world X = 0,
            // then climbing 0.5 m per metre to 19.2 m at X = 32.
            for (var z = 0; z < 33; z++) for (var x = 0; x < 33; x++) h[z, x] = x <= 16 ? 0.1f : 0.1f + (x - 16) / 16f * 0.5f; // a steep bank east of the middle
            data.SetHeights(0, 0, h);
            terrain.TerrainData = data;
            go.AddComponent<TerrainCollider>();
            var truck = DumpTruckModel.Build(new Vector3(-2, 3.6f, 0), yaw: -90f); // facing west, the bank behind it
            // Ten metres behind the truck is about X = 8, where the bank is 7.2 m high. The
            // configured view would sit near 4.6 m, inside the hill, so the test passes only if
            // the camera is raised.
            truck.CameraConfig!.Distance = 10f;
            truck.CameraConfig.Height = 1f;
            var cam = new GameObject("Driving Camera");
            cam.AddComponent<Groundwork.Platform.Rendering.Camera>();
            camera = cam.AddComponent<DrivingCamera>();
            camera.SetTarget(truck);
        });
        host.Seconds(1.5f);
        var p = camera.Transform.Position;
        Assert.True(p.X > 4f, "the camera is behind, over the bank");
        Assert.True(p.Y >= terrain.Transform.Position.Y + terrain.SampleHeight(p) + 0.79f);
    }
}
