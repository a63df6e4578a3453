/*
 * Places one excavator model on a flat box in a headless physics scene, without a level around it,
 * and checks its controller. Most tests call the button methods directly and then read the
 * animator, the controller's pose flags or the static GlobalScripts flags; the track and sound
 * tests let frames run first. The scene is built on first use of host, Excavator or Controller. A
 * test that needs the pro model must therefore assign site before touching any of them.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Physics;

using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>The excavator's work buttons, its tracks and its work sounds, on the model itself.</summary>
public sealed class ExcavatorControllerTests : IDisposable
{
    private HeadlessHost? site;
    /// <summary>
    /// Filled by the callback in Build, so read it through the Excavator property, which makes sure
    /// the scene exists.
    /// </summary>
    private ExcavatorModel.Parts excavator = null!;


    public void Dispose()
    {
        site?.Dispose();
    }

    /// <summary>
    /// Builds the basic model only while site is null, so a scene that a test has assigned itself
    /// is kept.
    /// </summary>
    private HeadlessHost host => site ??= Build(pro: false);

    private HeadlessHost Build(bool pro)
    {
        var built = PhysicsScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            excavator = ExcavatorModel.Build(new Vector3(0, 0.2f, 0), 0, pro);
        });
        // The ground's top lies at height 0 and the model starts at 0.2, so it gets half a second
        // to settle before a test measures anything.
        built.Seconds(0.5f);
        return built;
    }

    /// <summary>The basic model, built on first use unless a test built its own.</summary>
    private ExcavatorModel.Parts Excavator
    {
        get
        {
            // Read only for its side effect: it builds the scene, which sets the field returned
            // next.
            _ = host;
            return excavator;
        }
    }

    private ExcavatorController Controller => Excavator.Controller;

    [Fact]
    public void A_button_whose_pose_already_holds_plays_nothing()
    {
        // The boom starts lowered, so this asks for the pose it already has and the animator stays
        // off.
        Controller.BoomDown();
        Assert.False(Excavator.Animator.Enabled);

        Controller.BoomUp();
        Assert.Equal("BoomUpAnimBasic", Excavator.Animator.CurrentStateName);
        host.Seconds(0.5f);
        var halfway = Excavator.Animator.StateTime;
        Controller.BoomUp();
        // No frame runs between the two readings, so equal times mean that the second press did
        // not restart the animation.
        Assert.Equal(halfway, Excavator.Animator.StateTime);
        host.Seconds(2f);
        // An angle may come back negative or wrapped into 0 to 360, so a raised boom is accepted
        // in either form: -35 and 325 are the same pose, but only values below -20 or above 330
        // pass.
        Assert.True(Excavator.Boom.LocalEulerAngles.X is < -20 or > 330, $"boom at {Excavator.Boom.LocalEulerAngles.X}");
    }

    [Theory]
    [InlineData(false, "BoomUpAnimBasic")]
    [InlineData(true, "BoomUpAnim")]
    public void The_pro_model_plays_the_states_without_the_basic_suffix(bool pro, string state)
    {
        site = Build(pro);
        Assert.Equal(pro, Controller.isPro);
        Controller.BoomUp();
        Assert.Equal(state, Excavator.Animator.CurrentStateName);
    }

    [Fact]
    public void Filling_outside_the_ground_curls_the_bucket_but_changes_no_flag()
    {
        Controller.BucketFill();
        Assert.True(Controller.isBucketFill);
        // The pose flag follows the button, while the flags for a filled or moved bucket need
        // contact with the ground.
        Assert.False(GlobalScripts.bucketfilled);
        Assert.False(GlobalScripts.bucketMoved);
        Assert.False(Excavator.BucketEarth.ActiveSelf);
    }

    [Fact]
    public void Swinging_left_always_lowers_the_dump_angle_and_right_the_fill_angle()
    {
        Controller.MoveLeft();
        GlobalScripts.RequiredAngleEmpty = true;
        // The left pose already holds here, and the flag was raised again in between, so this
        // shows that a repeated press clears it too.
        Controller.MoveLeft();
        Assert.False(GlobalScripts.RequiredAngleEmpty);
        Controller.MoveRight();
        Assert.False(GlobalScripts.RequiredAngleFill);
        Assert.False(Controller.isMoveLeft);
    }

    [Fact]
    public void The_tracks_scroll_only_while_the_excavator_drives_at_walking_pace_or_faster()
    {
        Excavator.Vehicle.SetAsPlayer();
        var track = Excavator.Root.Transform.Find("Track L")!.GameObject.GetComponent<MeshRenderer>()!.Material;
        host.Seconds(1);
        Assert.Equal(Vector2.Zero, track.TextureOffset);

        host.HoldAxis("Vertical", 1).Seconds(3);
        // Confirms that the excavator really moved, so a failure to drive is not mistaken for a
        // failure to scroll.
        Assert.True(Excavator.Vehicle.Speed > 1);
        Assert.NotEqual(0, track.TextureOffset.Y);
        Assert.Equal(0, track.TextureOffset.X);
        host.ReleaseAxis("Vertical");
    }

    [Fact]
    public void Moving_the_arm_plays_its_loop_until_the_end_stop_clunks()
    {
        var loop = Excavator.Root.Transform.Find("Arm Sound")!.GameObject;
        GlobalScripts.ArmAudioGoingUp = true;
        host.Frames(2);
        Assert.True(loop.ActiveSelf);
        // The end stop wins over the movement flag, which is still set, and silences the loop.
        // Clearing both flags afterwards must not start it again.
        GlobalScripts.ArmAudiofullAngle = true;
        host.Frames(2);
        Assert.False(loop.ActiveSelf);
        GlobalScripts.ArmAudioGoingUp = false;
        GlobalScripts.ArmAudiofullAngle = false;
        host.Frames(2);
        Assert.False(loop.ActiveSelf);
    }
}
