using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>What turns a model's root into a drivable machine, for every vehicle: its body, hull,
/// drive and camera settings, plus the small fittings the loaders, dumpers and the roller share.</summary>
public sealed record MachineRig(VehicleFamily Family, float Mass, Vector3 CentreOfMass, Vector3 HullSize, Vector3 HullCentre)
{
    public float AngularDrag { get; init; } = 0.8f;

    /// <summary>Further solid boxes of the body (size, centre), for a hull one box does not fit.</summary>
    public IReadOnlyList<(Vector3 Size, Vector3 Centre)> MoreHull { get; init; } = [];

    public DriveSteering Steering { get; init; } = DriveSteering.Wheels;
    public float SkidTurnRate { get; init; } = 40f;
    public float MaxSpeed { get; init; } = 30f;
    public float MaxReverseSpeed { get; init; } = 12f;
    public float MotorForce { get; init; } = 20000f;
    public float BrakeTorque { get; init; } = 5000f;
    public float MaxSteerAngle { get; init; } = 32f;
    public float CameraDistance { get; init; } = 7.14f;
    public float CameraHeight { get; init; } = 3.86f;

    /// <summary>Adds the body, the hull collider, the drive, the camera settings and the engine's voice.</summary>
    public VehicleController Attach(GameObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.CenterOfMass = CentreOfMass;
        body.AngularDrag = AngularDrag;
        Solid(root, HullSize, HullCentre);
        foreach (var (size, centre) in MoreHull)
        {
            Solid(root, size, centre);
        }

        var vehicle = root.AddComponent<VehicleController>();
        vehicle.Steering = Steering;
        vehicle.SkidTurnRate = SkidTurnRate;
        vehicle.MaxSpeed = MaxSpeed;
        vehicle.MaxReverseSpeed = MaxReverseSpeed;
        vehicle.MotorForce = MotorForce;
        vehicle.BrakeTorque = BrakeTorque;
        vehicle.MaxSteerAngle = MaxSteerAngle;
        var config = root.AddComponent<VehicleCameraConfig>();
        config.Distance = CameraDistance;
        config.Height = CameraHeight;
        root.AddComponent<EngineVoice>().Family = Family;
        return vehicle;
    }

    /// <summary>A trigger box on a part: the sensing volume of a blade or a drum.</summary>
    public static BoxCollider Sensor(GameObject go, Vector3 size, Vector3 centre)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A solid box on a part that belongs to the machine's body.</summary>
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 centre)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return box;
    }

    /// <summary>An effect that waits for its component to start it.</summary>
    public static ParticleSystem Effect(GameObject go, Func<ParticleSystem, ParticleSystem> preset)
    {
        var effect = preset(go.AddComponent<ParticleSystem>());
        effect.PlayOnAwake = false;
        return effect;
    }

    /// <summary>The variant fittings every machine carries: a beacon and side stripes in the
    /// variant's colour, the pro one with a chrome exhaust and a light bar as well.</summary>
    public static Part Kit(string name, Color accent, float roofHeight, float halfWidth, float length, bool pro)
    {
        var kit = new Part(name)
        {
            Hidden = true,
            Children =
            {
                new Block("Beacon", new Vector3(0, roofHeight + 0.12f, -0.2f), new Vector3(0.26f, 0.2f, 0.26f), accent) { Emission = accent },
                new Block("Stripe L", new Vector3(-halfWidth - 0.01f, 1.0f, -0.4f), new Vector3(0.03f, 0.16f, length), accent),
                new Block("Stripe R", new Vector3(halfWidth + 0.01f, 1.0f, -0.4f), new Vector3(0.03f, 0.16f, length), accent),
            },
        };
        if (pro)
        {
            kit.Children.Add(new Cylinder("Exhaust", new Vector3(halfWidth - 0.25f, roofHeight - 0.2f, -1.4f), 0.1f, 1.2f, Palette.Chrome) { Glossiness = 0.9f });
            kit.Children.Add(new Block("Light Bar", new Vector3(0, roofHeight + 0.05f, 0.45f), new Vector3(1.2f, 0.12f, 0.14f), Palette.LampCream)
            {
                Emission = Palette.LampGlow,
            });
        }

        return kit;
    }
}
