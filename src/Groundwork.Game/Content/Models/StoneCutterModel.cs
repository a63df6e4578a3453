/*
 * Assembles the stone cutter as one Part tree and returns handles to the pieces other code drives.
 * Nodes needed later are kept in locals while the tree is written, and their objects can be read
 * only once the root is built. Building goes children first, so the saw with its trigger and
 * CutterHandler exists before MachineRig adds the body, hull and drive to the root. Afterwards the
 * spark object is handed to the saw's handler. The shared axle position and blade radius keep the
 * disc, teeth and sparks lined up.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A wheeled stone cutter: a low yellow carrier with its cab off to the left and a big
/// toothed saw disc on a frame in front, facing ahead, which spins and throws sparks as it cuts.</summary>
public static class StoneCutterModel
{
    /// <summary>How far ahead of the carrier's middle its solid front ends, just before the disc.</summary>
    public const float FrontFace = 2.6f;

    /// <summary>
    /// Sizes the disc, the ring of teeth and the height of the sparks together. With the axle at
    /// 1.35, the disc's lower edge is 0.3 above the carrier's origin.
    /// </summary>
    public const float BladeRadius = 1.05f;

    /// <summary>
    /// Centre of the disc in the carrier's space; the axle rod and the sparks are offset from it.
    /// The hull box given to MachineRig ends at 0.25 + 4.7 / 2 = 2.6, the same as FrontFace, but
    /// nothing links the two numbers, so change them together.
    /// </summary>
    private static readonly Vector3 Axle = new(0, 1.35f, 2.52f);
    /// <summary>
    /// Passed to both kits as their roof height, so the beacon sits on the low engine deck, whose
    /// top is at 1.25 + 0.55 / 2 = 1.525, and not on the cab.
    /// </summary>
    private const float DeckHeight = 1.55f;

    /// <summary>
    /// The sparks and both kits are inactive when returned, so a caller has to activate the one it
    /// wants to show.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, CutterHandler Saw, GameObject Sparks, GameObject BasicKit, GameObject ProKit);

    /// <summary>Builds the cutter at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static Parts Build(Vector3 position, float yaw)
    {
        // The parenthesised assignments inside the tree fill these as the initialiser runs. They
        // hold Part nodes, and reading Object on one before the final Build call throws.
        Part saw = null!, sparks = null!, basic = null!, pro = null!;
        var root = new Part("Cutter")
        {
            Tag = "Cutter",
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                // Child 0 holds the fittings a level may take off (child 1, the roof lamps).
                new Part("Fittings")
                {
                    // Order matters: the tool box holds index 0 so that the lamps stay at index 1.
                    // The lamps are placed in carrier space and not under the cab, so moving the
                    // cab, whose roof top is at 2.75, means moving them too.
                    Children =
                    {
                        new Block("Tool Box", new Vector3(1.16f, 1.05f, -0.6f), new Vector3(0.14f, 0.45f, 0.9f), Palette.Graphite),
                        new Part("Roof Lamps")
                        {
                            Children =
                            {
                                new Block("Lamp Bar", new Vector3(-0.62f, 2.76f, -0.3f), new Vector3(0.9f, 0.1f, 0.18f), Palette.Graphite),
                                new Block("Lamp L", new Vector3(-0.9f, 2.86f, -0.26f), new Vector3(0.3f, 0.16f, 0.12f), Palette.LampCream) { Emission = Palette.LampGlow },
                                new Block("Lamp R", new Vector3(-0.34f, 2.86f, -0.26f), new Vector3(0.3f, 0.16f, 0.12f), Palette.LampCream) { Emission = Palette.LampGlow },
                            },
                        },
                    },
                },
                new Block("Chassis", new Vector3(0, 0.8f, 0), new Vector3(2.0f, 0.45f, 4.1f), Palette.Steel),
                // A low engine deck and a cab off to the left, so the view from behind sees the saw.
                new Block("Engine Housing", new Vector3(0.3f, 1.25f, 0.2f), new Vector3(1.5f, 0.55f, 3.4f), Palette.ConstructionYellow),
                new Block("Front Plate", new Vector3(0, 1.05f, 2.0f), new Vector3(2.2f, 0.9f, 0.2f), Palette.Graphite),
                new Block("Grille", new Vector3(0, 1.45f, 2.0f), new Vector3(1.5f, 0.35f, 0.22f), Palette.Steel),
                new Block("Cab", new Vector3(-0.62f, 1.95f, -0.9f), new Vector3(0.95f, 1.45f, 1.5f), Palette.ConstructionYellow)
                {
                    Children =
                    {
                        new Block("Windscreen", new Vector3(0, 0.2f, 0.76f), new Vector3(0.75f, 0.8f, 0.04f), Palette.CabGlass),
                        new Block("Side Window L", new Vector3(-0.49f, 0.2f, 0f), new Vector3(0.04f, 0.75f, 1.1f), Palette.CabGlass),
                        new Block("Side Window R", new Vector3(0.49f, 0.2f, 0f), new Vector3(0.04f, 0.75f, 1.1f), Palette.CabGlass),
                        new Block("Cab Roof", new Vector3(0, 0.76f, 0), new Vector3(1.05f, 0.08f, 1.6f), Palette.Graphite),
                    },
                },
                new Block("Counterweight", new Vector3(0, 1.15f, -2.05f), new Vector3(2.1f, 0.8f, 0.35f), Palette.Graphite),
                new Block("Saw Frame L", new Vector3(-0.95f, 0.85f, 2.3f), new Vector3(0.16f, 0.9f, 0.5f), Palette.Steel),
                new Block("Saw Frame R", new Vector3(0.95f, 0.85f, 2.3f), new Vector3(0.16f, 0.9f, 0.5f), Palette.Steel),
                new Block("Push Bar", new Vector3(0, 0.45f, 2.42f), new Vector3(2.1f, 0.22f, 0.28f), Palette.Graphite),
                new Cylinder("Axle", Axle - new Vector3(0, 0, 0.3f), 0.12f, 0.6f, Palette.Chrome) { Turn = new Vector3(90, 0, 0), Glossiness = 0.8f },
                new Block("Blade Guard", new Vector3(0, 2.5f, 2.38f), new Vector3(1.6f, 0.12f, 0.32f), Palette.MachineOrange),
                (saw = Blade()),
                (sparks = new Part("Saw Sparks")
                {
                    At = Axle + new Vector3(0.35f, BladeRadius * 0.8f, 0.1f),
                    Hidden = true,
                    With = go =>
                    {
                        // The preset comes first so that the values below override whatever it
                        // sets.
                        var ps = ParticlePresets.Sparks(go.AddComponent<ParticleSystem>());
                        // At 240 a second the cap of 400 is reached only if particles live longer
                        // than about 1.7 seconds.
                        ps.RateOverTime = 240;
                        ps.MaxParticles = 400;
                        ps.StartSize = new(0.1f, 0.2f);
                        ps.StartSpeed = new(4f, 8f);
                        ps.ConeAngle = 45;
                        // Up, to the right and back towards the carrier, from a point right of the
                        // axle and just ahead of the disc.
                        ps.Direction = new Vector3(0.5f, 0.75f, -0.45f);
                    },
                }),
                CarrierWheels.Wheel("Wheel FL", -1.05f, 1.25f, steers: true, 80000f),
                CarrierWheels.Wheel("Wheel FR", 1.05f, 1.25f, steers: true, 80000f),
                CarrierWheels.Wheel("Wheel RL", -1.05f, -1.3f, steers: false, 80000f),
                CarrierWheels.Wheel("Wheel RR", 1.05f, -1.3f, steers: false, 80000f),
                (basic = MachineRig.Kit("Basic Kit", Palette.MachineOrange, DeckHeight, 1.05f, 3.2f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, DeckHeight, 1.05f, 3.2f, pro: true)),
            },
            With = go => new MachineRig(VehicleFamily.StoneCutter, 6500f, new Vector3(0, 0.7f, -0.2f), new Vector3(2.2f, 1.3f, 4.7f), new Vector3(0, 1.2f, 0.25f))
            {
                MaxSpeed = 18f,
                MaxReverseSpeed = 10f,
                MotorForce = 30000f,
                BrakeTorque = 6000f,
                MaxSteerAngle = 34f,
                CameraDistance = 8.66f,
                CameraHeight = 6.5f,
            }.Attach(go),
        }.Build();

        // Blade adds this component while the tree is built, so it is present by now.
        var cutter = saw.Object.GetComponent<CutterHandler>()!;
        // The saw and the sparks are siblings under the root, so the handler is given its effect
        // explicitly.
        cutter.CutterPartices = sparks.Object;
        // The controller is fetched from the root because the With callback discards the one
        // Attach returns.
        return new Parts(root.GetComponent<VehicleController>()!, cutter, sparks.Object, basic.Object, pro.Object);
    }

    /// <summary>The disc turns about its own z axis, the carrier's forward axis.</summary>
    private static Part Blade()
    {
        // Returned unbuilt, so the root's Build makes it as a child and its position is read in
        // carrier space.
        var blade = new Part("Saw")
        {
            At = Axle,
            Children =
            {
                new Cylinder("Disc", Vector3.Zero, BladeRadius, 0.06f, Palette.Chrome, 28) { Turn = new Vector3(90, 0, 0), Glossiness = 0.9f },
                new Cylinder("Hub", Vector3.Zero, 0.24f, 0.2f, Palette.Graphite, 12) { Turn = new Vector3(90, 0, 0) },
                new Block("Hub Mark", new Vector3(0, 0.5f, -0.05f), new Vector3(0.12f, 0.55f, 0.04f), Palette.MachineOrange),
                new Block("Hub Mark Low", new Vector3(0, -0.5f, -0.05f), new Vector3(0.12f, 0.55f, 0.04f), Palette.MachineOrange),
            },
            With = go =>
            {
                // Centred on the axle, a 0.6 sphere reaches z 2.52 + 0.6 = 3.12, about half a unit
                // past the hull's front at 2.6. It has to stick out, or the hull would stop
                // against a stone before the trigger touched it.
                var reach = go.AddComponent<SphereCollider>();
                reach.Radius = 0.6f;
                reach.IsTrigger = true;
                // Sits on the same object as the trigger sphere and on the parent of the disc and
                // teeth, so turning this object turns them all.
                go.AddComponent<CutterHandler>();
            },
        };
        // Teeth are added before the blade is returned, since Build only makes the children
        // present when it runs.
        for (var i = 0; i < 16; i++)
        {
            // Sixteen teeth stand 22.5 degrees apart; tooth 4 is at 90 degrees, position (0, 1.05,
            // 0), the top of the disc.
            var angle = i * 360f / 16;
            // The sine and cosine take radians, while Turn takes degrees, so both forms are kept.
            var rad = angle * MathF.PI / 180f;
            // Each tooth is centred on the rim, so half its 0.16 length sticks out and the tips
            // reach 1.05 + 0.08 = 1.13.
            blade.Children.Add(new Block("Tooth", new Vector3(SimMath.Cos(rad), SimMath.Sin(rad), 0) * BladeRadius, new Vector3(0.16f, 0.1f, 0.09f), Palette.Graphite)
            {
                // Turning by the tooth's own angle lays its long side along the radius.
                Turn = new Vector3(0, 0, angle),
            });
        }

        return blade;
    }
}
