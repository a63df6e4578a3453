using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A chunky yard forklift: yellow body, black counterweight, overhead guard, a mast whose
/// carriage slides up and down with the forks on it.</summary>
public static class ForkliftModel
{
    /// <summary>The carriage moves in a frame scaled by ten, so its local heights are tenths of metres.</summary>
    public const float FrameScale = 10f;

    /// <summary>World height of the carriage frame above the forklift's base: local -0.223 puts the
    /// tines just off the ground once the forklift has settled on its springs.</summary>
    public const float FrameHeight = 2.48f;

    /// <summary>The pro forklift's carriage frame sits lower: its forks reach the floor at local -0.134,
    /// the lower end of its range.</summary>
    public const float ProFrameDrop = 0.89f;

    public const float MastForward = 1.25f;

    private const float MastZ = MastForward - 0.1f;

    private static readonly Color LampGlow = new(0.9f, 0.85f, 0.6f);

    public sealed record Parts(VehicleController Vehicle, ForkLiftController Controller, GameObject Carriage, GameObject Forks,
        GameObject BasicKit, GameObject ProKit);

    public static Parts Build(Vector3 position, float yaw, bool pro)
    {
        Part carriage, forks, basic, proKit;
        var root = new Part(pro ? "ForkLiftPro" : ForkLiftController.BasicName)
        {
            Tag = ForkNames.LifterTag,
            Layer = YardLayers.Forklift,
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                // Scaled frame so the carriage's local heights read as the level presets expect.
                new Part("Mast Frame")
                {
                    At = new Vector3(0, pro ? FrameHeight - ProFrameDrop : FrameHeight, MastForward),
                    Scale = new Vector3(FrameScale),
                    Children =
                    {
                        (carriage = new Part("Carriage")
                        {
                            Scale = new Vector3(1f / FrameScale),
                            Children = { (forks = Forks()) },
                        }),
                    },
                },

                Wheel("Wheel FL", -0.72f, 0.75f, steers: true),
                Wheel("Wheel FR", 0.72f, 0.75f, steers: true),
                Wheel("Wheel RL", -0.68f, -1.15f, steers: false),
                Wheel("Wheel RR", 0.68f, -1.15f, steers: false),
                (basic = Kit("Basic Kit", Palette.MachineOrange)),
                (proKit = Kit("Pro Kit", Palette.ProBlue)),
            },
            With = go =>
            {
                foreach (var part in Shell())
                {
                    part.Build(go.Transform);
                }

                var vehicle = new MachineRig(VehicleFamily.Forklift, 3200f, new Vector3(0, 0.55f, -0.3f),
                    new Vector3(1.5f, 1.0f, 2.3f), new Vector3(0, 1.05f, -0.5f))
                {
                    MaxSpeed = 10f,
                    MaxReverseSpeed = 9f,
                    MotorForce = 9000f,
                    BrakeTorque = 4000f,
                    MaxSteerAngle = 34f,
                    CameraDistance = ForkGearbox.ForwardDistance,
                    CameraHeight = 6.6f,
                }.Attach(go);
                go.GetComponentInChildren<ForkGrip>(includeInactive: true)!.carrier = go.GetComponent<Rigidbody>()!;
                var config = go.GetComponent<VehicleCameraConfig>()!;
                // Beside the mast, so the forks and the load stay in view; the cab view looks down at the tines.
                config.SideOffset = 2.4f;
                config.LookAhead = 4f;
                config.CabPitch = 24f;

                // The fork view: beside the mast, level with the tines and riding up with them.
                config.WorkPart = forks.Object.Transform;
                config.WorkOffset = new Vector3(-1.2f, 0.8f, -0.5f);
                config.WorkLookAt = new Vector3(0f, 0f, 2.2f);
                var kind = ResetVehicleData.PresetFor(go.Name);
                var controller = go.AddComponent<ForkLiftController>();
                controller.lifter = carriage.Object;
                controller.minValue = kind.FinalLower;
                controller.maxValue = kind.Upper;
            },
        }.Build();
        KnockAtEnds(root.GetComponent<ForkLiftController>()!, carriage.Object);

