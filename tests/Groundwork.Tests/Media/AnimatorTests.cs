/*
 * Checks the animator's state machine and the poses its clips write, on a small Digger, Boom, Arm
 * hierarchy built afresh for each test. A test adds states and transitions while the scene is
 * built, then sets parameters or calls Play, advances the host and reads the state name or the
 * child transforms. The last test covers the separate legacy Animation component, which is driven
 * by being enabled and disabled.
 */
using System.Numerics;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;

namespace Groundwork.Tests.Media;

public sealed class AnimatorTests
{
    /// <summary>
    /// The boom's end pose, shared by the clip and the assertions so that they compare the same
    /// value.
    /// </summary>
    private static readonly Vector3 Raised = new(0, 2, 1);

    /// <summary>An excavator-like model: a root with a boom child and an arm under it.</summary>
    private static HeadlessHost Model(Action<Animator> setUp) => MediaScene.Start(() =>
    {
        var root = new GameObject("Digger");
        var boom = new GameObject("Boom");
        boom.Transform.SetParent(root.Transform, false);
        new GameObject("Arm").Transform.SetParent(boom.Transform, false);
        setUp(root.AddComponent<Animator>());
    });

    /// <summary>
    /// Keys are pairs of time in seconds and value, and targets are paths below the animator's
    /// object, so the arm has to be named through its parent as Boom/Arm.
    /// </summary>
    private static AnimationClip BoomUp() => new AnimationClip("BoomUp")
        .Position("Boom", (0, Vector3.Zero), (1, Raised))
        .Rotation("Boom/Arm", (0, Vector3.Zero), (1, new Vector3(-40, 0, 0)));

    private static Transform Boom(HeadlessHost host) => host.FindAny("Boom")!.Transform;

    [Fact]
    public void A_trigger_moves_to_its_state_and_the_child_reaches_the_keyed_pose()
    {
        using var host = Model(a =>
        {
            a.AddState("Idle", new AnimationClip("Idle").Position("Boom", (0, Vector3.Zero)));
            a.AddState("BoomUp", BoomUp());
            a.AddTransition("Idle", "BoomUp").OnTrigger("Raise");
        });
        var animator = host.Find<Animator>("Digger");
        // Several frames without a trigger show that the transition does not fire by itself.
        host.Frames(5);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Raise");
        host.Frames(1);
        Assert.Equal("BoomUp", animator.CurrentStateName);

        // The clip is 1 s long, so 1.2 s runs past its last key and the pose must equal that key
        // exactly.
        host.Seconds(1.2f);
        Assert.Equal(Raised, Boom(host).LocalPosition);
        var arm = host.FindAny("Arm")!.Transform;
        // Signed angles are needed because a rotation of -40 degrees can also be read back as 320.
        Assert.Equal(-40f, EulerAngles.Signed(arm.LocalEulerAngles.X), 2);
        Assert.True(animator.NormalizedTime >= 1);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        using var host = Model(a =>
        {
            a.AddState("Idle", null);
            a.AddState("Wave", BoomUp());
            // A null source lets the transition start from whatever state is current, so a trigger
            // left set would fire it again from Idle.
            a.AddTransition(null, "Wave").OnTrigger("Wave");
            a.AddTransition("Wave", "Idle").AfterExitTime(1f);
        });
        var animator = host.Find<Animator>("Digger");
        animator.SetTrigger("Wave");
        host.Frames(1);
        Assert.Equal("Wave", animator.CurrentStateName);
        host.Seconds(1.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
        // A second more in Idle would bring Wave back if the trigger had survived its first use.
        host.Seconds(1f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// In turn: the flag set, a speed of 0.5 above the 0.1 threshold, and neither condition met,
    /// which leaves the first added state, Idle, current.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, "Dead")]
    [InlineData(false, 0.5f, "Run")]
    [InlineData(false, 0f, "Idle")]
    public void Bool_and_float_parameters_choose_the_state(bool dead, float speed, string expected)
    {
        using var host = Model(a =>
        {
            a.AddState("Idle", null);
            a.AddState("Run", null);
            a.AddState("Dead", null);
            a.AddTransition(null, "Dead").WhenBool("isDead", true);
            a.AddTransition("Idle", "Run").When("speed", ConditionMode.Greater, 0.1f);
        });
        var animator = host.Find<Animator>("Digger");
        animator.SetBool("isDead", dead);
        animator.SetFloat("speed", speed);
        host.Frames(3);
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void Play_by_name_switches_at_once_and_the_pose_holds_at_the_end()
    {
        using var host = Model(a => { a.AddState("Rest", null); a.AddState("BoomUp", BoomUp()); });
        var animator = host.Find<Animator>("Digger");
        animator.Play("BoomUp");
        // Checked before any frame runs, so Play must change the state itself and not wait for an
        // update.
        Assert.Equal("BoomUp", animator.CurrentStateName);
        host.Seconds(0.5f);
        var y = Boom(host).LocalPosition.Y;
        Assert.InRange(y, 0.9f, 1.1f); // smooth keys: half-way in time is half-way in place
        host.Seconds(3f);
        Assert.Equal(Raised, Boom(host).LocalPosition);
    }

    [Fact]
    public void A_looping_clip_goes_round()
    {
        var spin = new AnimationClip("Spin") { Loop = true, Interpolation = Interpolation.Linear }
            .EulerRotation("Boom", (0, Vector3.Zero), (2, new Vector3(0, 360, 0)));
        using var host = Model(a => a.AddState("Spin", spin));
        // 2.5 s into a 2 s turn is a quarter of the second round, so the boom stands near 90
        // degrees, while the normalized time keeps counting rounds and reaches about 1.25.
        host.Seconds(2.5f);
        Assert.InRange(Boom(host).LocalEulerAngles.Y, 80f, 100f);
        Assert.True(host.Find<Animator>("Digger").NormalizedTime > 1);
    }

    [Fact]
    public void Enabling_a_legacy_animation_plays_its_clip_and_disabling_it_stops()
    {
        using var host = MediaScene.Start(() =>
        {
            var gate = new GameObject("Gate");
            var anim = gate.AddComponent<Platform.Animation.Animation>();
            anim.Clip = new AnimationClip("Open") { Interpolation = Interpolation.Linear }.Position("", (0, Vector3.Zero), (1, new Vector3(0, 3, 0)));
            // Disabled while the scene is being built, so the clip has no chance to start before
            // the test enables it.
            anim.Enabled = false;
        });
        var animation = host.Find<Platform.Animation.Animation>("Gate");
        host.Seconds(1f);
        Assert.False(animation.IsPlaying);
        Assert.Equal(Vector3.Zero, animation.Transform.LocalPosition);

        animation.Enabled = true;
        Assert.True(animation.IsPlaying);
        host.Seconds(0.5f);
        // With linear keys from 0 to 3 over 1 s, half a second gives a height of about 1.5.
        Assert.InRange(animation.Transform.LocalPosition.Y, 1.4f, 1.6f);

        animation.Enabled = false;
        // Disabling leaves the gate where it was, part-way up, without returning it to the start
        // or finishing the clip.
        var held = animation.Transform.LocalPosition;
        host.Seconds(1f);
        Assert.Equal(held, animation.Transform.LocalPosition);
    }
}
