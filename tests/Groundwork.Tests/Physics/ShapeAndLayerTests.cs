/*
 * Checks collider shapes, layer rules, ray casts and sleeping bodies in small simulated scenes.
 * Each test builds its objects through PhysicsScene.Start and then steps the host or queries the
 * physics world. The ground's top is at height 0 throughout, so expected heights can be read
 * straight from the sizes of the shapes.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Physics;

public sealed class ShapeAndLayerTests
{
    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 0.4f)]   // lying along X: rests on its radius
    [InlineData("mesh", 0.5f)]      // the hull of a unit cube mesh
    [InlineData("compound", 0.25f)] // two boxes under one body, the lower one 0.5 high
    public void Each_shape_comes_to_rest_on_the_ground_at_its_own_height(string kind, float restHeight)
    {
        GameObject body = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            body = new GameObject("Body");
            body.Transform.Position = new Vector3(0, 3, 0);
            switch (kind)
            {
                case "sphere": body.AddComponent<SphereCollider>().Radius = 0.5f; break;
                case "capsule":
                    var capsule = body.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.4f;
                    capsule.Height = 2f;
                    capsule.Direction = 0;
                    break;
                case "mesh":
                    // The collider is given no mesh of its own, so its hull has to come from the
                    // mesh set on the renderer here.
                    body.AddComponent<MeshRenderer>().Mesh = MeshFactory.Box(Vector3.One);
                    body.AddComponent<MeshCollider>();
                    break;
                default:
                    // The lower box is centred on the body's origin, so the body rests at half its
                    // height, 0.25. The upper one spans 0.25 to 1.75 and stands right on top of
                    // it. Neither has a mass, so both belong to the parent's body.
                    PhysicsScene.Box("Low", Vector3.Zero, new Vector3(2, 0.5f, 1), parent: body.Transform);
                    PhysicsScene.Box("High", new Vector3(0, 1f, 0), new Vector3(0.5f, 1.5f, 0.5f), parent: body.Transform);
                    break;
            }
            var rb = body.AddComponent<Rigidbody>();
            rb.Mass = 10;
            // Stops the capsule from rolling about its long axis and from turning on the spot,
            // while leaving it free to tilt about Z and settle flat.
            if (kind == "capsule") rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        });
        host.Seconds(4);
        Assert.Equal(restHeight, body.Transform.Position.Y, 1);
    }

    [Fact]
    public void Layer_masks_filter_ray_casts_and_ignored_layer_pairs_pass_through_each_other()
    {
        GameObject ghost = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            var roof = PhysicsScene.Box("Roof", new Vector3(0, 5, 0), new Vector3(4, 0.2f, 4));
            roof.Layer = 8;
            // Placed at x = 6, clear of the roof, which ends at x = 2, so only the ground could
            // stop its fall.
            ghost = PhysicsScene.Box("Ghost", new Vector3(6, 3, 0), Vector3.One, mass: 5);
            ghost.Layer = 9;
        });
        // Set before any time is simulated, so the ghost never touches the ground. The pair has no
        // order: it is given as 0, 9 here and asked for as 9, 0 below.
        Platform.Physics.Physics.IgnoreLayerCollision(0, 9);
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Roof", hit.GameObject.Name);
        // The mask has every bit set except bit 8, the roof's layer, so the same ray now goes on
        // to the ground.
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out hit, 100f, ~(1 << 8)));
        Assert.Equal("Ground", hit.GameObject.Name);
        Assert.Equal(2, Platform.Physics.Physics.RaycastAll(new Vector3(0, 10, 0), -Vector3.UnitY).Length);
        host.Seconds(2);
        // The underside of the ground is at -1, so a centre below -2 means the ghost went right
        // through it.
        Assert.True(ghost.Transform.Position.Y < -2f, "layer 9 falls through the ground of layer 0");
        Assert.True(Platform.Physics.Physics.GetIgnoreLayerCollision(9, 0));
        Assert.Contains(Platform.Physics.Physics.OverlapSphere(new Vector3(0, 5, 0), 1f), c => c.Name == "Roof");
    }

    [Fact]
    public void A_ray_that_starts_inside_a_box_passes_through_it_to_the_ground()
    {
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            PhysicsScene.Box("Crate", new Vector3(0, 2, 0), new Vector3(2, 2, 2));
        });
        // The crate spans 1 to 3 in height and -1 to 1 sideways, so this point lies inside it and
        // off its centre.
        var inside = new Vector3(0.3f, 2.2f, -0.4f);
        Assert.True(Platform.Physics.Physics.Raycast(inside, -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Ground", hit.GameObject.Name);
        // A unit-length normal shows that the hit describes a real surface; a ray reported at its
        // own starting point could carry a zero normal.
        Assert.Equal(1f, hit.Normal.Length(), 3);
        var all = Platform.Physics.Physics.RaycastAll(inside, -Vector3.UnitY, 10f);
        Assert.Equal(["Ground"], all.Select(h => h.GameObject.Name));
        Assert.All(all, h => Assert.Equal(1f, h.Normal.Length(), 3));
    }

    [Fact]
    public void A_sleeping_body_wakes_when_pushed_and_a_kinematic_switch_freezes_it_in_place()
    {
        GameObject box = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            box = PhysicsScene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
        });
        var rb = box.GetComponent<Rigidbody>()!;
        host.Seconds(3);
        // Confirms the starting state: without a sleeping body, the push below would prove nothing
        // about waking.
        Assert.True(rb.IsSleeping);
        // An impulse of 30 on a mass of 10 gives 3 units per second, which leaves room for
        // friction before the check for more than 1.
        rb.AddForce(new Vector3(30, 0, 0), ForceMode.Impulse);
        host.Frames(5);
        Assert.False(rb.IsSleeping);
        Assert.True(rb.Velocity.X > 1f);
        // Switched while the crate is still sliding, so the test fails if leftover velocity
        // carries it on.
        rb.IsKinematic = true;
        var at = box.Transform.Position;
        host.Seconds(1);
        Assert.True(Vector3.Distance(at, box.Transform.Position) < 0.01f);
    }
}
