using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Platform.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>A pallet knocked off the forks on the way is not lost: it can be picked up where it lies.</summary>
public sealed class DroppedLoadTests
{
    [Fact]
    public void APalletKnockedOffOnTheWayIsPickedUpAgainAndDelivered()
    {
        using var game = ForkliftYard.Enter(1, autoplay: true);
        var pilot = game.Host.Engine.FindObjectOfType<ForkliftAutopilot>(true)!;
        Assert.True(game.Host.RunUntil(() => pilot.Current == ForkliftAutopilot.Phase.Carry, 60), "the pallet was never lifted");
        game.Host.Seconds(2);

        // A bump throws the pallet off to the side, onto the yard floor.
        var load = pilot.loads[0].GetComponent<Rigidbody>()!;
        load.Transform.Position += new Vector3(2.5f, -0.2f, 0.5f);
        load.Velocity = Vector3.Zero;
        game.Host.Seconds(1);
        var fellAt = load.Transform.Position;
        Assert.True(fellAt.Y < 0.1f, $"the pallet should lie on the floor, not at {fellAt}");

        Assert.True(game.Host.RunUntil(() => game.Host.Find("Success Panel") is not null, 120), $"the pallet at {load.Transform.Position} was never delivered");
        Assert.Null(game.Host.Find("Failed Panel"));
        Assert.True(Vector3.Distance(load.Transform.Position with { Y = 0 }, fellAt with { Y = 0 }) > 3f, "the pallet was delivered from where it fell");
    }
}
