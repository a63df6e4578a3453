/*
 * Checks the behaviour of rigid bodies by simulating small scenes: falling and resting, friction
 * on a moving support, frozen axes, blasts, and recovery from a broken velocity. Each test builds
 * its objects in PhysicsScene.Start, keeps references to them in captured locals, steps the host,
 * and compares positions within a tolerance.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_box_falls_onto_static_ground_comes_to_rest_and_reports_the_collision()
    {
        GameObject box = null!;
        ContactRecorder recorder = null!;
        using var host = PhysicsScene.Start(() =>
        {
            // One unit high and centred at -0.5, so its top lies at height 0 and a unit crate at
            // rest has its centre at 0.5.
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            box = PhysicsScene.Box("Crate", new Vector3(0, 5, 0), Vector3.One, mass: 20);
            recorder = box.AddComponent<ContactRecorder>();
        });
        host.Seconds(3);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        // Exactly one enter means the contact was never lost and made again while settling; the
        // frames after it must arrive as stay messages.
        Assert.Equal(1, recorder.Count("CollisionEnter"));
        Assert.True(recorder.Count("CollisionStay") > 10);
        Assert.True(box.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_load_resting_on_a_moving_kinematic_fork_is_carried_by_friction()
    {
        GameObject fork = null!, load = null!;
        using var host = PhysicsScene.Start(() =>
        {
            fork = PhysicsScene.Box("Fork", new Vector3(0, 1, 0), new Vector3(3, 0.2f, 3), mass: 100);
            fork.GetComponent<Rigidbody>()!.IsKinematic = true;
            // The fork's top is at 1 + 0.1 = 1.1, which is also the load's underside at 1.6 - 0.5,
            // so the load starts in contact rather than falling.
            load = PhysicsScene.Box("Load", new Vector3(0, 1.6f, 0), Vector3.One, mass: 30);
        });
        host.Seconds(1);
        var body = fork.GetComponent<Rigidbody>()!;
        for (var i = 0; i < 120; i++)
        {
            // Each step moves the fork 1.5 * 0.02 * 0.5 = 0.015 units, about 1.8 over the 120
            // frames. The load may lag by at most 0.3, so it cannot have stayed behind.
            body.MovePosition(body.Position + new Vector3(1.5f * 0.02f, 0, 0) * 0.5f);
            host.Frames(1);
        }
        var offset = load.Transform.Position - fork.Transform.Position;
        Assert.True(fork.Transform.Position.X > 1f, "the fork moved");
        Assert.InRange(offset.X, -0.3f, 0.3f);
        // The centres should stay 0.1 + 0.5 = 0.6 apart in height, which shows that the load
        // neither sank in nor tipped off.
        Assert.InRange(offset.Y, 0.5f, 0.7f);
    }

    [Fact]
    public void Frozen_axes_and_explosions_behave()
    {
        GameObject near = null!, far = null!;
        using var host = PhysicsScene.Start(() =>
        {
            near = PhysicsScene.Box("Near", new Vector3(2, 0, 0), Vector3.One, mass: 1);
            far = PhysicsScene.Box("Far", new Vector3(20, 0, 0), Vector3.One, mass: 1);
            foreach (var go in new[] { near, far })
            {
                var rb = go.GetComponent<Rigidbody>()!;
                rb.UseGravity = false;
                rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            }
        });
        // The blast reaches 10 units from the origin: the near box at 2 is inside, the far one at
        // 20 is outside and must not move.
        near.GetComponent<Rigidbody>()!.AddExplosionForce(10f, Vector3.Zero, 10f, mode: ForceMode.Impulse);
        far.GetComponent<Rigidbody>()!.AddExplosionForce(10f, Vector3.Zero, 10f, mode: ForceMode.Impulse);
        // On a mass of 1 this would send the box upwards at 50 units per second, so an unchanged
        // height can only come from the frozen axis.
        near.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 50, 0), ForceMode.Impulse);
        host.Frames(10);
        Assert.True(near.Transform.Position.X > 2.2f);
        Assert.Equal(0f, near.Transform.Position.Y, 3);
        Assert.Equal(20f, far.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_whose_simulation_blows_up_is_put_back_at_rest_instead_of_vanishing()
    {
        GameObject box = null!;
        using var host = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            box = PhysicsScene.Box("Crate", new Vector3(2, 0.5f, 3), Vector3.One, mass: 20);
        });
        // Lets the crate settle first, so the position noted next is a resting one that the
        // recovery can be measured against.
        host.Seconds(1);
        var before = box.Transform.Position;
        // A velocity that is not a number would spread to the position at the next step, and every
        // later comparison with it would be false.
        box.GetComponent<Rigidbody>()!.Velocity = new Vector3(float.NaN, 0, 0);
        host.Frames(3);
        var after = box.Transform.Position;
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Y) && float.IsFinite(after.Z), $"position {after}");
        Assert.True(Vector3.Distance(before, after) < 0.1f, $"moved from {before} to {after}");
        // Runs on for another second to show that the body stays usable and the bad value does not
        // come back.
        host.Seconds(1);
        Assert.True(float.IsFinite(box.Transform.Position.X));
    }
}
