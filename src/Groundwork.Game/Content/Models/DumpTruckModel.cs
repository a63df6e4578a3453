using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A chunky six-wheel dump truck: yellow cab and chassis, orange tipping bed on its hinge
/// with a hydraulic ram, dark tyres. The bed carries the loading target and the earth loads; the
/// pile it tips grows on the ground behind it.</summary>
public static class DumpTruckModel
{
    public const string BedPath = "Bed";
    public const string RamPath = "Ram";
    public const string TargetName = "TruckCol";

    /// <summary>What the loading and tipping work of a scene wires to: the bed, its ram, the target, loads, pile and dust.</summary>
    public sealed record Fittings(Transform Bed, GameObject Ram, GameObject Target, GameObject Load, GameObject HeapedLoad,
        GameObject Pile, Transform[] PileStages, GameObject DumpDust, GameObject BedDust, Transform WorkView);

    /// <summary>The fittings of a truck this model built.</summary>
    public static Fittings FittingsOf(GameObject truck)
    {
        var t = truck.Transform;
        var bed = t.Find(BedPath)!;
        return new Fittings(bed, t.Find(RamPath)!.GameObject, bed.Find(TargetName)!.GameObject, bed.Find("Bed Earth")!.GameObject,
            bed.Find("Bed Earth Heaped")!.GameObject, t.Find("Tipped Pile")!.GameObject,
            [.. Enumerable.Range(0, 4).Select(k => t.Find($"Pile Stage {k}")!)], t.Find("Dump Dust")!.GameObject, bed.Find("Bed Dust")!.GameObject, t.Find("Bed View")!);
    }

