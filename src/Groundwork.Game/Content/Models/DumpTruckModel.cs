using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A chunky six-wheel dump truck: yellow cab and chassis, orange tipping bed, dark tyres.</summary>
public static class DumpTruckModel
{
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
                var body = go.AddComponent<Rigidbody>();
                body.Mass = 9000f;
                body.CenterOfMass = new Vector3(0, 0.9f, 0);
                body.AngularDrag = 0.5f;
                var chassis = go.AddComponent<BoxCollider>();
                chassis.Size = new Vector3(2.5f, 1.1f, 7f);
                chassis.Center = new Vector3(0, 1.45f, 0);

                var vehicle = go.AddComponent<VehicleController>();
                vehicle.MaxSpeed = 50f;
                vehicle.MotorForce = 42000f;
                vehicle.BrakeTorque = 6000f;
                go.AddComponent<EngineVoice>().Family = VehicleFamily.DumpTruck;
                var config = go.AddComponent<VehicleCameraConfig>();
                config.Distance = 7.3f;
                config.Height = 4.48f;
            },
        }.Build();
        return truck.GetComponent<VehicleController>()!;
    }

    private static Wheel Wheel(string name, float x, float z, bool steers) => new(name, new Vector3(x, 1.0f, z), 0.55f, 0.5f, steers)
    {
        SuspensionDistance = 0.35f,
        Spring = 90000f,
        Damper = 7000f,
    };
}
