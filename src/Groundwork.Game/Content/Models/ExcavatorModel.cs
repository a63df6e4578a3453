/*
 * Assembles an excavator from nested parts and hands back the joints, controllers and fittings
 * that a scene drives. Build describes the whole tree in one initializer; each joint is a child of
 * the one before it, so turning the cab carries boom, arm and bucket along. As the tree is built,
 * Equip runs on the root and adds the vehicle rig, animator, controller and sounds, which Build
 * then fetches and links together. Part names tie it all up: the path constants, the animation
 * clips and the track lookups work only while they match the names given in Build.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>
/// A tracked excavator: undercarriage with scrolling tracks, a cab that swings on its turntable,
/// and boom, arm and bucket as separate joints. The bucket's tip carries the digging trigger and
/// the earth it scoops. The pro model is the larger dark-blue machine with a ripper-toothed bucket.
/// </summary>
public static class ExcavatorModel
{
    public const string Name = "Excavator";
    /// <summary>
    /// These paths start below the root and repeat the part names in Build, level by level. The
    /// clips in ButtonMoves find their joints by them, so renaming or re-nesting a joint means
    /// changing its path and the paths of the joints under it.
    /// </summary>
    public const string CabPath = "Cab";
    public const string BoomPath = "Cab/Boom";
    public const string ArmPath = "Cab/Boom/Arm";
    public const string BucketPath = "Cab/Boom/Arm/Bucket";

    /// <summary>The button poses: boom, arm and bucket pitch against their parent, cab yaw, degrees.</summary>
    public static class Poses
    {
        /// <summary>
        /// Negative pitch raises a joint. The boom's first beam is drawn at 55 degrees, so it
        /// stands at 55 - 20 = 35 degrees when down and at 55 + 25 = 80 degrees when up.
        /// </summary>
        public const float BoomUp = -25f, BoomDown = 20f;
        /// <summary>
        /// The arm beam is drawn falling at 60 degrees, so within the boom's frame it falls at 50
        /// degrees when down and at 5 degrees when up. The boom's own pitch comes on top of that.
        /// </summary>
        public const float ArmUp = -55f, ArmDown = -10f;
        /// <summary>
        /// Positive pitch curls the bucket's tip back towards the machine to hold earth; negative
        /// pitch swings it out forward to drop it. The bucket itself is built at 0, between the
        /// two.
        /// </summary>
        public const float BucketFilled = 80f, BucketEmptied = -60f;
        /// <summary>
        /// A yaw of 0 is the cab facing straight ahead, as it is built; the left pose is a quarter
        /// turn from there.
        /// </summary>
        public const float CabLeft = -90f, CabRight = 0f;
    }

    /// <summary>The joints and fittings a scene wires to its work controls.</summary>
    public sealed record Parts(GameObject Root, VehicleController Vehicle, ExcavatorController Controller, Animator Animator,
        Transform Cab, Transform Boom, Transform Arm, Transform Bucket, Digger Tip, GameObject BucketEarth, GameObject Kit);

    /// <summary>
    /// Works in three steps: describe and build the tree, move the beacon onto the cab, then link
    /// the components that Equip left on the root. The pro flag sets colours, tooth length, kit
    /// name, one rig figure and the names of the animation states.
    /// </summary>
    public static Parts Build(Vector3 position, float yaw, bool pro)
    {
        var body = pro ? Palette.ProNavy : Palette.ConstructionYellow;
        var trim = pro ? Palette.ProBlue : Palette.Graphite;
        // Filled in from inside the initializer below, so that deeply nested parts can be reached
        // afterwards without a search by name. Their Object is read only after Build has run on
        // the root.
        Part cab, boom, arm, bucket, tip, earth, kit;
        var root = new Part(Name)
        {
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                new Block("Track Frame", new Vector3(0, 0.6f, 0), new Vector3(1.5f, 0.45f, 3.3f), Palette.Steel),
                Track("Track L", -1.15f),
                Track("Track R", 1.15f),
                RoadWheel("Road Wheel L1", -1.15f, 1.4f), RoadWheel("Road Wheel L2", -1.15f, 0.45f),
                RoadWheel("Road Wheel L3", -1.15f, -0.45f), RoadWheel("Road Wheel L4", -1.15f, -1.4f),
                RoadWheel("Road Wheel R1", 1.15f, 1.4f), RoadWheel("Road Wheel R2", 1.15f, 0.45f),
                RoadWheel("Road Wheel R3", 1.15f, -0.45f), RoadWheel("Road Wheel R4", 1.15f, -1.4f),
                (cab = new Part("Cab")
                {
                    At = new Vector3(0, 1.0f, 0),
                    Children =
                    {
                        new Cylinder("Turntable", new Vector3(0, 0.08f, 0), 1.05f, 0.16f, Palette.Graphite, 16),
                        new Block("Upper Body", new Vector3(0, 0.6f, -0.45f), new Vector3(2.6f, 0.85f, 3.1f), body),
                        new Block("Counterweight", new Vector3(0, 0.7f, -2.15f), new Vector3(2.62f, 0.95f, 0.7f), body),
                        new Block("Counterweight Band", new Vector3(0, 0.45f, -2.51f), new Vector3(2.5f, 0.22f, 0.04f), trim),
                        new Block("Tail Lamp L", new Vector3(-1.05f, 0.95f, -2.51f), new Vector3(0.22f, 0.12f, 0.04f), Palette.Brick) { Emission = Palette.Brick },
                        new Block("Tail Lamp R", new Vector3(1.05f, 0.95f, -2.51f), new Vector3(0.22f, 0.12f, 0.04f), Palette.Brick) { Emission = Palette.Brick },
                        new Block("Engine Cover", new Vector3(0.55f, 1.15f, -1.15f), new Vector3(1.35f, 0.28f, 1.5f), body),
                        new Cylinder("Exhaust", new Vector3(0.95f, 1.55f, -0.75f), 0.08f, 0.6f, Palette.Chrome),
                        new Block("Cabin", new Vector3(-0.72f, 1.8f, 0.45f), new Vector3(1.05f, 1.5f, 1.35f), body),
                        new Block("Cabin Roof", new Vector3(-0.72f, 2.58f, 0.42f), new Vector3(1.12f, 0.08f, 1.45f), trim),
                        new Block("Windscreen", new Vector3(-0.72f, 1.95f, 1.13f), new Vector3(0.9f, 1.0f, 0.05f), Palette.CabGlass),
                        new Block("Side Window", new Vector3(-1.25f, 1.95f, 0.45f), new Vector3(0.05f, 0.9f, 1.1f), Palette.CabGlass),
                        new Block("Stripe", new Vector3(0, 0.55f, -0.45f), new Vector3(2.64f, 0.12f, 3.0f), trim),
                        new Block("Work Lamp", new Vector3(-0.72f, 2.5f, 1.16f), new Vector3(0.3f, 0.14f, 0.08f), Palette.LampCream) { Emission = Palette.LampCream },
                        (boom = new Part("Boom")
                        {
                            At = new Vector3(0.35f, 1.05f, 1.0f),
                            Turn = new Vector3(Poses.BoomDown, 0, 0),
                            Children =
                            {
                                Beam("Boom Foot", new Vector3(0, 0, 0), 55f, 3.0f, 0.55f, 0.62f, body),
                                Beam("Boom Reach", new Vector3(0, 2.46f, 1.72f), 15f, 2.7f, 0.5f, 0.55f, body),
                                Beam("Boom Ram", new Vector3(0, -0.55f, 0.2f), 38f, 2.6f, 0.16f, 0.16f, Palette.Chrome),
                                (arm = new Part("Arm")
                                {
                                    At = new Vector3(0, 3.13f, 4.23f),
                                    Turn = new Vector3(Poses.ArmDown, 0, 0),
                                    Children =
                                    {
                                        Beam("Arm Beam", Vector3.Zero, -60f, 3.2f, 0.42f, 0.5f, body),
                                        Beam("Arm Ram", new Vector3(0, 0.45f, -0.35f), -35f, 2.2f, 0.13f, 0.13f, Palette.Chrome),
                                        (bucket = new Part("Bucket")
                                        {
                                            At = new Vector3(0, -2.77f, 1.6f),
                                            Children =
                                            {
                                                new Cylinder("Bucket Pin", Vector3.Zero, 0.14f, 0.7f, Palette.Steel) { Turn = new Vector3(0, 0, 90) },
                                                new Block("Bucket Back", new Vector3(0, -0.6f, 0.18f), new Vector3(1.3f, 1.15f, 0.1f), Palette.Steel),
                                                new Block("Bucket Floor", new Vector3(0, -1.15f, -0.2f), new Vector3(1.3f, 0.1f, 0.8f), Palette.Steel),
                                                new Block("Bucket Side L", new Vector3(-0.62f, -0.7f, -0.15f), new Vector3(0.06f, 1.05f, 0.75f), Palette.Steel),
                                                new Block("Bucket Side R", new Vector3(0.62f, -0.7f, -0.15f), new Vector3(0.06f, 1.05f, 0.75f), Palette.Steel),
                                                new Block("Cutting Edge", new Vector3(0, -1.17f, -0.62f), new Vector3(1.32f, 0.06f, 0.12f), Palette.Chrome),
                                                Tooth(-0.45f, pro), Tooth(-0.15f, pro), Tooth(0.15f, pro), Tooth(0.45f, pro),
                                                (earth = new Block("Bucket Earth", new Vector3(0, -0.75f, -0.2f), new Vector3(1.16f, 0.6f, 0.7f), Palette.Earth)
                                                {
                                                    Texture = "dirt",
                                                    Hidden = true,
                                                }),
                                                (tip = new Part("Bucket Tip")
                                                {
                                                    At = new Vector3(0, -1.15f, -0.55f),
                                                    With = go =>
                                                    {
                                                        // The box is centred on the tip and covers the
                                                        // cutting edge: it reaches from z -0.775 to -0.325
                                                        // in the bucket's frame, while the edge lies at
                                                        // -0.62. Move it along with the edge if the bucket
                                                        // changes shape.
                                                        var sensor = go.AddComponent<BoxCollider>();
                                                        sensor.Size = new Vector3(1.2f, 0.4f, 0.45f);
                                                        // As a trigger it reports what it overlaps without
                                                        // pushing it away, so the tip can enter a solid.
                                                        sensor.IsTrigger = true;
                                                        // Sits on the same object as the trigger box, and is
                                                        // fetched from there for the Tip of the returned
                                                        // Parts.
                                                        go.AddComponent<Digger>();
                                                    },
                                                }),
                                            },
                                        }),
                                    },
                                }),
                            },
                        }),
                    },
                }),
                (kit = new Part(pro ? "Pro Kit" : "Basic Kit")
                {
                    Children =
                    {
                        new Block("Beacon", new Vector3(-0.72f, 3.7f, 0.4f), new Vector3(0.22f, 0.16f, 0.22f), pro ? Palette.ProBlue : Palette.BeaconAmber)
                        {
                            Emission = pro ? Palette.ProBlue : Palette.BeaconAmber,
                        },
                    },
                }),
            },
            With = go => Equip(go, pro),
        }.Build();

        // The beacon rides on the cab roof.
        kit.Object.Transform.SetParent(cab.Object.Transform, worldPositionStays: false);
        // The beacon's height of 3.7 is measured from the root, but the cab's origin already lies
        // 1.0 above it. Lowering the kit by 1.0 cancels that: the beacon sits 2.7 above the cab's
        // origin, with its underside at 2.62, exactly the top of the cabin roof. A change to the
        // cab's height must be matched here.
        kit.Object.Transform.LocalPosition = new Vector3(0, -1.0f, 0);

        // Equip has added these components by now, since it ran during the root's Build; fetching
        // them any earlier would find nothing.
        var controller = root.GetComponent<ExcavatorController>()!;
        // Must be the same flag that Equip passed to ButtonMoves, because the basic and pro
        // machines name their animation states differently.
        controller.isPro = pro;
        var animator = root.GetComponent<Animator>()!;
        controller.ExcavatorAnimator = animator;
        return new Parts(root, root.GetComponent<VehicleController>()!, controller, animator, cab.Object.Transform, boom.Object.Transform,
            arm.Object.Transform, bucket.Object.Transform, tip.Object.GetComponent<Digger>()!, earth.Object, kit.Object);
    }

    /// <summary>
    /// Runs as the root's With step and relies on the tracks existing already, because it looks
    /// them up by name.
    /// </summary>
    private static void Equip(GameObject go, bool pro)
    {
        // The pro flag changes one figure here, 16000 instead of 13000; speeds, forces and hull
        // are shared. The hull is two boxes: a low one over the tracks, from y 0.25 to 1.25, and
        // one in MoreHull for the upper body, from 1.2 to 2.6. They overlap a little, so no gap is
        // left between them. Boom, arm and bucket lie outside both.
        var vehicle = new MachineRig(VehicleFamily.Excavator, pro ? 16000f : 13000f, new Vector3(0, 0.7f, -0.3f),
            new Vector3(3.0f, 1.0f, 4.2f), new Vector3(0, 0.75f, 0))
        {
            AngularDrag = 1.5f,
            MoreHull = [(new Vector3(2.6f, 1.4f, 2.6f), new Vector3(0, 1.9f, -0.6f))],
            Steering = DriveSteering.Skid,
            SkidTurnRate = 36f,
            MaxSpeed = 12f,
            MaxReverseSpeed = 8f,
            MotorForce = 90000f,
            BrakeTorque = 9000f,
            CameraDistance = 9.54f,
            CameraHeight = 4f,
        }.Attach(go);
        // The lookup goes by the names given in Build, so a renamed track must be renamed here and
        // in the loop below as well.
        vehicle.TrackLeft = go.Transform.Find("Track L");
        vehicle.TrackRight = go.Transform.Find("Track R");

        foreach (var side in new[] { "Track L", "Track R" })
        {
            // Each track gets its own component, pointed back at the root. A track that is not
            // found throws here, while the machine is being built.
            go.Transform.Find(side)!.GameObject.AddComponent<ExcavatorChainRotation>().Excavator = go;
        }

        var animator = go.AddComponent<Animator>();
        animator.Controller = ButtonMoves(pro);
        // Starts switched off, so that no clip drives the joints until the animator is enabled.
        animator.Enabled = false;
        go.AddComponent<ExcavatorController>();
        Sounds(go);
    }

    /// <summary>The key-framed moves of the work buttons, one state each.</summary>
    private static AnimatorController ButtonMoves(bool pro)
    {
        var c = new AnimatorController();
        // Holding still: the joints stay where the sticks or the last move left them.
        c.AddState("Hold", null);
        // Only the basic machine's states carry the suffix; the pro machine uses the bare names.
        // The clips are the same for both.
        var suffix = pro ? "" : ExcavatorController.BasicSuffix;
        // Adds one state with a clip of three keys: the start, 55 per cent of the way at half
        // time, and the end. The first half thus covers slightly more ground than the second.
        // Every clip starts from its fixed pose, not from where the joint happens to be.
        void Move(string state, string path, Vector3 from, Vector3 to, float seconds) =>
            c.AddState(state + suffix, new AnimationClip(state).Rotation(path, (0, from), (seconds * 0.5f, SimVector.Lerp(from, to, 0.55f)), (seconds, to)));
        // The boom goes from 20 to -25 degrees: at 0.8 s it is at 20 - 0.55 * 45 = -4.75, and at
        // 1.6 s it arrives. Lowering covers the same 45 degrees in 1.4 s.
        Move(ExcavatorController.BoomUpState, BoomPath, new(Poses.BoomDown, 0, 0), new(Poses.BoomUp, 0, 0), 1.6f);
        Move(ExcavatorController.BoomDownState, BoomPath, new(Poses.BoomUp, 0, 0), new(Poses.BoomDown, 0, 0), 1.4f);
        Move(ExcavatorController.ArmUpState, ArmPath, new(Poses.ArmDown, 0, 0), new(Poses.ArmUp, 0, 0), 1.3f);
        Move(ExcavatorController.ArmDownState, ArmPath, new(Poses.ArmUp, 0, 0), new(Poses.ArmDown, 0, 0), 1.3f);
        // The cab swings 90 degrees in 2.2 s and has reached -49.5 at 1.1 s. Left and right are
        // mirror moves between the same two poses.
        Move(ExcavatorController.MoveLeftState, CabPath, new(0, Poses.CabRight, 0), new(0, Poses.CabLeft, 0), 2.2f);
        Move(ExcavatorController.MoveRightState, CabPath, new(0, Poses.CabLeft, 0), new(0, Poses.CabRight, 0), 2.2f);
        // The longest sweep of all, 140 degrees: it starts at -60, passes 17 at 0.55 s and ends at
        // 80.
        Move(ExcavatorController.BucketFillState, BucketPath, new(Poses.BucketEmptied, 0, 0), new(Poses.BucketFilled, 0, 0), 1.1f);
        Move(ExcavatorController.BucketEmptyState, BucketPath, new(Poses.BucketFilled, 0, 0), new(Poses.BucketEmptied, 0, 0), 0.9f);
        return c;
    }

    /// <summary>
    /// Puts one shared source on the root for single sounds and three looping ones on child
    /// objects, each switched by activating its object.
    /// </summary>
    private static void Sounds(GameObject go)
    {
        var source = go.AddComponent<AudioSource>().PlaceInWorld();
        // This source is given clips by others, so it must stay silent when the machine appears.
        source.PlayOnAwake = false;
        var audio = go.AddComponent<AudioController>();
        audio.ForExcavator = true;
        audio.Source = source;
        // The position in this array matters: index 0 holds no clip, so the first sound is at
        // index 1. Code that plays from it has to allow for the null.
        audio.ExcavatorAudio = [null, GameSounds.Clunk, GameSounds.BucketFill];
        audio.ExArmSound = Loop(go, "Arm Sound", GameSounds.HydraulicLoop, 0.7f);
        audio.ExBucketSound = Loop(go, "Bucket Sound", GameSounds.HydraulicLoop, 0.5f);
        audio.BucketEmptySound = Loop(go, "Bucket Dump Sound", GameSounds.DumpLoop, 0.8f);
    }

    /// <summary>A looping sound that plays while its object is active.</summary>
    public static GameObject Loop(GameObject owner, string name, AudioClip clip, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(owner.Transform, false);
        var source = go.AddComponent<AudioSource>().PlaceInWorld();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        // Switched off only once the source is fully set up, so the loop stays silent until a
        // caller activates the object.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The sprocket and idler are laid on their sides by the 90 degree turn, so their axles run
    /// across the machine. Being 0.76 wide against the track's 0.72, they show 0.02 on either side,
    /// and they reach past the block's ends: 1.95 + 0.36 = 2.31 against 2.15.
    /// </summary>
    private static Block Track(string name, float x) => new(name, new Vector3(x, 0.5f, 0), new Vector3(0.72f, 0.85f, 4.3f), Palette.Tyre)
    {
        Texture = "track",
        Glossiness = 0.05f,
        Children =
        {
            new Cylinder(name + " Sprocket", new Vector3(0, 0.05f, -1.95f), 0.36f, 0.76f, Palette.Steel, 12) { Turn = new Vector3(0, 0, 90) },
            new Cylinder(name + " Idler", new Vector3(0, 0.05f, 1.95f), 0.34f, 0.76f, Palette.Steel, 12) { Turn = new Vector3(0, 0, 90) },
        },
    };

    /// <summary>A hidden ray-cast wheel under a track: the tracks roll on these.</summary>
    private static Part RoadWheel(string name, float x, float z) => new(name)
    {
        At = new Vector3(x, 0.75f, z),
        With = go =>
        {
            // Four of these stand in line under each track, all powered and none set to steer;
            // turning is left to the skid steering chosen in Equip. They share one spring and
            // damper setting, so the machine rests evenly.
            var wheel = go.AddComponent<VehicleWheel>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.2f;
            wheel.Spring = 160000f;
            wheel.Damper = 14000f;
            wheel.Powered = true;
        },
    };

    /// <summary>A straight beam from <paramref name="from"/> rising at <paramref name="elevation"/> degrees (negative: falling).</summary>
    private static Block Beam(string name, Vector3 from, float elevation, float length, float width, float height, Color color)
    {
        // A block is placed by its middle, so the centre is found half a length along the slope.
        // The boom foot, 3.0 long at 55 degrees, has its centre at (0, 1.23, 0.86) and its far end
        // at (0, 2.46, 1.72), which is where the boom reach starts. Changing a beam's length or
        // slope means moving whatever is joined to its end.
        var rad = elevation * MathF.PI / 180f;
        var centre = from + new Vector3(0, SimMath.Sin(rad), SimMath.Cos(rad)) * (length / 2);
        // The length runs along z, and the sign is flipped because a positive pitch would tip the
        // front end down.
        return new Block(name, centre, new Vector3(width, height, length), color) { Turn = new Vector3(-elevation, 0, 0) };
    }

    /// <summary>
    /// The sign in the name keeps left and right teeth apart, as in Tooth -0.45 and Tooth +0.45.
    /// The centre is the same for both models, so the longer pro tooth reaches 0.05 further out, to
    /// z -0.87 instead of -0.82.
    /// </summary>
    private static Block Tooth(float x, bool pro) =>
        new($"Tooth {x:+0.00;-0.00}", new Vector3(x, -1.17f, -0.72f), new Vector3(0.1f, 0.08f, pro ? 0.3f : 0.2f), Palette.Chrome);
}
