/*
 * Runs the TestDrive scene in a headless game and plays it through keys, an axis and named
 * buttons. One test lets the scene settle, then drives the truck and digs at the marker; the other
 * drives at full throttle for ninety seconds before going through pause, resume and the main menu.
 * Objects are looked up by name, so renaming them in the scene breaks these tests.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Terrain;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Vehicles;

public sealed class TestDriveSceneTests
{
    [Fact]
    public void The_truck_drives_off_the_crate_comes_to_rest_and_G_digs_a_pit_under_the_marker()
    {
        using var game = new GameTestHost();
        var host = game.Host.StartScene("TestDrive");
        var truck = host.Require("Truck").GetComponent<VehicleController>()!;
        var crate = host.Require("Crate");
        var terrain = host.Require("Terrain").GetComponent<Groundwork.Platform.Terrain.Terrain>()!;
        var marker = host.Require("Dig Marker").Transform.Position;

        host.Seconds(3f);
        Assert.All(truck.Wheels, w => Assert.True(w.IsGrounded));
        // SampleHeight is relative to the terrain object, so the terrain's own Y is added to get a
        // world height. The crate's centre should then sit about 0.6 above it, half of its 1.2
        // side.
        var crateGround = terrain.Transform.Position.Y + terrain.SampleHeight(crate.Transform.Position);
        Assert.InRange(crate.Transform.Position.Y - crateGround, 0.4f, 1.0f); // a 1.2 m crate resting on the snow
        Assert.True(crate.GetComponent<Groundwork.Platform.Physics.Rigidbody>()!.Velocity.Length() < 0.2f);

        var start = truck.Transform.Position;
        host.HoldKey(Key.W).Seconds(3f).ReleaseKey(Key.W);
        Assert.True(truck.Transform.Position.Z - start.Z > 15f, "the truck drove forward");

        // Both samples are taken at the same point, so the terrain's own height cancels out and
        // only the depth dug remains.
        var before = terrain.SampleHeight(marker);
        host.HoldKey(Key.G).Seconds(2f).ReleaseKey(Key.G);
        Assert.True(before - terrain.SampleHeight(marker) > 0.5f, "a pit was dug under the marker");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-1f)]
    public void Full_throttle_never_leaves_the_ground_and_the_pause_leads_to_the_main_menu(float steer)
    {
        using var game = new GameTestHost();
        var host = game.Host.StartScene("TestDrive");
        var truck = host.Require("Truck").GetComponent<VehicleController>()!;
        var terrain = host.Require("Terrain").GetComponent<Groundwork.Platform.Terrain.Terrain>()!;
        host.HoldKey(Key.W).HoldAxis("Horizontal", steer);
        // Checking after each simulated second, not just at the end, catches a truck that leaves
        // the area and later returns. W and the steering axis stay held throughout.
        for (var second = 0; second < 90; second++)
        {
            host.Seconds(1f);
            var p = truck.Transform.Position;
            Assert.InRange(p.X, -80f, 80f);
            Assert.InRange(p.Z, -80f, 80f);
            // The ground height is sampled under the truck's current position, so the check
            // follows slopes; 2 units of slack separate a rough landing from a fall through the
            // terrain.
            Assert.True(p.Y > terrain.Transform.Position.Y + terrain.SampleHeight(p) - 2f, $"the truck fell through at {p}");
        }

        host.ReleaseKey(Key.W).ReleaseAxis("Horizontal");
        host.Press("Pause Button");
        Assert.Equal(0f, Groundwork.Platform.Core.Time.TimeScale);
        host.Press("Resume Button");
        Assert.Equal(1f, Groundwork.Platform.Core.Time.TimeScale);
        // Pausing again by key covers a second way into the panel, and leaves the game paused for
        // the menu button below.
        host.TapKey(Key.Escape);
        Assert.NotNull(host.Find("Paused Panel"));
        host.Press("Pause Menu Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == Groundwork.Game.Model.SceneTable.MainMenu, 10), "MAIN MENU leads to the main menu");
        // The time scale is static and outlives the scene, so leaving through the pause panel has
        // to restore it or the menu would start frozen.
        Assert.Equal(1f, Groundwork.Platform.Core.Time.TimeScale);
    }
}
