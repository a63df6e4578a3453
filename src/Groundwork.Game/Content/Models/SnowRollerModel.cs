/*
 * Assembles the snow roller as one tree of parts, builds it, then adds behaviour to the finished
 * objects. Build lists blocks, drum and wheels in a single expression and catches the parts it
 * needs later in locals. Building the tree runs the With callbacks, which put the sensor, spray
 * and front wheels in place, so the vehicle rig, digger and spray handler come after it. The
 * caller gets the live pieces in a Parts record.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A snow roller: a wide drum in front that presses and clears the snow, a plough blade
/// ahead of it, the cab and engine on two wheels behind.</summary>
public static class SnowRollerModel
{
    public const string VehicleName = "snow roller";
    /// <summary>
    /// Same value as the wheel loader's tag, so code that goes by the tag alone treats both
    /// machines alike.
    /// </summary>
    public const string VehicleTag = "Lifter";
    /// <summary>
    /// Also the height of the drum's axle, which puts the drum's underside at the root's own y = 0.
    /// The sensor and the two drum wheels take their size from it too.
    /// </summary>
    public const float DrumRadius = 0.8f;
    /// <summary>
    /// Yoke, plough, dig point and drum wheels are placed from this axle position: the blade, for
    /// example, lands at 1.6 + 1.05 = 2.65.
    /// </summary>
    public const float DrumForward = 1.6f;

    /// <summary>
    /// The dig point hangs from the root, not the drum, so it stays at ground level while the drum
    /// turns.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, SnowRollerDigger Drum, Transform DigPoint, GameObject BasicKit, GameObject ProKit);

    public static Parts Build(Vector3 position, float yaw, Color paint)
    {
        // The null! values are replaced inside the initializer below; read their Object only after
        // Build has run.
        Part drum = null!, digPoint = null!, basic = null!, pro = null!;
        var go = new Part(VehicleName)
        {
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Tag = VehicleTag,
            Children =
            {
                new Block("Frame", new Vector3(0, 1.1f, -0.4f), new Vector3(1.8f, 0.6f, 3.2f), paint),
                new Block("Drum Yoke L", new Vector3(-1.32f, 1.15f, DrumForward - 0.2f), new Vector3(0.14f, 0.9f, 1.1f), paint),
                new Block("Drum Yoke R", new Vector3(1.32f, 1.15f, DrumForward - 0.2f), new Vector3(0.14f, 0.9f, 1.1f), paint),
                new Block("Yoke Bridge", new Vector3(0, 1.7f, DrumForward - 0.3f), new Vector3(2.78f, 0.2f, 0.5f), paint),
                new Block("Plough Blade", new Vector3(0, 0.55f, DrumForward + 1.05f), new Vector3(2.9f, 0.7f, 0.12f), Palette.HazardOrange) { Turn = new Vector3(-15, 0, 0) },
                new Block("Plough Arm L", new Vector3(-0.9f, 0.95f, DrumForward + 0.75f), new Vector3(0.12f, 0.12f, 0.7f), Palette.Steel),
                new Block("Plough Arm R", new Vector3(0.9f, 0.95f, DrumForward + 0.75f), new Vector3(0.12f, 0.12f, 0.7f), Palette.Steel),
                new Block("Engine", new Vector3(0, 1.75f, -1.5f), new Vector3(1.6f, 0.8f, 1.1f), paint),
                new Block("Cab", new Vector3(0, 2.25f, -0.35f), new Vector3(1.5f, 1.5f, 1.2f), paint),
                new Block("Windscreen", new Vector3(0, 2.4f, 0.26f), new Vector3(1.3f, 0.9f, 0.04f), Palette.CabGlass),
                new Block("Side Window L", new Vector3(-0.76f, 2.4f, -0.35f), new Vector3(0.04f, 0.8f, 0.9f), Palette.CabGlass),
                new Block("Side Window R", new Vector3(0.76f, 2.4f, -0.35f), new Vector3(0.04f, 0.8f, 0.9f), Palette.CabGlass),
                new Block("Cab Roof", new Vector3(0, 3.05f, -0.35f), new Vector3(1.7f, 0.12f, 1.4f), Palette.Graphite),
                (drum = new Part("Drum")
                {
                    At = new Vector3(0, DrumRadius, DrumForward),
                    Children =
                    {
                        new Cylinder("Drum Shell", Vector3.Zero, DrumRadius, 2.5f, Palette.Steel, 18) { Turn = new Vector3(0, 0, 90), Glossiness = 0.6f },
                        new Block("Drum Band", new Vector3(0, DrumRadius - 0.02f, 0), new Vector3(2.52f, 0.06f, 0.2f), Palette.HazardOrange),
                        new Block("Drum Band Low", new Vector3(0, -DrumRadius + 0.02f, 0), new Vector3(2.52f, 0.06f, 0.2f), Palette.HazardOrange),
                    },
                    // The sensor turns with the drum, so its section is square round the axle: it
                    // reaches just under the drum whichever way it has turned, into the snow it rolls on.
                    With = d =>
                    {
                        // Half the square section is 0.85, so a flat side reaches 0.05 below the
                        // 0.8 drum; turned 45 degrees, a corner reaches about 1.20 from the axle.
                        MachineRig.Sensor(d, new Vector3(2.4f, (DrumRadius * 2) + 0.1f, (DrumRadius * 2) + 0.1f), Vector3.Zero);
                        MachineRig.Effect(d, ParticlePresets.SnowSpray);
                    },
                }),
                (digPoint = new Part("Snow Dig Point") { At = new Vector3(0, 0, DrumForward + 0.2f) }),
                // The drum rolls and steers on ray wheels of its own radius; the rear wheels carry the engine.
                new Part("Drum Wheel L") { At = new Vector3(-1.0f, DrumRadius + 0.2f, DrumForward), With = w => DrumWheel(w) },
                new Part("Drum Wheel R") { At = new Vector3(1.0f, DrumRadius + 0.2f, DrumForward), With = w => DrumWheel(w) },
                new Wheel("Wheel RL", new Vector3(-1.05f, 0.95f, -1.3f), 0.7f, 0.6f, steers: false) { Powered = true, SuspensionDistance = 0.25f, Spring = 200000f, Damper = 14000f },
                new Wheel("Wheel RR", new Vector3(1.05f, 0.95f, -1.3f), 0.7f, 0.6f, steers: false) { Powered = true, SuspensionDistance = 0.25f, Spring = 200000f, Damper = 14000f },
                (basic = MachineRig.Kit("Basic Kit", Palette.MachineOrange, 3.11f, 0.9f, 2.6f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, 3.11f, 0.9f, 2.6f, pro: true)),
            },
        }.Build();

        // Attached to the built root, so the wheels are already in the tree.
        var vehicle = new MachineRig(Audio.VehicleFamily.SnowRoller, 8000f, new Vector3(0, 0.8f, 0.2f), new Vector3(1.8f, 1.4f, 3.4f), new Vector3(0, 1.5f, -0.5f))
        {
            MaxSpeed = 20f,
            MaxReverseSpeed = 8f,
            MotorForce = 26000f,
            BrakeTorque = 7000f,
            MaxSteerAngle = 30f,
            CameraDistance = 6.34f,
            CameraHeight = 6.13f,
        }.Attach(go);
        var digger = drum.Object.AddComponent<SnowRollerDigger>();
        var snow = drum.Object.AddComponent<RollerParticles>();
        // Finds the spray that the drum's With callback added, so this has to follow Build.
        snow.particles = drum.Object.GetComponent<Platform.Particles.ParticleSystem>();
        return new Parts(vehicle, digger, digPoint.Object.Transform, basic.Object, pro.Object);
    }

    /// <summary>
    /// Uses a bare VehicleWheel because a Wheel part would also draw a tyre and hub, and here the
    /// drum is what shows.
    /// </summary>
    private static void DrumWheel(GameObject go)
    {
        var wheel = go.AddComponent<VehicleWheel>();
        wheel.Radius = DrumRadius;
        // Matches the 0.2 added to DrumRadius in the anchor height, as the rear wheels' 0.95 is
        // 0.7 + 0.25; change the two together.
        wheel.SuspensionDistance = 0.2f;
        wheel.Spring = 200000f;
        wheel.Damper = 14000f;
        wheel.Powered = true;
        // Only the front pair steers, while all four wheels are powered.
        wheel.Steers = true;
    }
}
