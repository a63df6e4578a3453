/*
 * Builds the player's figure from coloured blocks hung on a tree of empty joints, and gives it
 * physics, animation and movement. Build makes the root with its body and capsule, then the joints
 * from Figure down to the arms and legs; Animate then fills the animator with clips and a state
 * machine, and Gait supplies the walk and the run. Text ties the two halves together: clips find
 * joints by paths such as Figure/Hips/Leg L, so a joint renamed or moved in Build must be changed
 * in Animate and Gait too.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>The site worker on foot: hi-vis jacket, hard hat, jointed arms and legs, walking,
/// running, kneeling to place a charge, diving from a blast or knocked flat by it.</summary>
public static class WorkerModel
{
    public static readonly Color Jacket = Palette.HiVisOrange;
    public static readonly Color Reflective = Palette.Reflective;
    /// <summary>
    /// The gloves take this colour as well as the legs.
    /// </summary>
    public static readonly Color Trousers = Palette.WorkTrousers;
    public static readonly Color Skin = Palette.Skin;
    public static readonly Color Helmet = Palette.ConstructionYellow;
    public static readonly Color Boots = Palette.BootLeather;

    /// <summary>
    /// Hand is an empty joint under the right arm, so it follows that arm through the clips.
    /// </summary>
    public sealed record Parts(GameObject Root, ThirdPersonMovement Movement, Animator Animator, Transform Hand);

    /// <summary>Builds the worker standing at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static Parts Build(Vector3 position, float yaw)
    {
        var root = new GameObject(StoneNames.Worker) { Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 80f;
        // Physics may push the worker but not turn it, so the capsule stays upright; lying down is
        // a pose of Figure alone.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.32f;
        capsule.Height = 1.8f;
        // Half the height, so the capsule's lower end meets the root's origin and the root's
        // position is where the feet stand.
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Friction = 0f;

        var figure = Pivot("Figure", root.Transform, Vector3.Zero);
        // The leg's length: the boot's centre is 0.9 below the hips and half its height is 0.06,
        // so the sole ends at about -0.01. The clips that move Hips start from this same height;
        // change them together.
        var hips = Pivot("Hips", figure, new Vector3(0, 0.95f, 0));
        var torso = Pivot("Torso", hips, Vector3.Zero);
        Block("Jacket", torso, new Vector3(0, 0.3f, 0), new Vector3(0.52f, 0.6f, 0.3f), Jacket);
        // The stripes are 0.02 wider and deeper than the jacket, so they stand 0.01 proud on each
        // side instead of sharing its surfaces.
        Block("Stripe", torso, new Vector3(0, 0.22f, 0), new Vector3(0.54f, 0.07f, 0.32f), Reflective);
        Block("Stripe Upper", torso, new Vector3(0, 0.42f, 0), new Vector3(0.54f, 0.07f, 0.32f), Reflective);
        Block("Head", torso, new Vector3(0, 0.78f, 0), new Vector3(0.26f, 0.28f, 0.26f), Skin);
        Block("Hard Hat", torso, new Vector3(0, 0.95f, 0.01f), new Vector3(0.32f, 0.12f, 0.34f), Helmet);
        Block("Hat Brim", torso, new Vector3(0, 0.9f, 0.12f), new Vector3(0.3f, 0.03f, 0.16f), Helmet);

        // Set on the R pass of the loop, so it is filled before Build returns it.
        Transform hand = null!;
        foreach (var (side, x) in new[] { ("L", -0.33f), ("R", 0.33f) })
        {
            var arm = Pivot("Arm " + side, torso, new Vector3(x, 0.55f, 0));
            Block("Sleeve " + side, arm, new Vector3(0, -0.27f, 0), new Vector3(0.14f, 0.55f, 0.16f), Jacket);
            Block("Glove " + side, arm, new Vector3(0, -0.6f, 0), new Vector3(0.12f, 0.12f, 0.13f), Trousers);
            if (side == "R")
            {
                hand = Pivot("Hand R", arm, new Vector3(0, -0.62f, 0.16f));
            }

            // The legs reuse the arm's x, drawn in: 0.33 * 0.42 is about 0.14 to each side. They
            // hang from the hips, so a leaning torso leaves them in place.
            var leg = Pivot("Leg " + side, hips, new Vector3(x * 0.42f, 0, 0));
            Block("Trouser " + side, leg, new Vector3(0, -0.44f, 0), new Vector3(0.18f, 0.85f, 0.2f), Trousers);
            Block("Boot " + side, leg, new Vector3(0, -0.9f, 0.05f), new Vector3(0.2f, 0.12f, 0.3f), Boots);
        }

        var animator = root.AddComponent<Animator>();
        Animate(animator);
        var movement = root.AddComponent<ThirdPersonMovement>();
        movement.animator = animator;
        return new Parts(root, movement, animator, hand);
    }

    /// <summary>
    /// Angles are in degrees. Positive x tips an upright joint forward, so a hanging arm or leg
    /// needs negative x to swing forward.
    /// </summary>
    private static void Animate(Animator animator)
    {
        const string legL = "Figure/Hips/Leg L", legR = "Figure/Hips/Leg R", armL = "Figure/Hips/Torso/Arm L", armR = "Figure/Hips/Torso/Arm R";
        const string torso = "Figure/Hips/Torso", figure = "Figure", hips = "Figure/Hips";
        var idle = new AnimationClip("Idle") { Loop = true }
            .EulerRotation(torso, (0, new(0, 0, 0)), (1.2f, new(2, 0, 0)), (2.4f, new(0, 0, 0)))
            .EulerRotation(armL, (0, new(0, 0, -4)), (2.4f, new(0, 0, -4)))
            .EulerRotation(armR, (0, new(0, 0, 4)), (2.4f, new(0, 0, 4)));
        var walk = Gait("Walk", 1.0f, 28, 22, 4);
        var run = Gait("Run", 0.62f, 48, 45, 14);
        // Kneels within 0.6 seconds, the hips dropping by 0.4. The hips key at 2 seconds repeats
        // the one at 0.6, which holds the pose.
        var place = new AnimationClip("PlaceBomb")
            .Position(hips, (0, new(0, 0.95f, 0)), (0.6f, new(0, 0.55f, 0)), (2f, new(0, 0.55f, 0)))
            .EulerRotation(torso, (0, Vector3.Zero), (0.6f, new(42, 0, 0)))
            .EulerRotation(legL, (0, Vector3.Zero), (0.6f, new(-80, 0, 0)))
            .EulerRotation(legR, (0, Vector3.Zero), (0.6f, new(20, 0, 0)))
            .EulerRotation(armL, (0, Vector3.Zero), (0.6f, new(-70, 0, 0)))
            .EulerRotation(armR, (0, Vector3.Zero), (0.6f, new(-75, 0, 0)));
        var dodge = new AnimationClip("Dodging")
            .Position(hips, (0, new(0, 0.95f, 0)), (0.35f, new(0, 0.5f, 0)), (0.7f, new(0, 0.42f, 0)))
            .EulerRotation(torso, (0, Vector3.Zero), (0.35f, new(55, 0, 0)))
            .EulerRotation(legL, (0, Vector3.Zero), (0.35f, new(-95, 0, 0)))
            .EulerRotation(legR, (0, Vector3.Zero), (0.35f, new(-70, 0, 0)))
            .EulerRotation(armL, (0, Vector3.Zero), (0.35f, new(-160, 0, -20)))
            .EulerRotation(armR, (0, Vector3.Zero), (0.35f, new(-160, 0, 20)));
        // Turns Figure, not the root, onto its back, so the capsule is not moved by the clip.
        var dead = new AnimationClip("isDead")
            .EulerRotation(figure, (0, Vector3.Zero), (0.5f, new(-85, 0, 0)))
            .Position(figure, (0, Vector3.Zero), (0.5f, new(0, 0.25f, -0.2f)))
            .EulerRotation(armL, (0, Vector3.Zero), (0.5f, new(-20, 0, -60)))
            .EulerRotation(armR, (0, Vector3.Zero), (0.5f, new(-20, 0, 60)))
            .EulerRotation(legL, (0, Vector3.Zero), (0.5f, new(0, 0, -12)))
            .EulerRotation(legR, (0, Vector3.Zero), (0.5f, new(0, 0, 12)));

        var c = animator.Definition;
        c.AddState("Idle", idle);
        c.AddState("Walk", walk);
        c.AddState("Run", run);
        // The same constant names the state here and the bool that switches it below.
        c.AddState(BombHandler.PlaceBombParameter, place);
        c.AddState(BombHandler.DodgingParameter, dodge);
        c.AddState(BombHandler.DeadParameter, dead);
        c.DefaultState = "Idle";

        // The blast and the placing win over moving; moving picks its gait by speed.
        c.AddTransition(null, BombHandler.DeadParameter).WhenBool(BombHandler.DeadParameter, true).Blend(0.15f);
        // With null as its source the transition belongs to no single state, so it can cut in on
        // placing as well as on moving.
        c.AddTransition(null, BombHandler.DodgingParameter).WhenBool(BombHandler.DodgingParameter, true).Blend(0.1f);
        c.AddTransition(BombHandler.PlaceBombParameter, "Idle").WhenBool(BombHandler.PlaceBombParameter, false).Blend(0.3f);
        // Placing is entered from these three states only, so its flag does not pull the worker
        // out of a dodge or a fall.
        foreach (var from in new[] { "Idle", "Walk", "Run" })
        {
            c.AddTransition(from, BombHandler.PlaceBombParameter).WhenBool(BombHandler.PlaceBombParameter, true).Blend(0.2f);
        }

        // Two transitions make an either-or: a speed of 0.5 or of -0.5 starts the walk.
        c.AddTransition("Idle", "Walk").When(ThirdPersonMovement.SpeedParameter, ConditionMode.Greater, 0.15f).Blend(0.2f);
        c.AddTransition("Idle", "Walk").When(ThirdPersonMovement.SpeedParameter, ConditionMode.Less, -0.15f).Blend(0.2f);
        // A negative speed is never above 3, so going backwards stays a walk.
        c.AddTransition("Walk", "Run").When(ThirdPersonMovement.SpeedParameter, ConditionMode.Greater, 3f).Blend(0.2f);
        c.AddTransition("Run", "Walk").When(ThirdPersonMovement.SpeedParameter, ConditionMode.Less, 3f).Blend(0.2f);
        // Both conditions must hold, so Idle needs a speed strictly between -0.15 and 0.15. A run
        // that stops dead passes through Walk first.
        c.AddTransition("Walk", "Idle").When(ThirdPersonMovement.SpeedParameter, ConditionMode.Less, 0.15f).When(ThirdPersonMovement.SpeedParameter, ConditionMode.Greater, -0.15f).Blend(0.25f);
    }

    /// <summary>A looping stride: legs and arms swing in opposition, the torso leans into it.</summary>
    private static AnimationClip Gait(string name, float period, float legSwing, float armSwing, float lean)
    {
        const string legL = "Figure/Hips/Leg L", legR = "Figure/Hips/Leg R", armL = "Figure/Hips/Torso/Arm L", armR = "Figure/Hips/Torso/Arm R";
        var half = period / 2;
        // The run leans 14 and bobs 0.08; the walk leans 4 and bobs 0.04.
        var bob = lean > 10 ? 0.08f : 0.04f;
        // First and last keys match, so the loop joins without a jump. The hips rise twice per
        // period, as the legs pass each other: at 0.25 and 0.75 seconds in the walk.
        return new AnimationClip(name) { Loop = true }
            .EulerRotation(legL, (0, new(legSwing, 0, 0)), (half, new(-legSwing, 0, 0)), (period, new(legSwing, 0, 0)))
            .EulerRotation(legR, (0, new(-legSwing, 0, 0)), (half, new(legSwing, 0, 0)), (period, new(-legSwing, 0, 0)))
            .EulerRotation(armL, (0, new(-armSwing, 0, -4)), (half, new(armSwing, 0, -4)), (period, new(-armSwing, 0, -4)))
            .EulerRotation(armR, (0, new(armSwing, 0, 4)), (half, new(-armSwing, 0, 4)), (period, new(armSwing, 0, 4)))
            .EulerRotation("Figure/Hips/Torso", (0, new(lean, 0, 0)), (period, new(lean, 0, 0)))
            .Position("Figure/Hips", (0, new(0, 0.95f, 0)), (half / 2, new(0, 0.95f + bob, 0)), (half, new(0, 0.95f, 0)),
                (half * 1.5f, new(0, 0.95f + bob, 0)), (period, new(0, 0.95f, 0)));
    }

    private static Transform Pivot(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>
    /// After new, Block means the type, not this method of the same name.
    /// </summary>
    private static void Block(string name, Transform parent, Vector3 at, Vector3 size, Color color) =>
        new Block(name, at, size, color).Build(parent);
}
