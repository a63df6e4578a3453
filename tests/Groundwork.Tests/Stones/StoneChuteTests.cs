/*
 * Tests loose stones in small physics scenes without loading a level. One test builds the real
 * chute with a digger, whose drill breaks the dam and sends five stones into the bin. The other
 * swaps the chute for a trigger box under six falling stones and checks the count and the success
 * dialog. Both read GlobalScripts.stoneCount, which is static, and set the level index before they
 * build anything.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenes.SnowEnv;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Stones;

/// <summary>A chute of loose stones behind a breakable dam, and its collecting bin.</summary>
public sealed class StoneChuteTests
{
    /// <summary>
    /// Builds ground, digger and chute, and returns the host for the caller to dispose. Digger and
    /// dam are assigned inside the setup callback, so they are valid only once Start has run it.
    /// </summary>
    private static (HeadlessHost Host, DiggerModel.Parts Digger, Game.Vehicles.Stones Dam) Build()
    {
        DiggerModel.Parts digger = null!;
        Game.Vehicles.Stones dam = null!;
        var host = PhysicsScene.Start(() =>
        {
            GlobalScripts.CurrLevelIndex = 15;
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            // The digger stands at z -12 and the chute at z 0, so the forward axis alone brings
            // the drill to the dam.
            digger = DiggerModel.Build(new Vector3(6.9f, 0.2f, -12), 0);
            digger.Vehicle.SetAsPlayer();
            var site = new GameObject("Site");
            (dam, _) = StoneChuteBuilder.Build(new StoneChute(new Vector2(6, 0), 90, 5), 0, site.Transform, digger.Breaker);
        });
        return (host, digger, dam);
    }

    private static GameObject[] LooseStones() => GameObject.FindGameObjectsWithTag(StoneNames.Stone);

    [Fact]
    public void The_stones_wait_behind_the_dam_until_the_drill_breaks_it_then_roll_into_the_bin()
    {
        var (host, _, dam) = Build();
        // This underscore is a real variable that disposes the host when the test ends; the one
        // above is a discard.
        using var _ = host;
        // Three seconds let the stones settle against the dam. Their positions and the count of
        // zero then show that it holds.
        host.Seconds(3);
        Assert.Equal(5, LooseStones().Length);
        Assert.All(LooseStones(), s => Assert.InRange(s.Transform.Position.X, 0, 6.3f));
        Assert.Equal(0, GlobalScripts.stoneCount);

        host.HoldAxis("Vertical", 0.5f);
        Assert.True(host.RunUntil(() => dam.IsBroken, 15), "the drill never reached the dam");
        Assert.True(host.RunUntil(() => GlobalScripts.stoneCount >= 5, 15), $"only {GlobalScripts.stoneCount} stones reached the bin");
    }

    [Fact]
    public void The_fifth_stone_into_a_bin_opens_the_success_dialog_and_a_replay_counts_from_nothing()
    {
        using var host = PhysicsScene.Start(() =>
        {
            GlobalScripts.CurrLevelIndex = 15;
            GlobalScripts.stoneCount = 3; // left over from an earlier try
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
            var bin = PhysicsScene.Box("Bin", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
            bin.AddComponent<CheckCollision>();
            var flow = new GameObject("Flow");
            flow.AddComponent<GameDialogs>();
            // Starting heights are 4, 7, 10 and so on up to 19, so the stones arrive one by one
            // and the test can stop at each count.
            for (var i = 0; i < 6; i++)
            {
                var stone = PhysicsScene.Box($"Stone {i}", new Vector3(0, 4 + (i * 3), 0), new Vector3(0.6f), mass: 50);
                stone.Tag = StoneNames.Stone;
            }

            // This box has no stone tag. At 1.2 off centre it still falls into the bin, which
            // reaches 2 units each way.
            var other = PhysicsScene.Box("Log", new Vector3(1.2f, 3, 1.2f), new Vector3(0.6f), mass: 50);
        });

        host.Frames(1);
        // The leftover 3 must be gone after one frame; otherwise two stones would be enough to
        // reach five.
        Assert.Equal(0, GlobalScripts.stoneCount);
        Assert.True(host.RunUntil(() => GlobalScripts.stoneCount == 4, 10));
        Assert.False(GameDialogs.instance!.diaCalled);
        Assert.True(host.RunUntil(() => GlobalScripts.stoneCount == 5, 5));
        Assert.True(GameDialogs.instance.diaCalled);
        // Counting goes on after the dialog has been called.
        Assert.True(host.RunUntil(() => GlobalScripts.stoneCount == 6, 5));
    }
}
