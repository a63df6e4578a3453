/*
 * Drives a loaded dumper in a small yard to check that its skip tips and holds as the stick asks,
 * and that lost rocks fail the level. Loaded builds the dumper, the rocks, the watcher that counts
 * losses and the manager that fails the level, then lets everything settle. Each test takes over
 * the returned host, disposes it, and works through the axes.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Storage;

using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

public sealed class DumperTests
{
    private sealed record Rig(HeadlessHost Host, DumperModel.Parts Dumper, GameObject Load, LoadWatcher Watcher, GameManager1 Manager);

    /// <summary>
    /// Builds the scene and returns it with the rocks at rest. With the default of 0 allowed losses
    /// a spilled load fails the level; a test that tips the skip for other reasons passes a higher
    /// number.
    /// </summary>
    private static Rig Loaded(int allowedLosses = 0)
    {
        PlayerPrefs.Use(KeyValueStore.InMemory());
        DumperModel.Parts dumper = null!;
        GameObject load = null!;
        LoadWatcher watcher = null!;
        GameManager1 manager = null!;
        var host = MachineYard.Start(() =>
        {
            var flow = new GameObject("Level Flow");
            flow.AddComponent<GameDialogs>();
            manager = flow.AddComponent<GameManager1>();
            dumper = DumperModel.Build("dumper", new Vector3(0, 0.1f, -20), 0, Palette.DumperGreen);
            dumper.Vehicle.SetAsPlayer();
            load = DumperLoadModel.Build("DumperObjs", dumper.Skip.Transform);
            watcher = dumper.Vehicle.GameObject.AddComponent<LoadWatcher>();
            watcher.bed = dumper.Skip.Transform;
            watcher.bedCentre = DumperModel.SkipInsideCentre;
            watcher.bedHalfSize = DumperModel.SkipInsideHalf;
            // The load is still inactive at this point, so without includeInactive the search
            // would find no rocks and the watcher would have nothing to count.
            watcher.pieces = load.GetComponentsInChildren<Rigidbody>(includeInactive: true).Select(r => r.GameObject).ToArray();
            watcher.allowedLosses = allowedLosses;
        });

        // As the level set-up does: show the load and set the rocks free.
        load.SetActive(true);
        foreach (var rock in watcher.pieces)
        {
            rock!.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.None;
        }

        // The freed rocks need time to drop and come to rest, or their settling would mix with the
        // movement under test.
        host.Seconds(1.5f);
        return new Rig(host, dumper, load, watcher, manager);
    }

    [Fact]
    public void Driving_forward_leaves_the_skip_down_and_a_gentle_drive_keeps_the_load()
    {
        var rig = Loaded();
        using var _ = rig.Host;
        rig.Host.HoldAxis("Vertical", 0.35f).Seconds(5f).ReleaseAxis("Vertical").Seconds(4f);
        // The dumper starts at Z -20, so this asks for more than 10 units of travel and rules out
        // a load that was kept only because nothing moved.
        Assert.True(rig.Dumper.Vehicle.Transform.Position.Z > -10, "the dumper drove off");
        Assert.InRange(rig.Dumper.Controller.Tilt, -0.01f, 0.01f);
        Assert.Equal(0, rig.Watcher.Lost);
        Assert.False(rig.Manager.IsInvoking(nameof(GameManager1.OnFail)));
    }

    [Fact]
    public void The_body_stick_tips_the_skip_within_its_band_and_a_released_stick_holds_it()
    {
        // Tipping fully spills rocks, and the allowance of 99 keeps those losses from failing the
        // level during the stick test.
        var rig = Loaded(allowedLosses: 99);
        using var _ = rig.Host;
        var controller = rig.Dumper.Controller;
        rig.Host.HoldAxis(DumperController.BodyAxis, 1).Seconds(0.5f).ReleaseAxis(DumperController.BodyAxis);
        var part = controller.Tilt;
        Assert.True(part > 5f, $"tipped {part}°");
        rig.Host.Seconds(1f);
        // After a second without input the tilt must match to three decimals, so the skip neither
        // sinks back nor creeps on.
        Assert.Equal(part, controller.Tilt, 3);

        rig.Host.HoldAxis(DumperController.BodyAxis, 1).Seconds(5f);
        // Five seconds is long enough to reach the stop. The upper limit is compared with the Z
        // component of the local rotation, not with Tilt, which is in degrees.
        Assert.InRange(controller.dumper!.Transform.LocalRotation.Z, controller.maxValue - 0.002f, controller.maxValue + 0.002f);
        rig.Host.HoldAxis(DumperController.BodyAxis, -1).Seconds(5f);
        Assert.InRange(controller.Tilt, -0.01f, 0.01f);
    }

    [Fact]
    public void Tipping_the_load_out_fails_the_level()
    {
        var rig = Loaded();
        using var _ = rig.Host;
        // The loss count is checked first and the game-over flag two seconds later, because the
        // failure follows the loss after a delay.
        rig.Host.HoldAxis(DumperController.BodyAxis, 1).Seconds(4f);
        Assert.True(rig.Watcher.Lost > 0, "rocks slid out of the skip");
        rig.Host.Seconds(2f);
        Assert.True(GameDialogs.isGameOver, "the level failed");
    }
}
