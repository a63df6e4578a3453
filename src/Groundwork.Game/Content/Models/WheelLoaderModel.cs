/*
 * Describes the whole machine as a tree of named blocks, cylinders and wheels, then builds it and
 * wires the behaviour on. Build keeps references to the few parts it needs later while the tree is
 * being written, calls root.Build() once, and only then reads their live objects for the controls,
 * digger, dust and snow box. Blade, tip sensor and box mount are nested under the lift arm, so
 * they move with both joints. Beam and LoaderWheel make the repeated pieces, SnowBox the optional
 * load, and the caller gets the wired pieces back in one Parts record.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>An articulated wheel loader: cab and engine on the rear frame, a lift arm on the front
/// frame (joint <c>lifter1</c>) with the tilting blade at its end (joint <c>lifter2</c>). The blade's
/// tip senses the ground; it can carry a snow box.</summary>
public static class WheelLoaderModel
{
    /// <summary>The name the goals and failure volumes know a wheel loader by.</summary>
    public const string VehicleName = "wheel loader";

    /// <summary>The tag that lets a loader collect coins.</summary>
    public const string VehicleTag = "Lifter";

    /// <summary>
    /// Height of the arm's hinge above the loader's root. With ArmReach added, the blade's own
    /// pivot starts at height 2.0 - 1.3 = 0.7 and 0.9 + 1.9 = 2.8 forward.
    /// </summary>
    public const float ArmPivotHeight = 2.0f;
    public const float ArmPivotForward = 0.9f;
    /// <summary>
    /// From the arm's hinge to the blade's. It places the blade and also sets the length, middle
    /// and pitch of both beams, so these stay joined when it changes; the cross bar and the lift
    /// ram have their own fixed numbers and must be moved by hand.
    /// </summary>
    private static readonly Vector3 ArmReach = new(0, -1.3f, 1.9f);

    /// <summary>
    /// The live objects a caller may need after building. SnowBox is null unless the loader was
    /// built with one.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, LoaderControlsHandler Arm, GameObject Blade, Digger Tip,
        parentTrigger? SnowBox, GameObject BasicKit, GameObject ProKit);

    /// <summary>Builds a loader painted <paramref name="paint"/>, standing at <paramref name="position"/>.</summary>
    public static Parts Build(Vector3 position, float yaw, Color paint, bool withSnowBox = false)
    {
        // Filled in by the assignments inside the tree below, which lets a nested part be declared
        // in place and still be reached afterwards. They hold nothing until the tree has been
        // written out.
        Part lift = null!, blade = null!, tip = null!, mount = null!, basic = null!, pro = null!;
        var root = new Part(VehicleName)
        {
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Tag = VehicleTag,
            Children =
            {
                new Block("Rear Frame", new Vector3(0, 1.05f, -1.1f), new Vector3(1.9f, 0.7f, 2.6f), paint),
                new Block("Engine Hood", new Vector3(0, 1.6f, -1.75f), new Vector3(1.7f, 0.5f, 1.3f), paint),
                new Block("Grille", new Vector3(0, 1.6f, -2.42f), new Vector3(1.1f, 0.35f, 0.05f), Palette.Graphite),
                new Block("Counterweight", new Vector3(0, 1.15f, -2.55f), new Vector3(2.0f, 0.7f, 0.4f), paint),
                new Block("Tail Lamp L", new Vector3(-0.75f, 1.3f, -2.76f), new Vector3(0.22f, 0.14f, 0.04f), Palette.TailLamp) { Emission = Palette.TailLamp },
                new Block("Tail Lamp R", new Vector3(0.75f, 1.3f, -2.76f), new Vector3(0.22f, 0.14f, 0.04f), Palette.TailLamp) { Emission = Palette.TailLamp },
                new Block("Step", new Vector3(0, 0.8f, -2.78f), new Vector3(1.6f, 0.1f, 0.06f), Palette.Graphite),
                new Block("Cab", new Vector3(0, 1.95f, -0.45f), new Vector3(1.5f, 1.1f, 1.3f), paint),
                new Block("Windscreen", new Vector3(0, 2.05f, 0.21f), new Vector3(1.3f, 0.75f, 0.04f), Palette.CabGlass),
                new Block("Side Window L", new Vector3(-0.76f, 2.05f, -0.45f), new Vector3(0.04f, 0.65f, 1.0f), Palette.CabGlass),
                new Block("Side Window R", new Vector3(0.76f, 2.05f, -0.45f), new Vector3(0.04f, 0.65f, 1.0f), Palette.CabGlass),
                new Block("Cab Roof", new Vector3(0, 2.56f, -0.45f), new Vector3(1.7f, 0.12f, 1.5f), Palette.Graphite),
                new Block("Front Frame", new Vector3(0, 1.0f, 0.9f), new Vector3(1.2f, 0.6f, 1.8f), paint),
                new Block("Hinge", new Vector3(0, 1.0f, 0.0f), new Vector3(0.6f, 0.5f, 0.4f), Palette.Steel),
                new Block("Fender FL", new Vector3(-1.1f, 1.78f, 1.2f), new Vector3(0.7f, 0.08f, 1.4f), Palette.Graphite),
                new Block("Fender FR", new Vector3(1.1f, 1.78f, 1.2f), new Vector3(0.7f, 0.08f, 1.4f), Palette.Graphite),
                new Block("Fender RL", new Vector3(-1.1f, 1.78f, -1.6f), new Vector3(0.7f, 0.08f, 1.4f), Palette.Graphite),
                new Block("Fender RR", new Vector3(1.1f, 1.78f, -1.6f), new Vector3(0.7f, 0.08f, 1.4f), Palette.Graphite),
                new Block("Head Lamp L", new Vector3(-0.55f, 2.54f, 0.25f), new Vector3(0.2f, 0.14f, 0.08f), Palette.LampCream) { Emission = Palette.LampGlow },
                new Block("Head Lamp R", new Vector3(0.55f, 2.54f, 0.25f), new Vector3(0.2f, 0.14f, 0.08f), Palette.LampCream) { Emission = Palette.LampGlow },
                (lift = new Part("Lift Arm")
                {
                    At = new Vector3(0, ArmPivotHeight, ArmPivotForward),
                    Children =
                    {
                        Beam("Arm L", -0.72f, paint), Beam("Arm R", 0.72f, paint),
                        new Block("Arm Cross", new Vector3(0, -0.62f, 0.92f), new Vector3(1.35f, 0.22f, 0.22f), paint),
                        new Cylinder("Lift Ram", new Vector3(0, -0.55f, 0.3f), 0.09f, 1.2f, Palette.Chrome) { Turn = new Vector3(60, 0, 0), Glossiness = 0.9f },
                        (blade = new Part("Blade")
                        {
                            At = ArmReach,
                            Children =
                            {
                                new Block("Blade Back", new Vector3(0, -0.1f, 0.05f), new Vector3(2.8f, 1.0f, 0.12f), Palette.Steel),
                                new Block("Blade Floor", new Vector3(0, -0.58f, 0.5f), new Vector3(2.8f, 0.1f, 0.9f), Palette.Steel),
                                new Block("Blade Side L", new Vector3(-1.4f, -0.15f, 0.5f), new Vector3(0.1f, 0.9f, 0.9f), paint),
                                new Block("Blade Side R", new Vector3(1.4f, -0.15f, 0.5f), new Vector3(0.1f, 0.9f, 0.9f), paint),
                                new Block("Blade Lip", new Vector3(0, 0.42f, 0.2f), new Vector3(2.8f, 0.12f, 0.35f), paint),
                                new Block("Cutting Edge", new Vector3(0, -0.62f, 0.97f), new Vector3(2.8f, 0.06f, 0.14f), Palette.Chrome) { Glossiness = 0.8f },
                                (mount = new Part("Box Mount") { At = new Vector3(0, -0.12f, 0.56f) }),
                                (tip = new Part("Blade Tip")
                                {
                                    At = new Vector3(0, -0.62f, 0.6f),
                                    With = go =>
                                    {
                                        MachineRig.Sensor(go, new Vector3(2.6f, 0.2f, 0.9f), new Vector3(0, 0.12f, 0));
                                        // The dust script fetches its ParticleSystem from this
                                        // same object after the build, so the effect has to be
                                        // attached here and not on the blade.
                                        MachineRig.Effect(go, ParticlePresets.Dust);
                                    },
                                }),
                            },
                            // The back plate is solid from a hand's width above the edge up, so a lowered blade cuts
                            // into the ground without lifting the loader, and still pushes loads.
                            With = go => MachineRig.Solid(go, new Vector3(2.8f, 0.8f, 0.2f), new Vector3(0, 0.03f, 0.05f)),
                        }),
                    },
                }),
                LoaderWheel("Wheel FL", -1.1f, 1.2f, true), LoaderWheel("Wheel FR", 1.1f, 1.2f, true),
                LoaderWheel("Wheel RL", -1.1f, -1.6f, false), LoaderWheel("Wheel RR", 1.1f, -1.6f, false),
                (basic = MachineRig.Kit("Basic Kit", Palette.MachineOrange, 2.62f, 0.95f, 2.4f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, 2.62f, 0.95f, 2.4f, pro: true)),
            },
        };

        var go = root.Build();
        var vehicle = new MachineRig(Audio.VehicleFamily.WheelLoader, 9000f, new Vector3(0, 0.8f, -0.6f), new Vector3(2.0f, 1.3f, 3.4f), new Vector3(0, 1.35f, -1.0f))
        {
            MaxSpeed = 25f,
            MotorForce = 32000f,
            BrakeTorque = 7000f,
            MaxSteerAngle = 35f,
        }.Attach(go);

        // Joint 1 is the whole arm and joint 2 the blade alone. Both ranges take in zero: -0.38 to
        // 0.09 for the arm, -0.3 to 0.34 for the blade. The first pair is written maximum first
        // and the second minimum first, so go by the names when changing them.
        var arm = go.AddComponent<LoaderControlsHandler>();
        arm.lifter1 = lift.Object;
        arm.lifter2 = blade.Object;
        arm.loadMaxValue1 = 0.09f;
        arm.loadMinValue1 = -0.38f;
        arm.loadMinValue2 = -0.3f;
        arm.loadMaxValue2 = 0.34f;

        var digger = tip.Object.AddComponent<Digger>();
        digger.Parent = mount.Object;
        var dust = tip.Object.AddComponent<WheelLoaderParticles>();
        dust.iceParticles = tip.Object.GetComponent<ParticleSystem>();
        dust.loader = vehicle;

        // Stays null, and the digger's OBJ is left unset, when no snow box is asked for.
        parentTrigger? box = null;
        if (withSnowBox)
        {
            // Built as a child of the mount, which is also the digger's Parent, the box rides
            // along as the arm lifts and the blade tilts.
            box = SnowBox(mount.Object.Transform, go);
            digger.OBJ = box.GameObject;
        }

        return new Parts(vehicle, arm, blade.Object, digger, box, basic.Object, pro.Object);
    }

    /// <summary>A block of packed snow that rides in the blade.</summary>
    private static parentTrigger SnowBox(Transform mount, GameObject loader)
    {
        Part back = null!;
        var box = new Part(parentTrigger.SnowBoxName)
        {
            Children =
            {
                new Block("Snow Block", Vector3.Zero, new Vector3(2.2f, 0.8f, 0.75f), Palette.Snow) { Texture = "snow" },
                new Block("Snow Crown", new Vector3(0, 0.48f, 0), new Vector3(1.8f, 0.2f, 0.6f), Palette.Snow) { Texture = "snow" },
                (back = new Block("Back Face", new Vector3(0, 0, -0.39f), new Vector3(2.0f, 0.7f, 0.03f), Palette.Wrap)),
            },
            With = go =>
            {
                // Kinematic, so gravity and contacts don't move the box and it follows its parent;
                // the mass of 400 only counts once that flag is turned off.
                var body = go.AddComponent<Rigidbody>();
                body.Mass = 400f;
                body.IsKinematic = true;
                // Same size as the snow block, so this collider ends at 0.4 above the centre and
                // leaves out most of the crown, which reaches 0.58, and the thin back face behind.
                go.AddComponent<BoxCollider>().Size = new Vector3(2.2f, 0.8f, 0.75f);
            },
        }.Build(mount);

        var handler = box.AddComponent<parentTrigger>();
        handler.WheelLoader = loader;
        handler.backmesh = back.Object;
        return handler;
    }

    /// <summary>
    /// A straight bar from the arm's hinge to the blade's, shifted sideways by x. Its position is
    /// halfway along ArmReach because a block is placed by its middle.
    /// </summary>
    private static Block Beam(string name, float x, Color paint)
    {
        // The reach is the root of 1.3² + 1.9², about 2.30; with the extra 0.2 the bar is about
        // 2.50 long and passes each hinge by 0.1.
        var length = ArmReach.Length();
        // Y is negated because a positive turn about X dips the forward end: atan2(1.3, 1.9) gives
        // about 34.4 degrees, down towards the blade.
        var pitch = SimMath.Atan2(-ArmReach.Y, ArmReach.Z) * 180f / MathF.PI;
        return new Block(name, new Vector3(x, ArmReach.Y / 2, ArmReach.Z / 2), new Vector3(0.2f, 0.32f, length + 0.2f), paint)
        {
            Turn = new Vector3(pitch, 0, 0),
        };
    }

    /// <summary>
    /// Wheel's constructor powers only wheels that don't steer; the initializer runs after it, so
    /// Powered = true here drives all four. The anchor is at 0.95 and the radius is 0.75, which
    /// leaves 0.2 between the tyre's bottom and the root's level, less than the suspension distance
    /// of 0.25.
    /// </summary>
    private static Wheel LoaderWheel(string name, float x, float z, bool steers) =>
        new(name, new Vector3(x, 0.95f, z), 0.75f, 0.62f, steers)
        {
            Powered = true,
            SuspensionDistance = 0.25f,
            Spring = 200000f,
            Damper = 14000f,
        };
}
