/*
 * Drives a wheel loader through its real stick axes and keys in a headless yard and reads the
 * result from the joints' rotations, the snow box's parent and the static ground flag. Each test
 * calls Loader for a settled machine, then alternates held input with simulated seconds, since
 * nothing moves until the host is stepped. An axis or key stays held across later calls until it
 * is released or set again, and several tests depend on that.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

public sealed class LoaderArmTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The parts are assigned inside the
    /// scene's build callback, which has run by the time MachineYard.Start returns, hence the
    /// null-forgiving start value.
    /// </summary>
    private static (Platform.Hosting.HeadlessHost Host, WheelLoaderModel.Parts Loader) Loader(bool snowBox = false)
    {
        WheelLoaderModel.Parts loader = null!;
        var host = MachineYard.Start(() =>
        {
            loader = WheelLoaderModel.Build(new Vector3(0, 0.2f, 0), 0, Palette.ConstructionYellow, snowBox);
            loader.Vehicle.SetAsPlayer();
        });
        // The machine is built 0.2 above the surface, so it needs time to drop and settle before
        // rest poses are read.
        host.Seconds(1.5f);
        return (host, loader);
    }

    [Fact]
    public void A_released_stick_leaves_the_arm_where_it_is()
    {
        var (host, loader) = Loader();
        using var _ = host;
        var lift = loader.Arm.lifter1!.Transform;
        var rest = lift.LocalRotation;
        host.HoldAxis(LoaderControlsHandler.LiftAxis, 1).Seconds(0.5f).ReleaseAxis(LoaderControlsHandler.LiftAxis);
        var raised = lift.LocalRotation;
        // Raising the arm makes the quaternion's X component smaller, so the upper limit is the
        // minimum value.
        Assert.True(raised.X < rest.X - 0.05f, "the stick raises the arm");
        host.Seconds(2f);
        Assert.Equal(raised, lift.LocalRotation);
    }

    [Fact]
    public void Past_a_limit_the_arm_is_held_and_backing_off_first_undoes_the_overshoot()
    {
        var (host, loader) = Loader();
        using var _ = host;
        var arm = loader.Arm;
        var lift = arm.lifter1!.Transform;
        host.HoldAxis(LoaderControlsHandler.LiftAxis, 1).Seconds(3f);
        Assert.InRange(lift.LocalRotation.X, arm.loadMinValue1 - 0.002f, arm.loadMinValue1 + 0.002f);
        // The limit is stored as a quaternion component while the command, xValue, is an angle, so
        // LimitAngle converts the limit first. The command falls as the arm rises, which makes the
        // overshoot positive.
        var overshoot = LoaderControlsHandler.LimitAngle(arm.loadMinValue1) - arm.xValue;
        Assert.True(overshoot > 20f, $"the command ran on past the limit by {overshoot}°");

        // Back off for less than the overshoot: the arm stays at its limit.
        host.HoldAxis(LoaderControlsHandler.LiftAxis, -1).Seconds(overshoot / arm.speed * 0.5f);
        Assert.InRange(lift.LocalRotation.X, arm.loadMinValue1 - 0.002f, arm.loadMinValue1 + 0.002f);
        // The stick is still held down here. With an overshoot of 30° at a speed of 15° a second,
        // the first hold undoes 15° in 1 s and this one runs 2 s more, taking the command 15° back
        // inside the limit.
        host.Seconds(overshoot / arm.speed);
        Assert.True(lift.LocalRotation.X > arm.loadMinValue1 + 0.02f, "past the overshoot the arm comes down");
    }

    [Fact]
    public void The_tilt_stick_turns_only_the_blade()
    {
        var (host, loader) = Loader();
        using var _ = host;
        var lift = loader.Arm.lifter1!.Transform.LocalRotation;
        host.HoldAxis(LoaderControlsHandler.TiltAxis, 1).Seconds(0.5f).ReleaseAxis(LoaderControlsHandler.TiltAxis);
        Assert.Equal(lift, loader.Arm.lifter1!.Transform.LocalRotation);
        Assert.True(loader.Blade.Transform.LocalRotation.X < -0.05f, "the blade racks back");
    }

    [Fact]
    public void A_lowered_blade_is_in_the_ground_and_a_raised_one_is_not()
    {
        var (host, loader) = Loader();
        using var _ = host;
        Assert.False(GlobalScripts.LoaderbucketinGround, "at rest the blade rides clear of the ground");
        host.HoldAxis(LoaderControlsHandler.LiftAxis, -1).Seconds(1.5f);
        Assert.True(GlobalScripts.LoaderbucketinGround, "the lowered blade cuts in");
        host.HoldAxis(LoaderControlsHandler.LiftAxis, 1).Seconds(1.5f);
        Assert.False(GlobalScripts.LoaderbucketinGround);
    }

    [Fact]
    public void The_snow_box_stays_at_a_standstill_drops_when_reversing_and_the_blade_picks_it_up()
    {
        var (host, loader) = Loader(snowBox: true);
        using var _ = host;
        var box = loader.SnowBox!;
        host.Seconds(2f);
        Assert.False(box.nullparent);
        Assert.NotNull(box.Transform.Parent);

        host.HoldKey(Key.S);
        // Speed carries no sign for direction: the next line finds it at 1 or more while the
        // loader reverses.
        Assert.True(host.RunUntil(() => box.nullparent, 5), "reversing drops the box");
        Assert.True(loader.Vehicle.Speed >= 1f);
        Assert.Null(box.Transform.Parent);
        // Taken as soon as the box comes loose, while it may still be falling, so the later
        // comparison uses Flat and leaves height out.
        var dropped = box.Transform.Position;
        // Backing on for 1.5 s opens the gap checked below; without it the blade could still be
        // touching the box when W is pressed.
        host.Seconds(1.5f).ReleaseKey(Key.S).HoldKey(Key.Space).Seconds(2f).ReleaseKey(Key.Space);
        Assert.True(Vector2.Distance(Flat(dropped), Flat(box.Transform.Position)) < 0.5f, "the box stays where it was dropped");
        Assert.True(box.Transform.Position.Y < 0.8f, "the dropped box rests on the ground");
        Assert.True(Vector3.Distance(box.Transform.Position, loader.Blade.Transform.Position) > 1.5f);

        host.HoldKey(Key.W);
        Assert.True(host.RunUntil(() => !box.nullparent, 8), "driving the blade into the box picks it up");
        Assert.Equal(loader.Tip.Parent!.Transform, box.Transform.Parent);
        Assert.False(box.backmesh!.ActiveSelf);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
