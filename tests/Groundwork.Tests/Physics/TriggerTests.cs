/*
 * Checks when a trigger volume reports enter, stay and exit, by running a headless scene for some
 * frames and reading the messages a ContactRecorder gathered. Three of the tests get their scene
 * from GoalWithVehicle, which puts a body made of small child boxes inside a trigger box; the last
 * one sets up two bare boxes of its own. Frames must run before each check, because the messages
 * come out of the stepped world. Messages are counted per child collider, not per body.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Part i is centred at x = -1.5 + i, so four parts stand at -1.5, -0.5, 0.5 and 1.5, each 0.8
    /// wide with gaps of 0.2, well within the goal's 8 units.
    /// </summary>
    private static (Groundwork.Platform.Hosting.HeadlessHost Host, ContactRecorder Goal, GameObject Vehicle) GoalWithVehicle(int parts)
    {
        ContactRecorder goal = null!;
        GameObject vehicle = null!;
        var host = PhysicsScene.Start(() =>
        {
            var zone = PhysicsScene.Box("Goal", new Vector3(0, 1, 0), new Vector3(8, 2, 8), trigger: true);
            goal = zone.AddComponent<ContactRecorder>();
            vehicle = new GameObject("Truck");
            vehicle.Transform.Position = new Vector3(0, 1, 0);
            var body = vehicle.AddComponent<Rigidbody>();
            // Without gravity the body stays where it is put, so only the test itself takes it out
            // of the goal.
            body.UseGravity = false;
            for (var i = 0; i < parts; i++)
                PhysicsScene.Box("Part " + i, new Vector3(-1.5f + i, 0, 0), new Vector3(0.8f, 0.8f, 0.8f), parent: vehicle.Transform);
        });
        return (host, goal, vehicle);
    }

    [Fact]
    public void A_body_with_four_colliders_inside_a_trigger_reports_four_stays_every_step()
    {
        var (host, goal, _) = GoalWithVehicle(4);
        using var _ = host;
        var world = PhysicsWorld.For(host.Engine);
        // Lets the enter messages go by, so that after the clear only a settled overlap is
        // counted.
        host.Frames(5);
        goal.Messages.Clear();
        // The expected count comes from the world's own step counter, because rendered frames and
        // physics steps need not match one to one.
        var steps = world.StepCount;
        host.Frames(30);
        steps = world.StepCount - steps;
        Assert.True(steps > 10);
        Assert.Equal(4 * steps, goal.Count("TriggerStay"));
        // Four different texts show that each part is reported by its own name, rather than one
        // part four times.
        Assert.Equal(4, goal.Messages.Where(m => m.StartsWith("TriggerStay")).Distinct().Count());
    }

    [Fact]
    public void The_trigger_and_the_entering_object_both_hear_enter_stay_and_exit()
    {
        var (host, goal, vehicle) = GoalWithVehicle(1);
        using var _ = host;
        var part = vehicle.Transform.GetChild(0).GameObject.AddComponent<ContactRecorder>();
        host.Frames(3);
        Assert.Equal(1, goal.Count("TriggerEnter"));
        Assert.Equal(1, part.Count("TriggerEnter"));
        Assert.Contains("TriggerEnter Goal", part.Messages);

        // The goal ends at x = 4, so x = 30 is far outside it.
        vehicle.Transform.Position = new Vector3(30, 1, 0);
        host.Frames(3);
        Assert.Equal(1, goal.Count("TriggerExit"));
        Assert.Equal(1, part.Count("TriggerExit"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_switched_off_or_destroyed_inside_a_trigger_leaves_it(bool destroy)
    {
        var (host, goal, vehicle) = GoalWithVehicle(2);
        using var _ = host;
        host.Frames(3);
        var collider = vehicle.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!;
        goal.Messages.Clear();
        if (destroy) GameObject.Destroy(collider.GameObject);
        else collider.Enabled = false;
        host.Frames(3);
        Assert.Equal(1, goal.Count("TriggerExit"));
        Assert.Contains("TriggerExit Part 0", goal.Messages);
        // Looks only at what follows the exit: a stay or second enter from Part 0 after it would
        // mean the overlap was not dropped.
        Assert.DoesNotContain(goal.Messages.SkipWhile(m => m != "TriggerExit Part 0").Skip(1), m => m.EndsWith("Part 0"));
        Assert.Contains(goal.Messages, m => m == "TriggerStay Part 1");
    }

    [Fact]
    public void Two_static_colliders_never_trigger_each_other()
    {
        ContactRecorder goal = null!;
        using var host = PhysicsScene.Start(() =>
        {
            // Both boxes are centred on the origin and so overlap fully, and neither is given a
            // Rigidbody.
            goal = PhysicsScene.Box("Goal", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<ContactRecorder>();
            PhysicsScene.Box("Wall", Vector3.Zero, new Vector3(1, 1, 1));
        });
        host.Frames(10);
        Assert.Empty(goal.Messages);
    }
}
