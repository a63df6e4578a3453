/*
 * Runs the goal, the failure volume and the fill zone against physics bodies instead of calling
 * their handlers. The fixture callback builds a goal and a ditch into the scene; a test then
 * creates a vehicle far from both, moves it into a volume and steps the host until the triggers
 * have answered. The goal marker going out is the first sign of completion, and the success panel
 * follows about a second later. What a body sets off depends on its name, its tag and the number
 * of its colliders.
 */
using System.Numerics;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The goal checkpoint and the failure volumes, with real trigger volumes.</summary>
public sealed class GoalTriggerTests : IDisposable
{
    /// <summary>
    /// The volumes must not touch each other or the waiting place. The goal reaches 5 units from
    /// the origin, the ditch spans x 35 to 45, and Away lies at z 60, so a new vehicle starts
    /// outside everything.
    /// </summary>
    private static readonly Vector3 GoalAt = new(0, 1, 0);
    private static readonly Vector3 Away = new(0, 1, 60);

    private readonly FlowFixture game = new(BuildGoalAndHazard);

    public void Dispose() => game.Dispose();

    private static void BuildGoalAndHazard(GameObject flow)
    {
        _ = flow;
        var setup = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        setup.AddComponent<ExcavatorManager>().currentMode = ModeType.ROAD_CONSTRUCTION;

        var goal = new GameObject("Goal");
        goal.Transform.Position = GoalAt;
        // The marker is a child of the goal and is looked up by this name, which MarkerShown
        // depends on.
        new GameObject("Goal Marker").Transform.SetParent(goal.Transform, false);
        var area = goal.AddComponent<BoxCollider>();
        area.Size = new Vector3(10, 4, 10);
        area.IsTrigger = true;
        goal.AddComponent<Checkpoint>();

        var hazard = new GameObject("Ditch");
        hazard.Transform.Position = new Vector3(40, 1, 0);
        var ditch = hazard.AddComponent<BoxCollider>();
        ditch.Size = new Vector3(10, 4, 10);
        ditch.IsTrigger = true;
        hazard.AddComponent<GameOverScript>();
    }

    /// <summary>A body that physics moves only where it is put, with one box collider per part.</summary>
    private static GameObject Vehicle(string name, string tag = "Untagged", int parts = 1, string partName = "Part")
    {
        var root = new GameObject(name) { Tag = tag };
        root.Transform.Position = Away;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body stays exactly where a test puts it, so the time
        // in a volume depends only on the triggers.
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        // Starts at 1 because the root already has a collider: four parts are the root and three
        // children. The children share the root's tag but have no rigidbody of their own. The
        // highest ends at y 1.7 when parked, well inside the goal, whose top is at 3.
        for (var i = 1; i < parts; i++)
        {
            var part = new GameObject($"{partName} {i}") { Tag = tag };
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = new Vector3(0, i * 0.2f, 0);
            part.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.2f, 1.5f);
        }

