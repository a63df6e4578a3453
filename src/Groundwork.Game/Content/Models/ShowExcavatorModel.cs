/*
 * Builds the excavator as nested pivots, cab, boom, arm and bucket, and animates it with one clip
 * per move. Each pose is a Vector4 of joint angles, and a table in Controller pairs the poses into
 * moves. The clips find the joints by their path of part names under the root, where the Animator
 * sits, so renaming or re-nesting a pivot means changing the paths in Move and BucketOf too.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>
/// A small excavator for backdrops that digs, lifts, swings, dumps and returns in a
/// loop: one animator state per move, each following the last at its exit time.
/// </summary>
public static class ShowExcavatorModel
{
    /// <summary>
    /// These serve as both state and clip names, and the transitions refer to states by them, so
    /// each must stay unique.
    /// </summary>
    public const string Reach = "Reach", Dig = "Dig", Lift = "Lift", Swing = "Swing", Dump = "Dump", Return = "Return";

    // Joint angles: cab swing (Y), boom, arm and bucket pitch (X), degrees.
    private static readonly Vector4 Rest = new(0, -30, 60, 20);
    /// <summary>
    /// Each pitch is relative to the parent joint, so they add up along the chain: here the arm
    /// stands at -6 + 84 = 78 degrees and the bucket at 78 + 35 = 113.
    /// </summary>
    private static readonly Vector4 Dug = new(0, -6, 84, 35);
    /// <summary>
    /// Only the bucket differs from Dug, turning 90 degrees from 35 to -55 while the boom and arm
    /// hold still.
    /// </summary>
    private static readonly Vector4 Curled = new(0, -6, 84, -55);
    private static readonly Vector4 Lifted = new(0, -42, 48, -55);
    /// <summary>
    /// Same as Lifted but for the cab, so the load swings round at a constant height.
    /// </summary>
    private static readonly Vector4 Swung = new(70, -42, 48, -55);
    /// <summary>
    /// The bucket turns 120 degrees, from -55 to 65, to empty itself, with the cab still at 70.
    /// </summary>
    private static readonly Vector4 Dumped = new(70, -36, 56, 65);

    public static Animator Build(Vector3 position, float heading)
    {
        var root = new Part("Gallery Excavator")
        {
            At = position,
            Turn = new Vector3(0, heading, 0),
            Children =
            {
                new Block("Tracks", new Vector3(0, 0.45f, 0), new Vector3(3.2f, 0.9f, 4.2f), Palette.Graphite),
                new Part("Cab")
                {
                    At = new Vector3(0, 0.9f, 0),
                    Children =
                    {
                        new Block("CabBody", new Vector3(0, 0.8f, -0.4f), new Vector3(2.6f, 1.6f, 2.8f), Palette.ConstructionYellow),
                        new Block("Window", new Vector3(-0.6f, 1.15f, 0.98f), new Vector3(1.1f, 0.8f, 0.1f), Palette.CabGlass),
                        new Part("Boom")
                        {
                            At = new Vector3(0.5f, 1.3f, 0.9f),
                            Children =
                            {
                                new Block("BoomBeam", new Vector3(0, 0, 1.7f), new Vector3(0.5f, 0.55f, 3.4f), Palette.ConstructionYellow),
                                new Part("Arm")
                                {
                                    At = new Vector3(0, 0, 3.4f),
                                    Children =
                                    {
                                        new Block("ArmBeam", new Vector3(0, 0, 1.3f), new Vector3(0.4f, 0.42f, 2.6f), Palette.ConstructionYellow),
                                        new Part("Bucket")
                                        {
                                            At = new Vector3(0, 0, 2.6f),
                                            Children = { new Block("Scoop", new Vector3(0, -0.1f, 0.35f), new Vector3(1.2f, 0.75f, 0.8f), Palette.Steel) },
                                        },
                                    },
                                },
                            },
                        },
                    },
                },
            },
            With = go => go.AddComponent<Animator>().Controller = Controller(),
        }.Build();
        // The Animator was added by the root's With action, which runs during Build, so it is
        // present here.
        return root.GetComponent<Animator>()!;
    }

    /// <summary>
    /// The path starts below the animator's own object, so this works only for an animator that
    /// Build returned.
    /// </summary>
    public static Transform BucketOf(Animator animator) => animator.Transform.Find("Cab/Boom/Arm/Bucket")!;

    /// <summary>
    /// Each move starts from the pose the one before it ended in, and Return ends at Rest where
    /// Reach begins, so the loop has no jump. One round takes 6.7 seconds.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController();
        (string Name, Vector4 From, Vector4 To, float Seconds)[] moves =
        [
            (Reach, Rest, Dug, 1.2f), (Dig, Dug, Curled, 0.8f), (Lift, Curled, Lifted, 1.0f),
            (Swing, Lifted, Swung, 1.3f), (Dump, Swung, Dumped, 0.7f), (Return, Dumped, Rest, 1.7f),
        ];
        for (var i = 0; i < moves.Length; i++)
        {
            var (name, from, to, seconds) = moves[i];
            c.AddState(name, Move(name, from, to, seconds));
            // The remainder closes the loop: after the last move, index 5, (5 + 1) % 6 gives 0,
            // which is Reach. Except for that last one, the target state is added only in the next
            // pass.
            c.AddTransition(name, moves[(i + 1) % moves.Length].Name).AfterExitTime(1f);
        }
        return c;
    }

    /// <summary>
    /// All four joints get keys even when an angle does not change, so every clip fixes the whole
    /// pose by itself.
    /// </summary>
    private static AnimationClip Move(string name, Vector4 from, Vector4 to, float seconds) => new AnimationClip(name)
        .Rotation("Cab", (0, new Vector3(0, from.X, 0)), (seconds, new Vector3(0, to.X, 0)))
        .Rotation("Cab/Boom", (0, new Vector3(from.Y, 0, 0)), (seconds, new Vector3(to.Y, 0, 0)))
        .Rotation("Cab/Boom/Arm", (0, new Vector3(from.Z, 0, 0)), (seconds, new Vector3(to.Z, 0, 0)))
        .Rotation("Cab/Boom/Arm/Bucket", (0, new Vector3(from.W, 0, 0)), (seconds, new Vector3(to.W, 0, 0)));
}