    /// <summary>Builds the truck named "Truck" standing at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static VehicleController Build(Vector3 position, float yaw = 0f, string name = "Truck")
    {
        var truck = new Part(name)
        {
            Tag = "Truck",
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                new Block("Chassis", new Vector3(0, 1.2f, 0), new Vector3(2.2f, 0.5f, 6.8f), Palette.Steel),
                new Block("Bumper", new Vector3(0, 1.05f, 3.45f), new Vector3(2.6f, 0.35f, 0.25f), Palette.Steel),
                new Block("Cab", new Vector3(0, 2.35f, 2.4f), new Vector3(2.5f, 1.8f, 1.9f), Palette.ConstructionYellow)
                {
                    Children =
                    {
                        new Block("Windscreen", new Vector3(0, 0.25f, 0.96f), new Vector3(2.1f, 0.8f, 0.05f), Palette.CabGlass),
                        new Block("Side Window L", new Vector3(-1.26f, 0.25f, 0.1f), new Vector3(0.05f, 0.7f, 1.2f), Palette.CabGlass),
                        new Block("Side Window R", new Vector3(1.26f, 0.25f, 0.1f), new Vector3(0.05f, 0.7f, 1.2f), Palette.CabGlass),
                        new Block("Roof Light", new Vector3(0, 0.98f, 0.2f), new Vector3(0.6f, 0.16f, 0.3f), Palette.MachineOrange),
                    },
                },

                // The grille's foot sinks into the chassis, clear of the cab's underside.
                new Block("Grille", new Vector3(0, 1.74f, 3.38f), new Vector3(2.0f, 0.62f, 0.1f), Palette.Steel),

                // The bed tips about its rear edge; its pivot is the child's origin. Its boxes
                // overlap, but no two of their faces share a plane (that would flicker): the sides
                // stand 4 cm proud of the floor at both ends and 2 cm outside its edges, the front
                // and the tailgate sit between the sides, the tailgate 2 cm proud of their ends.
                new Part("Bed")
                {
                    At = new Vector3(0, 1.55f, -3.3f),
                    Children =
                    {
                        new Part("Bed Collider")
                        {
                            At = new Vector3(0, 0.15f, 2.45f),
                            With = go => go.AddComponent<BoxCollider>().Size = new Vector3(2.6f, 0.3f, 4.9f),
                        },
                        new Block("Bed Floor", new Vector3(0, 0.15f, 2.45f), new Vector3(2.6f, 0.3f, 4.9f), Palette.MachineOrange),
                        new Block("Bed Side L", new Vector3(-1.26f, 0.75f, 2.45f), new Vector3(0.12f, 1.0f, 4.98f), Palette.MachineOrange),
                        new Block("Bed Side R", new Vector3(1.26f, 0.75f, 2.45f), new Vector3(0.12f, 1.0f, 4.98f), Palette.MachineOrange),
                        new Block("Bed Front", new Vector3(0, 0.96f, 4.85f), new Vector3(2.56f, 1.38f, 0.15f), Palette.MachineOrange),
                        new Block("Bed Tail", new Vector3(0, 0.715f, 0f), new Vector3(2.46f, 0.87f, 0.12f), Palette.ConstructionYellow),
                        new Block("Bed Earth", new Vector3(0, 0.62f, 2.5f), new Vector3(2.34f, 0.66f, 4.5f), Palette.Earth) { Texture = "dirt", Hidden = true },
                        new Block("Bed Earth Heaped", new Vector3(0, 0.7f, 2.5f), new Vector3(2.34f, 0.82f, 4.5f), Palette.Earth)
                        {
                            Texture = "dirt",
                            Hidden = true,
                            Children = { new Sphere("Heap", new Vector3(0, 0.4f, 0), 1.1f, Palette.Earth) { Scale = new Vector3(1, 0.45f, 1.8f), Texture = "dirt" } },
                        },

                        new Part("Bed Dust")
                        {
                            At = new Vector3(0, 1.6f, 2.45f),
                            Hidden = true,
                            With = go => ParticlePresets.Mud(go.AddComponent<ParticleSystem>()).Direction = -Vector3.UnitY,
                        },

                        // Where the excavator's bucket must be to count a load; shown only while loading,
                        // with a glowing arrow over the bed and a mark on the minimap.
                        new Part(TargetName)
                        {
                            Tag = "Truck",
                            At = new Vector3(0, 2.25f, 2.45f),
                            Hidden = true,
                            Children =
                            {
                                new Part("Load Here Arrow")
                                {
                                    At = new Vector3(0, 3.2f, 0),
                                    Turn = new Vector3(180, 0, 0),
                                    Mesh = MeshFactory.Wedge(new Vector3(1.6f, 1.0f, 1.6f)),
                                    Color = Palette.BeaconAmber,
                                    Emission = Palette.BeaconAmber,
                                    With = go => go.AddComponent<MinimapIcon>().Shape = MinimapIconShape.Square,
                                },
                            },
                            With = go =>
                            {
                                // A little wider than the bed: a bucket that opens over it tips its lip outwards.
                                var target = go.AddComponent<BoxCollider>();
                                target.Size = new Vector3(3.6f, 3.4f, 5.0f);
                                target.IsTrigger = true;
                            },
                        },
                    },
                },

                // The ram lifts the bed's front from under it; the work rig stretches it in steps as the bed tips.
                new Part(RamPath)
                {
                    At = new Vector3(0, 1.0f, -0.4f),
                    Turn = new Vector3(-25f, 0, 0),
                    Scale = new Vector3(1, 8.5f, 1),
                    Children =
                    {
                        new Cylinder("Ram Barrel", new Vector3(0, 0.03f, 0), 0.13f, 0.06f, Palette.Steel) { Scale = new Vector3(1, 1, 1) },
                        new Cylinder("Ram Rod", new Vector3(0, 0.08f, 0), 0.08f, 0.05f, Palette.Chrome),
                    },
                },
                new Part("Bed View") { At = new Vector3(0, 2.2f, -3.0f) },
                new Sphere("Tipped Pile", new Vector3(0, -0.3f, -4.5f), 1f, Palette.Earth) { Texture = "dirt", Hidden = true },
                PileStage(0, -4.4f, new Vector3(0.7f, 0.3f, 0.8f)),
                PileStage(1, -4.9f, new Vector3(1.2f, 0.5f, 1.4f)),
                PileStage(2, -5.4f, new Vector3(1.7f, 0.7f, 1.9f)),
                PileStage(3, -5.9f, new Vector3(2.2f, 0.9f, 2.4f)),
                new Part("Dump Dust")
                {
                    At = new Vector3(0, 1.2f, -3.6f),
                    Hidden = true,
                    With = go =>
                    {
                        var dust = ParticlePresets.Dust(go.AddComponent<ParticleSystem>());
                        dust.RateOverTime = 30;
                        dust.Direction = new Vector3(0, 0.3f, -1);
                    },
                },

                Wheel("Wheel FL", -1.2f, 2.3f, steers: true),
                Wheel("Wheel FR", 1.2f, 2.3f, steers: true),
                Wheel("Wheel ML", -1.2f, -1.4f, steers: false),
                Wheel("Wheel MR", 1.2f, -1.4f, steers: false),
                Wheel("Wheel RL", -1.2f, -2.7f, steers: false),
                Wheel("Wheel RR", 1.2f, -2.7f, steers: false),
            },
            With = go =>
            {
                new MachineRig(VehicleFamily.DumpTruck, 9000f, new Vector3(0, 0.9f, 0), new Vector3(2.5f, 1.1f, 7f), new Vector3(0, 1.45f, 0))
                {
                    AngularDrag = 0.5f,
                    MaxSpeed = 50f,
                    MaxReverseSpeed = 15f,
                    MotorForce = 42000f,
                    BrakeTorque = 6000f,
                    CameraDistance = 7.3f,
                    CameraHeight = 4.48f,
                }.Attach(go);
                TipperSounds(go);
            },
        }.Build();
        return truck.GetComponent<VehicleController>()!;
    }

    /// <summary>The bed's hydraulics and the load sliding out, played from the work flags.</summary>
    private static void TipperSounds(GameObject go)
    {
        var source = go.AddComponent<AudioSource>().PlaceInWorld();
        source.PlayOnAwake = false;
        var audio = go.AddComponent<AudioController>();
        audio.ForTruck = true;
        audio.Source = source;
        audio.ExcavatorAudio = [null, GameSounds.Clunk, GameSounds.BucketFill];
        audio.TruckBackSound = ExcavatorModel.Loop(go, "Bed Sound", GameSounds.HydraulicLoop, 0.6f);
        audio.TruckEmptySound = ExcavatorModel.Loop(go, "Bed Dump Sound", GameSounds.DumpLoop, 0.9f);
    }

    /// <summary>One stage of the tipped pile: where it lies and how big it is by then.</summary>
    private static Part PileStage(int stage, float behind, Vector3 size) => new($"Pile Stage {stage}")
    {
        At = new Vector3(0, -0.3f, behind),
        Scale = size,
    };

    private static Wheel Wheel(string name, float x, float z, bool steers) => new(name, new Vector3(x, 1.0f, z), 0.55f, 0.5f, steers)
    {
        SuspensionDistance = 0.35f,
        Spring = 90000f,
        Damper = 7000f,
    };
}
