/*
 * Describes the digger as a tree of parts, builds it, and then wires the breaker to the things it
 * works with. Callbacks in the tree add the colliders, the breaker's handler, the sparks and the
 * driving rig while the objects are being made. The handler's references are set only after the
 * build, because the sparks, chuck and fan it needs are separate parts of the same tree. Locals
 * keep hold of those parts, and the result gives the caller the controller, the handler, the
 * sparks and both kits.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A wheeled digger with a hydraulic breaker: a yellow carrier, the cab off to the left, a
/// boom reaching forward to the breaker whose chisel (the "Drill") breaks and cuts stone. The
/// breaker's chuck and the engine fan spin while it works.</summary>
public static class DiggerModel
{
    /// <summary>The name its body goes by: a breaker digger is an excavator to the goals it reaches.</summary>
    public const string BodyName = "Excavator";

    /// <summary>
    /// Centre of the breaker body, measured from the digger's origin. The chuck, drill and sparks
    /// are placed from it at 0.5, 0.95 and 1.35 further forward, so they follow when it changes.
    /// The boom has its own coordinates and must be moved by hand to keep meeting the body.
    /// </summary>
    private static readonly Vector3 Breaker = new(0.1f, 1.65f, 2.75f);
    /// <summary>
    /// Shared by both kits so that they sit at the same height. It is 0.05 below the engine deck's
    /// top, which is at 1.3 + 0.3 = 1.6.
    /// </summary>
    private const float DeckHeight = 1.55f;

    /// <summary>
    /// Sparks is the same object the breaker's handler holds as its particles, so hiding or showing
    /// it through either reference affects both.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, DiggerHandler Breaker, GameObject Sparks, GameObject BasicKit, GameObject ProKit);

    /// <summary>
    /// Stands the digger at the position, turned by yaw degrees about the vertical axis, with the
    /// breaker pointing along +z at yaw 0. The rig is attached in the root's own callback, so the
    /// controller already exists when Build returns.
    /// </summary>
    public static Parts Build(Vector3 position, float yaw)
    {
        // Each is assigned inside the tree where its part is listed, and its Object is read only
        // after the tree has been built.
        Part drill = null!, sparks = null!, chuck = null!, fan = null!, basic = null!, pro = null!;
        var root = new Part(BodyName)
        {
            Tag = "Digger",
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                // Child 0 holds the fittings a level may take off (child 1, the cab's work lamps).
                new Part("Fittings")
                {
                    // The order matters: the step is child 0 and the lamps are child 1. Add new
                    // fittings after the lamps, or a level that removes child 1 takes off the
                    // wrong one.
                    Children =
                    {
                        new Block("Step", new Vector3(-1.15f, 0.75f, -0.6f), new Vector3(0.16f, 0.1f, 0.6f), Palette.Steel),
                        new Part("Work Lamps")
                        {
                            Children =
                            {
                                new Block("Lamp L", new Vector3(-0.9f, 2.85f, -0.15f), new Vector3(0.22f, 0.16f, 0.12f), Palette.LampCream) { Emission = Palette.LampGlow },
                                new Block("Lamp R", new Vector3(-0.34f, 2.85f, -0.15f), new Vector3(0.22f, 0.16f, 0.12f), Palette.LampCream) { Emission = Palette.LampGlow },
                            },
                        },
                    },
                },
                new Block("Chassis", new Vector3(0, 0.8f, -0.1f), new Vector3(2.0f, 0.45f, 4.0f), Palette.Steel),
                new Block("Engine Deck", new Vector3(0.35f, 1.3f, -0.7f), new Vector3(1.3f, 0.6f, 2.4f), Palette.ConstructionYellow),
                new Block("Cab", new Vector3(-0.62f, 1.95f, -0.55f), new Vector3(0.95f, 1.45f, 1.5f), Palette.ConstructionYellow)
                {
                    Children =
                    {
                        new Block("Windscreen", new Vector3(0, 0.2f, 0.76f), new Vector3(0.75f, 0.8f, 0.04f), Palette.CabGlass),
                        new Block("Side Window L", new Vector3(-0.49f, 0.2f, 0f), new Vector3(0.04f, 0.75f, 1.1f), Palette.CabGlass),
                        new Block("Cab Roof", new Vector3(0, 0.76f, 0), new Vector3(1.05f, 0.08f, 1.6f), Palette.Graphite),
                    },
                },
                new Block("Counterweight", new Vector3(0, 1.1f, -2.1f), new Vector3(2.0f, 0.7f, 0.35f), Palette.Graphite),
                (fan = new Part("Fan")
                {
                    At = new Vector3(0.35f, 1.3f, -2.3f),
                    Children =
                    {
                        new Block("Fan Blade", Vector3.Zero, new Vector3(0.9f, 0.14f, 0.04f), Palette.Steel),
                        new Block("Fan Blade X", Vector3.Zero, new Vector3(0.14f, 0.9f, 0.04f), Palette.Steel),
                    },
                }),
                new Block("Boom Foot", new Vector3(0.35f, 1.75f, 0.9f), new Vector3(0.6f, 0.5f, 0.6f), Palette.ConstructionYellow),
                new Block("Boom", new Vector3(0.22f, 1.95f, 1.7f), new Vector3(0.4f, 0.35f, 1.5f), Palette.MachineOrange) { Turn = new Vector3(-10, -6, 0) },
                new Block("Breaker Body", Breaker, new Vector3(0.45f, 0.45f, 0.9f), Palette.Graphite),
                (chuck = new Part("Breaker Chuck")
                {
                    At = Breaker + new Vector3(0, 0, 0.5f),
                    Children =
                    {
                        new Cylinder("Chuck", Vector3.Zero, 0.2f, 0.16f, Palette.Chrome, 8) { Turn = new Vector3(90, 0, 0), Glossiness = 0.8f },
                        new Block("Chuck Mark", new Vector3(0, 0.17f, 0), new Vector3(0.06f, 0.08f, 0.17f), Palette.MachineOrange),
                    },
                }),
                (drill = new Part(StoneNames.Drill)
                {
                    At = Breaker + new Vector3(0, 0, 0.95f),
                    Children =
                    {
                        new Cylinder("Chisel", Vector3.Zero, 0.07f, 0.7f, Palette.Chrome, 8) { Turn = new Vector3(90, 0, 0), Glossiness = 0.8f },
                        new Block("Chisel Tip", new Vector3(0, 0, 0.38f), new Vector3(0.1f, 0.03f, 0.1f), Palette.Chrome),
                    },
                    With = go =>
                    {
                        // The solid part of the chisel, which stops against stone. It is as long
                        // as the chisel, 0.7, and spans z from -0.35 to 0.35 about the drill's
                        // origin.
                        var tip = go.AddComponent<BoxCollider>();
                        tip.Size = new Vector3(0.24f, 0.24f, 0.7f);
                        // A second, larger box that only detects. Centred 0.25 forward and 1.3
                        // long, it spans z from -0.4 to 0.9, which is 0.55 beyond the solid box.
                        // Stone that holds the chisel back therefore still lies within reach; a
                        // box no longer than the solid one would barely touch it.
                        var reach = go.AddComponent<BoxCollider>();
                        reach.Size = new Vector3(0.6f, 0.6f, 1.3f);
                        reach.Center = new Vector3(0, 0, 0.25f);
                        // Without this the larger box would be solid too and would push the stone
                        // away before the chisel met it.
                        reach.IsTrigger = true;
                        // Sits on the same object as both colliders. Its references stay unset
                        // here and are filled in after the build.
                        go.AddComponent<DiggerHandler>();
                    },
                }),
                (sparks = new Part("Breaker Sparks")
                {
                    At = Breaker + new Vector3(0, 0.1f, 1.35f),
                    Hidden = true,
                    With = go =>
                    {
                        // The preset comes first and the values below adjust it, so nothing the
                        // preset sets can replace them.
                        var ps = ParticlePresets.Sparks(go.AddComponent<ParticleSystem>());
                        ps.RateOverTime = 200;
                        ps.StartSize = new(0.09f, 0.18f);
                        ps.ConeAngle = 70;
                        // Up and back towards the machine, away from the stone in front. The
                        // vector has length 1, since 0.36 + 0.64 = 1.
                        ps.Direction = new Vector3(0, 0.6f, -0.8f);
                    },
                }),
                CarrierWheels.Wheel("Wheel FL", -1.05f, 1.2f, steers: true, 85000f),
                CarrierWheels.Wheel("Wheel FR", 1.05f, 1.2f, steers: true, 85000f),
                CarrierWheels.Wheel("Wheel RL", -1.05f, -1.35f, steers: false, 85000f),
                CarrierWheels.Wheel("Wheel RR", 1.05f, -1.35f, steers: false, 85000f),
                (basic = MachineRig.Kit("Basic Kit", Palette.MachineOrange, DeckHeight, 1.05f, 3.2f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, DeckHeight, 1.05f, 3.2f, pro: true)),
            },
            With = go => new MachineRig(VehicleFamily.Digger, 7000f, new Vector3(0, 0.7f, -0.3f), new Vector3(2.2f, 1.3f, 4.3f), new Vector3(0, 1.2f, -0.1f))
            {
                MaxSpeed = 18f,
                MaxReverseSpeed = 10f,
                MotorForce = 32000f,
                BrakeTorque = 6000f,
                MaxSteerAngle = 34f,
                CameraDistance = 8.85f,
                CameraHeight = 6.8f,
            }.Attach(go),
        }.Build();

        // The drill's callback added this component during the build, so the lookup relies on that
        // callback staying in place.
        var breaker = drill.Object.GetComponent<DiggerHandler>()!;
        // The whole object is handed over, not its particle system. It starts hidden.
        breaker.particles = sparks.Object;
        // Both turn about their own part's origin, so their pieces are centred there to spin in
        // place. The chuck is round, and only the orange mark set off its axis makes its turning
        // easy to see.
        breaker.objsToRotate = [chuck.Object, fan.Object];
        // Here root is the built game object, not the part description, and its controller comes
        // from the rig attached in the root's callback.
        return new Parts(root.GetComponent<VehicleController>()!, breaker, sparks.Object, basic.Object, pro.Object);
    }
}