        return root;
    }

    /// <summary>
    /// FindAny has to find the marker even when it is switched off, since that is the state being
    /// looked for.
    /// </summary>
    private bool MarkerShown => game.Host.FindAny("Goal Marker")!.ActiveSelf;

    /// <summary>Parks the vehicle in the goal and returns the seconds until the marker went out.</summary>
    private float ParkUntilMarkerGoes(GameObject vehicle, float limit = 3)
    {
        vehicle.Transform.Position = GoalAt;
        var start = game.Host.Engine.Clock.TimeSinceStart;
        // The outcome of the wait is not checked here. If the marker never goes out, the method
        // returns about the limit, so callers must assert on the time, the marker or the panel
        // themselves.
        game.Host.RunUntil(() => !MarkerShown, limit);
        return (float)(game.Host.Engine.Clock.TimeSinceStart - start);
    }

    [Fact]
    public void OneColliderCompletesAfterASecondThenTheSuccessFollows()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        var truck = Vehicle("Truck");

        var held = ParkUntilMarkerGoes(truck);

        Assert.InRange(held, 0.98f, 1.08f);
        // The success panel comes between 1.05 and 1.15 seconds after the marker has gone, a delay
        // of its own on top of the second in the goal.
        game.Host.Seconds(1.05f);
        Assert.False(game.Panel("Success Panel").ActiveSelf);
        game.Host.Seconds(0.1f);
        Assert.True(game.Panel("Success Panel").ActiveSelf);
    }

    /// <summary>
    /// The holding time shrinks with the number of colliders inside: one needs about 1 second, four
    /// need a quarter of that, 0.25, which the range allows for in whole steps.
    /// </summary>
    [Fact]
    public void FourCollidersInsideCompleteInAQuarterSecond()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        var truck = Vehicle("Truck", parts: 4);

        var held = ParkUntilMarkerGoes(truck);

        Assert.InRange(held, 0.22f, 0.3f);
    }

    /// <summary>
    /// Level 12 off-road ignores the ordinary truck even after five seconds in the goal: 3 until
    /// the limit and 2 more. Its marker must still be lit then, the opposite of the panel.
    /// </summary>
    [Theory]
    [InlineData("Truck", false)]
    [InlineData("Body_3", true)]
    public void OffRoadLevelTwelveCompletesOnlyForTheSpecialBody(string name, bool completes)
    {
        game.Play(ModeType.OFF_ROAD, 12);
        var body = Vehicle(name);

        ParkUntilMarkerGoes(body);
        game.Host.Seconds(2);

        Assert.Equal(completes, game.Panel("Success Panel").ActiveSelf);
        Assert.Equal(!completes, MarkerShown);
    }

    [Fact]
    public void TheTruckCompletesLevelTwelveOfAnotherMode()
    {
        game.Play(ModeType.CITY, 12);

        ParkUntilMarkerGoes(Vehicle("Truck"));
        game.Host.Seconds(1.5f);

        Assert.True(game.Panel("Success Panel").ActiveSelf);
    }

    /// <summary>
    /// Completing and failing follow separate rules. Truck as a name completes, but as a tag on
    /// another body it does not; the loader body does both, and the snowman neither.
    /// </summary>
    [Theory]
    [InlineData("ThirdPersonController", "Untagged", false, true)]
    [InlineData("Dump Body", "Truck", false, true)]
    [InlineData("Truck", "Untagged", true, false)]
    [InlineData("Loader Body", "Dumper", true, true)]
    [InlineData("Snowman", "Untagged", false, false)]
    public void NamesAndTagsDecideWhatCompletesAndWhatFails(string name, string tag, bool completes, bool fails)
    {
        game.Play(ModeType.OFF_ROAD, 0);
        var vehicle = Vehicle(name, tag);

        ParkUntilMarkerGoes(vehicle);
        game.Host.Seconds(1.5f);
        Assert.Equal(completes, game.Panel("Success Panel").ActiveSelf);

        // The ditch is tried in a fresh run, because a success from the first half would already
        // have claimed the result and hidden a failure.
        using var second = new FlowFixture(BuildGoalAndHazard);
        second.Play(ModeType.OFF_ROAD, 0);
        var other = Vehicle(name, tag);
        other.Transform.Position = new Vector3(40, 1, 0);
        second.Host.Seconds(0.2f);
        Assert.Equal(fails, second.Panel("Failed Panel").ActiveSelf);
    }

    [Fact]
    public void AFailureVolumeAfterASuccessShowsNoFailure()
    {
        game.Play(ModeType.OFF_ROAD, 0);
        // This name and tag do fail in the ditch when no result exists, so the missing panel here
        // is due to the earlier success.
        var truck = Vehicle("Dump Body", "Truck");
        game.Dialogs.Dia_Success();

        truck.Transform.Position = new Vector3(40, 1, 0);
        game.Host.Seconds(0.2f);

        Assert.False(game.Panel("Failed Panel").ActiveSelf);
    }

    [Fact]
    public void TheFillZoneRaisesAndLowersTheFillAngleForTheBucketOnly()
    {
        game.Play(ModeType.OFF_ROAD, 2);
        var zone = new GameObject("Fill Zone");
        zone.Transform.Position = new Vector3(-40, 1, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(6, 4, 6);
        box.IsTrigger = true;
        zone.AddComponent<settrigger>();
        // The flag is static and could still be set from elsewhere, so it is cleared before the
        // zone is tested.
        GlobalScripts.RequiredAngleFill = false;

        var bucket = Vehicle("Bucket", "Bucket");
        // The stone stays in the zone to the end. The flag must remain false with it alone inside,
        // and must fall again when the bucket leaves, although the stone is still there.
        var stone = Vehicle("Stone");
        stone.Transform.Position = new Vector3(-40, 1, 0);
        game.Host.Seconds(0.1f);
        Assert.False(GlobalScripts.RequiredAngleFill);

        bucket.Transform.Position = new Vector3(-40, 1, 0);
        game.Host.Seconds(0.1f);
        Assert.True(GlobalScripts.RequiredAngleFill);
        bucket.Transform.Position = Away;
        game.Host.Seconds(0.1f);
        Assert.False(GlobalScripts.RequiredAngleFill);
    }
}
