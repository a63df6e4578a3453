/*
 * Builds the fire brigade truck in two stages and returns its vehicle controller with both of its
 * kits. Build first creates the full tree of body, roof cannon, wheels and kits, then attaches the
 * driving rig to the finished object. The cannon and its jet are not returned, so code that aims
 * or sprays has to find them through the public name constants.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>The fire brigade truck: a red cab and body with lockers, a ladder on the roof and a
/// blue light bar, and a water cannon on the roof.</summary>
public static class FireTruckModel
{
    /// <summary>
    /// Becomes the name of the root object, so code that looks the truck up must use this exact
    /// spelling, small first letter included.
    /// </summary>
    public const string VehicleName = "fireBrigade";
    /// <summary>
    /// Set on the root only; the parts below it get no tag here.
    /// </summary>
    public const string VehicleTag = "Jeep";

    /// <summary>The roof monitor that turns to a fire, and the water jet at its nozzle.</summary>
    public const string CannonName = "Water Cannon";
    /// <summary>
    /// A child of the cannon, so it turns with it. It lies 0.7 ahead of the mount at the barrel's
    /// height, just past the barrel's end at 0.32 + 0.35 = 0.67.
    /// </summary>
    public const string JetName = "Water Jet";

    /// <summary>
    /// Both kits are on every truck, because Build takes no flag for the model; whoever receives
    /// them decides between them.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, GameObject BasicKit, GameObject ProKit);

    /// <summary>
    /// Position and yaw go to the root, and every other coordinate is relative to it, with the
    /// front of the truck towards positive z.
    /// </summary>
    public static Parts Build(Vector3 position, float yaw)
    {
        // Set inside the initializer below; the null values only stand until then. Their Object is
        // read at the end, after the tree has been built.
        Part basic = null!, pro = null!;
        var red = Palette.FireRed;
        var go = new Part(VehicleName)
        {
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Tag = VehicleTag,
            Children =
            {
                new Block("Chassis", new Vector3(0, 1.0f, 0), new Vector3(2.2f, 0.45f, 7.0f), Palette.Graphite),
                new Block("Cab", new Vector3(0, 2.1f, 2.55f), new Vector3(2.4f, 1.8f, 1.9f), red),
                new Block("Windscreen", new Vector3(0, 2.4f, 3.51f), new Vector3(2.1f, 0.8f, 0.04f), Palette.CabGlass),
                new Block("Side Window L", new Vector3(-1.21f, 2.4f, 2.6f), new Vector3(0.04f, 0.7f, 1.2f), Palette.CabGlass),
                new Block("Side Window R", new Vector3(1.21f, 2.4f, 2.6f), new Vector3(0.04f, 0.7f, 1.2f), Palette.CabGlass),
                new Block("Body", new Vector3(0, 2.0f, -1.1f), new Vector3(2.4f, 1.6f, 5.2f), red),
                new Block("Locker Band", new Vector3(0, 1.55f, -1.1f), new Vector3(2.44f, 0.14f, 5.0f), Palette.Chrome) { Glossiness = 0.8f },
                new Block("Locker Door L", new Vector3(-1.22f, 2.15f, -1.1f), new Vector3(0.03f, 0.8f, 4.6f), Palette.FireRedDark),
                new Block("Locker Door R", new Vector3(1.22f, 2.15f, -1.1f), new Vector3(0.03f, 0.8f, 4.6f), Palette.FireRedDark),
                new Block("Ladder Rail L", new Vector3(-0.45f, 3.0f, -0.8f), new Vector3(0.08f, 0.1f, 5.4f), Palette.Chrome),
                new Block("Ladder Rail R", new Vector3(0.45f, 3.0f, -0.8f), new Vector3(0.08f, 0.1f, 5.4f), Palette.Chrome),
                new Block("Light Bar", new Vector3(0, 3.08f, 2.6f), new Vector3(1.6f, 0.16f, 0.3f), Palette.SirenBlue) { Emission = Palette.SirenBlue },
                new Part(CannonName)
                {
                    At = new Vector3(0, 3.22f, 1.75f),
                    Children =
                    {
                        new Block("Cannon Mount", Vector3.Zero, new Vector3(0.36f, 0.18f, 0.36f), Palette.Chrome) { Glossiness = 0.8f },
                        new Block("Cannon Barrel", new Vector3(0, 0.14f, 0.32f), new Vector3(0.14f, 0.14f, 0.7f), Palette.Chrome) { Glossiness = 0.8f },
                        new Part(JetName) { At = new Vector3(0, 0.14f, 0.7f), With = go => ParticlePresets.WaterJet(go.AddComponent<ParticleSystem>()) },
                    },
                },
                new Block("Bumper", new Vector3(0, 0.95f, 3.55f), new Vector3(2.5f, 0.3f, 0.2f), Palette.Chrome),
                Tyre("Wheel FL", -1.1f, 2.3f, true), Tyre("Wheel FR", 1.1f, 2.3f, true),
                Tyre("Wheel RL", -1.1f, -1.9f, false), Tyre("Wheel RR", 1.1f, -1.9f, false),
                (basic = MachineRig.Kit("Basic Kit", Palette.LampCream, 3.0f, 1.2f, 4.6f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, 3.0f, 1.2f, 4.6f, pro: true)),
            },
        }.Build();

        // Attached after Build, so the wheels are already in place. The hull box is 2.0 high about
        // y 2.0 and so spans 1.0 to 3.0: it encloses cab and body, while the light bar and the
        // cannon stand above it. Raising the body means raising this box too.
        var vehicle = new MachineRig(Audio.VehicleFamily.FireBrigade, 11000f, new Vector3(0, 0.9f, 0.2f), new Vector3(2.4f, 2.0f, 7.0f), new Vector3(0, 2.0f, 0))
        {
            MaxSpeed = 40f,
            MaxReverseSpeed = 12f,
            MotorForce = 50000f,
            BrakeTorque = 8000f,
            MaxSteerAngle = 30f,
        }.Attach(go);
        return new Parts(vehicle, basic.Object, pro.Object);
    }

    /// <summary>
    /// The front pair at z 2.3 steers and the rear pair at z -1.9 does not, giving a wheelbase of
    /// 4.2. Spring and damper are the same on all four, so a change here alters the ride at both
    /// axles.
    /// </summary>
    private static Wheel Tyre(string name, float x, float z, bool steers) =>
        new(name, new Vector3(x, 1.0f, z), 0.55f, 0.5f, steers) { SuspensionDistance = 0.3f, Spring = 100000f, Damper = 8000f, Hub = Palette.Chrome };
}
