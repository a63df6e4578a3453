/*
 * Drives a stone cutter into a stone through the simulated throttle axis and checks how the saw
 * keeps, finishes and counts a cut. The tests share one scene builder, which returns the running
 * host, the cutter's parts and the stone; each test then holds the axis and steps time until
 * contact or a finished cut is seen. No test sets the saw's state directly, so the results depend
 * on driving, contact and cutting working together. Each test owns its host and disposes it at the
 * end.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Vehicles;

/// <summary>The stone cutter's saw against a stone, driven with the throttle as a player would.</summary>
public sealed class StoneCutterTests
{
    private sealed record Site(HeadlessHost Host, StoneCutterModel.Parts Cutter, GameObject Stone);

    /// <summary>
    /// The parts exist only inside the scene callback, while the host exists only once Start
    /// returns. The record is therefore made with a null host and copied with the real one
    /// afterwards, which relies on Start having run the callback by then.
    /// </summary>
    private static Site Build()
    {
        Site site = null!;
        var host = PhysicsScene.Start(() =>
        {
            GlobalScripts.CurrLevelIndex = 7; // a level in which the saw spins wherever it is
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            SoundManagerObject.Create();
            var cutter = StoneCutterModel.Build(new Vector3(0, 0.2f, 0), 0);
            cutter.Vehicle.SetAsPlayer();
            var stone = CutStoneModel.Build("Stone", new Vector3(0, 0, 8), 0, new Vector3(3.4f, 2.8f, 2.2f), 1);
            site = new Site(null!, cutter, stone);
        });
        return site with { Host = host };
    }

    /// <summary>
    /// A finished cut is read from the stone's disabled collider. The stone object must keep that
    /// component, since a missing collider would throw here instead of reporting false.
    /// </summary>
    private static bool Cut(GameObject stone) => !stone.GetComponent<Collider>()!.Enabled;

    [Fact]
    public void A_stone_pulled_away_before_the_cut_keeps_its_progress_and_the_cut_completes_on_the_next_contact()
    {
        var site = Build();
        using var host = site.Host;
        var saw = site.Cutter.Saw;
        var sound = SoundManager.instance!;

        host.HoldAxis("Vertical", 0.5f);
        Assert.True(host.RunUntil(() => saw.isCutting, 10), "the saw never reached the stone");
        host.Seconds(1.2f);
        Assert.True(site.Cutter.Sparks.ActiveSelf);
        Assert.True(sound.EffectsSource[StoneSounds.SawSlot]!.IsPlaying);
        // The cut must be under way but unfinished at this point, or the retreat below would not
        // test kept progress.
        Assert.InRange(saw.counting, 40, 399);

        host.HoldAxis("Vertical", -0.8f);
        Assert.True(host.RunUntil(() => !saw.isCutting, 5), "the stone never left the saw");
        // Sampled after contact has ended, so the comparison one second later shows that progress
        // neither grows nor decays while the saw is clear.
        var kept = saw.counting;
        host.Seconds(1);
        Assert.False(site.Cutter.Sparks.ActiveSelf);
        Assert.False(sound.EffectsSource[StoneSounds.SawSlot]!.IsPlaying);
        Assert.Equal(kept, saw.counting);
        Assert.False(Cut(site.Stone));

        host.HoldAxis("Vertical", 0.5f);
        Assert.True(host.RunUntil(() => Cut(site.Stone), 10), "the cut never completed");
        Assert.False(site.Stone.GetComponent<Platform.Rendering.MeshRenderer>()!.Enabled);
        Assert.All(site.Stone.Transform.Children, piece => Assert.True(piece.GameObject.ActiveSelf));
        Assert.False(site.Cutter.Sparks.ActiveSelf);
        Assert.True(sound.EffectsSource[StoneSounds.BreakSlot]!.IsPlaying);
    }

    [Fact]
    public void A_stone_held_in_the_saw_is_counted_once_however_long_it_stays()
    {
        var site = Build();
        using var host = site.Host;
        var saw = site.Cutter.Saw;

        host.HoldAxis("Vertical", 0.5f);
        Assert.True(host.RunUntil(() => Cut(site.Stone), 15), "the cut never completed");
        // The throttle stays held after the cut, so four more seconds of pushing would expose a
        // second count or fresh progress.
        host.Seconds(4);

        Assert.Equal(1, saw.count);
        Assert.False(saw.isDone);
        Assert.Equal(StoneCutTool.StartProgress, saw.counting);
    }

    [Fact]
    public void The_cut_halves_fall_loose_where_the_stone_stood()
    {
        var site = Build();
        using var host = site.Host;

        host.HoldAxis("Vertical", 0.5f);
        Assert.True(host.RunUntil(() => Cut(site.Stone), 15));
        host.ReleaseAxis("Vertical").Seconds(2);

        foreach (var piece in site.Stone.Transform.Children)
        {
            var at = piece.Position;
            // The ground box is centred at -0.5 and is 1 high, so its top lies at 0; the lower
            // bound allows 0.2 below that and catches a half that fell through.
            Assert.InRange(at.Y, -0.2f, 2f);
            // The stone stood at X = 0. The absolute value accepts a half on either side, while
            // the 0.3 minimum rejects one still on the centre line.
            Assert.InRange(MathF.Abs(at.X), 0.3f, 4f);
            Assert.NotNull(piece.GameObject.GetComponent<Rigidbody>());
        }
    }
}