        return new Parts(root.GetComponent<VehicleController>()!, root.GetComponent<ForkLiftController>()!, carriage.Object, forks.Object,
            basic.Object, proKit.Object);
    }

    /// <summary>The forklift as cargo: the same body and mast, no wheels' physics, no forks that move.</summary>
    public static Part Cargo(string name, Vector3 at, float yaw, Color accent)
    {
        var cargo = new Part(name) { At = at, Turn = new Vector3(0, yaw, 0) };
        cargo.Children.AddRange(Shell());
        cargo.Children.Add(new Block("Cargo Tines", new Vector3(0, 0.1f, MastForward + 0.6f), new Vector3(0.8f, 0.06f, 1.2f), Palette.Steel));
        foreach (var (x, z, r) in new[] { (-0.72f, 0.75f, 0.44f), (0.72f, 0.75f, 0.44f), (-0.68f, -1.15f, 0.38f), (0.68f, -1.15f, 0.38f) })
        {
            cargo.Children.Add(new Cylinder("Cargo Wheel", new Vector3(x, r, z), r, 0.36f, Palette.Tyre, 14) { Turn = new Vector3(0, 0, 90) });
        }

        cargo.Children.Add(new Block("Beacon", new Vector3(0, 2.95f, -0.6f), new Vector3(0.22f, 0.18f, 0.22f), accent) { Emission = accent });
        return cargo;
    }

    /// <summary>Body, guard and mast: what every forklift of the yard looks like.</summary>
    private static IEnumerable<Part> Shell() =>
    [
            new Block("Chassis", new Vector3(0, 0.75f, -0.2f), new Vector3(1.45f, 0.5f, 2.3f), Palette.ConstructionYellow),
            new Block("Counterweight", new Vector3(0, 1.05f, -1.45f), new Vector3(1.5f, 0.95f, 0.55f), Palette.Graphite),
            new Block("Engine Hood", new Vector3(0, 1.2f, -0.75f), new Vector3(1.35f, 0.4f, 0.9f), Palette.ConstructionYellow),
            new Block("Seat", new Vector3(0, 1.25f, 0.05f), new Vector3(0.6f, 0.2f, 0.55f), Palette.Graphite),
            new Block("Seat Back", new Vector3(0, 1.6f, -0.2f), new Vector3(0.6f, 0.55f, 0.12f), Palette.Graphite),
            new Block("Dash", new Vector3(0, 1.2f, 0.7f), new Vector3(1.2f, 0.35f, 0.35f), Palette.ConstructionYellow),
            new Block("Steering Wheel", new Vector3(0, 1.55f, 0.55f), new Vector3(0.4f, 0.05f, 0.4f), Palette.Graphite),
            new Block("Step L", new Vector3(-0.78f, 0.55f, 0.3f), new Vector3(0.12f, 0.08f, 0.6f), Palette.Steel),
            new Block("Step R", new Vector3(0.78f, 0.55f, 0.3f), new Vector3(0.12f, 0.08f, 0.6f), Palette.Steel),
            GuardPost(-0.66f, 0.75f), GuardPost(0.66f, 0.75f), GuardPost(-0.66f, -0.95f), GuardPost(0.66f, -0.95f),
            new Block("Guard Roof", new Vector3(0, 2.82f, -0.1f), new Vector3(1.45f, 0.08f, 1.85f), Palette.Graphite),
            new Block("Head Lamp L", new Vector3(-0.6f, 2.7f, 0.82f), new Vector3(0.18f, 0.14f, 0.1f), Palette.LampCream) { Emission = LampGlow },
            new Block("Head Lamp R", new Vector3(0.6f, 2.7f, 0.82f), new Vector3(0.18f, 0.14f, 0.1f), Palette.LampCream) { Emission = LampGlow },
            new Block("Mast Rail L", new Vector3(-0.45f, 1.95f, MastZ), new Vector3(0.12f, 3.5f, 0.14f), Palette.Steel),
            new Block("Mast Rail R", new Vector3(0.45f, 1.95f, MastZ), new Vector3(0.12f, 3.5f, 0.14f), Palette.Steel),
            new Block("Mast Cross Top", new Vector3(0, 3.65f, MastZ), new Vector3(1.02f, 0.1f, 0.12f), Palette.Steel),
            new Block("Mast Cross Low", new Vector3(0, 0.55f, MastZ), new Vector3(1.02f, 0.12f, 0.12f), Palette.Steel),
            new Block("Lift Cylinder", new Vector3(0, 1.9f, MastForward - 0.18f), new Vector3(0.1f, 2.6f, 0.1f), Palette.Chrome),
    ];

    /// <summary>The carriage knocks when it reaches the top or the bottom of the mast; its pump and valve follow
    /// its motion.</summary>
    private static void KnockAtEnds(ForkLiftController controller, GameObject carriage)
    {
        var stop = carriage.AddComponent<EndStopSound>();
        stop.Min = controller.minValue;
        stop.Max = controller.maxValue;
        stop.Clip = GameSounds.Clunk;
        stop.Volume = 0.6f;
        var hydraulics = carriage.AddComponent<HydraulicSound>();
        hydraulics.PumpClip = GameSounds.ForkPump;
        hydraulics.ValveClip = GameSounds.Valve;
        // The carriage runs its whole mast in about three seconds (in the mast's own units).
        hydraulics.FullSpeed = (controller.maxValue - controller.minValue) / 3f;
        hydraulics.Volume = 0.5f;
    }

    // The tines and the plate are solid: a load that slides back stops on the plate, not on the
    // forklift's body. The fork volume between the tines keeps a lifted load with the forks.
    private static Part Forks()
    {
        Part forks = null!;
        forks = new Part("Forks")
        {
            Layer = YardLayers.Forks,
            Children =
            {
                new Block("Carriage Plate", new Vector3(0, 0.45f, 0.02f), new Vector3(1.2f, 0.7f, 0.08f), Palette.Graphite)
                {
                    Layer = YardLayers.Forks,
                    With = go =>
                    {
                        var back = go.AddComponent<BoxCollider>();
                        back.Size = new Vector3(1.2f, 1.4f, 0.16f);
                        back.Center = new Vector3(0, 0.35f, -0.04f);
                    },
                },
                new Block("Load Guard", new Vector3(0, 1.05f, 0.02f), new Vector3(1.2f, 0.5f, 0.04f), Palette.Steel),
                Tine(-0.32f), Shank(-0.32f), Tine(0.32f), Shank(0.32f),
                new Part(ForkNames.ForkVolume)
                {
                    At = new Vector3(0, 0.15f, 0.75f),
                    With = go =>
                    {
                        go.AddComponent<ForkGrip>().forks = forks.Object.GetComponent<Rigidbody>();
                        var trigger = go.AddComponent<BoxCollider>();
                        trigger.Size = new Vector3(1.0f, 0.3f, 1.1f);
                        trigger.IsTrigger = true;
                    },
                },
            },
            With = go => go.AddComponent<Rigidbody>().IsKinematic = true,
        };
        return forks;
    }

    private static Block Tine(float x) =>
        new("Tine", new Vector3(x, 0.03f, 0.68f), new Vector3(0.14f, 0.06f, 1.2f), Palette.Steel) { Layer = YardLayers.Forks, Solid = true, Friction = 1.6f };

    private static Block Shank(float x) => new("Shank", new Vector3(x, 0.35f, 0.1f), new Vector3(0.14f, 0.64f, 0.06f), Palette.Steel);

    private static Block GuardPost(float x, float z) => new("Guard Post", new Vector3(x, 2.0f, z), new Vector3(0.09f, 1.6f, 0.09f), Palette.Graphite);

    private static Part Kit(string name, Color accent) => new(name)
    {
        Hidden = true,
        Children =
        {
            new Block("Beacon", new Vector3(0, 2.95f, -0.6f), new Vector3(0.22f, 0.18f, 0.22f), accent) { Emission = accent },
            new Block("Stripe L", new Vector3(-0.74f, 0.9f, -0.2f), new Vector3(0.02f, 0.12f, 2.0f), accent),
            new Block("Stripe R", new Vector3(0.74f, 0.9f, -0.2f), new Vector3(0.02f, 0.12f, 2.0f), accent),
        },
    };

    private static Wheel Wheel(string name, float x, float z, bool steers) =>
        new(name, new Vector3(x, 0.8f, z), steers ? 0.44f : 0.38f, 0.36f, steers) { SuspensionDistance = 0.25f };
}
