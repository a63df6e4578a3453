/*
 * Describes the paver as a tree of parts around an origin on its centre line, with the front
 * towards +z, and builds it into a game object. Only then is the driving rig attached to that
 * object, which yields the vehicle controller. While the tree is being described, the screed and
 * the two kits are also kept in locals, so that Build can hand them back without searching by
 * name. The screed is a part of its own, so its plate, walkway and end gates move together.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>An asphalt paver: the hopper in front that takes the hot mix, the operator's platform
/// with its canopy over the crawler-width wheels, and the heated screed trailing behind, wider than
/// the machine, that lays the mat.</summary>
public static class AsphaltPaverModel
{
    /// <summary>
    /// Becomes the name of the root object, so code that looks the machine up by name has to use
    /// this constant.
    /// </summary>
    public const string VehicleName = "asphalt paver";
    public const float ScreedWidth = 3.2f;
    /// <summary>
    /// The z of the screed's origin, behind the machine's own. The plate is 0.7 deep and so runs
    /// from -2.0 to -2.7, overlapping the auger housing, which ends at -2.1, by 0.1 so that no gap
    /// shows. The walkway reaches further back, to -2.975.
    /// </summary>
    public const float ScreedBack = -2.35f;

    /// <summary>
    /// The handles a scene needs once the paver stands. Screed is the moving group's transform,
    /// with its origin at the height of the machine's origin, not at the plate's centre 0.3 above
    /// it.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, Transform Screed, GameObject BasicKit, GameObject ProKit);

    /// <summary>
    /// Places the root at the given position and turns it about the vertical axis by yaw degrees.
    /// All four wheels are powered but only the front pair steers. The end gates follow
    /// ScreedWidth: centred at 1.6 + 0.03 and 0.06 thick, their inner faces meet the plate's ends,
    /// which makes the whole screed 3.32 wide.
    /// </summary>
    public static Parts Build(Vector3 position, float yaw)
    {
        // Filled in by the bracketed assignments inside the tree below. Such an assignment also
        // yields its value, so one expression both adds the part to its parent and keeps a
        // reference to it.
        Part screed = null!, basic = null!, pro = null!;
        var paint = Palette.PaverYellow;
        var go = new Part(VehicleName)
        {
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Tag = "Lifter",
            Children =
            {
                new Block("Chassis", new Vector3(0, 0.75f, 0), new Vector3(2.3f, 0.6f, 3.8f), paint),
                new Block("Hopper Floor", new Vector3(0, 0.95f, 2.2f), new Vector3(2.5f, 0.1f, 1.2f), Palette.Steel),
                new Block("Hopper Wing L", new Vector3(-1.3f, 1.3f, 2.2f), new Vector3(0.1f, 0.7f, 1.2f), paint) { Turn = new Vector3(0, 0, -18) },
                new Block("Hopper Wing R", new Vector3(1.3f, 1.3f, 2.2f), new Vector3(0.1f, 0.7f, 1.2f), paint) { Turn = new Vector3(0, 0, 18) },
                new Block("Hot Mix", new Vector3(0, 1.1f, 2.2f), new Vector3(2.2f, 0.25f, 1.0f), Palette.HotAsphalt) { Glossiness = 0.5f },
                new Block("Push Roller", new Vector3(0, 0.6f, 2.85f), new Vector3(2.0f, 0.3f, 0.2f), Palette.Graphite),
                new Block("Engine Hood", new Vector3(0, 1.45f, 0.6f), new Vector3(2.1f, 0.8f, 1.4f), paint),
                new Block("Exhaust", new Vector3(0.75f, 2.15f, 0.9f), new Vector3(0.12f, 0.6f, 0.12f), Palette.Graphite),
                new Block("Platform", new Vector3(0, 1.15f, -1.05f), new Vector3(2.4f, 0.12f, 1.3f), Palette.Graphite),
                new Block("Console", new Vector3(0.55f, 1.6f, -0.8f), new Vector3(0.7f, 0.8f, 0.4f), Palette.Graphite),
                new Block("Seat", new Vector3(-0.45f, 1.5f, -1.2f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Graphite),
                new Block("Canopy Post L", new Vector3(-1.05f, 2.05f, -1.4f), new Vector3(0.08f, 1.7f, 0.08f), Palette.Steel),
                new Block("Canopy Post R", new Vector3(1.05f, 2.05f, -1.4f), new Vector3(0.08f, 1.7f, 0.08f), Palette.Steel),
                new Block("Canopy", new Vector3(0, 2.95f, -1.0f), new Vector3(2.4f, 0.1f, 1.6f), paint),
                new Block("Auger Housing", new Vector3(0, 0.45f, -1.9f), new Vector3(ScreedWidth - 0.2f, 0.35f, 0.4f), Palette.Steel),
                (screed = new Part("Screed")
                {
                    At = new Vector3(0, 0, ScreedBack),
                    Children =
                    {
                        new Block("Screed Plate", new Vector3(0, 0.3f, 0), new Vector3(ScreedWidth, 0.45f, 0.7f), paint),
                        new Block("Screed Walkway", new Vector3(0, 0.6f, -0.45f), new Vector3(ScreedWidth, 0.06f, 0.35f), Palette.Graphite),
                        new Block("End Gate L", new Vector3(-(ScreedWidth / 2) - 0.03f, 0.3f, 0), new Vector3(0.06f, 0.5f, 0.8f), Palette.HazardOrange),
                        new Block("End Gate R", new Vector3((ScreedWidth / 2) + 0.03f, 0.3f, 0), new Vector3(0.06f, 0.5f, 0.8f), Palette.HazardOrange),
                    },
                    With = s => MachineRig.Effect(s, ParticlePresets.Dust),
                }),
                new Wheel("Wheel FL", new Vector3(-0.95f, 0.55f, 1.4f), 0.45f, 0.5f, steers: true) { Powered = true, Spring = 120000f, Damper = 10000f },
                new Wheel("Wheel FR", new Vector3(0.95f, 0.55f, 1.4f), 0.45f, 0.5f, steers: true) { Powered = true, Spring = 120000f, Damper = 10000f },
                new Wheel("Wheel RL", new Vector3(-0.95f, 0.7f, -0.8f), 0.6f, 0.6f, steers: false) { Powered = true, Spring = 120000f, Damper = 10000f },
                new Wheel("Wheel RR", new Vector3(0.95f, 0.7f, -0.8f), 0.6f, 0.6f, steers: false) { Powered = true, Spring = 120000f, Damper = 10000f },
                (basic = MachineRig.Kit("Basic Kit", Palette.MachineOrange, 3.0f, 0.95f, 2.0f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, 3.0f, 0.95f, 2.0f, pro: true)),
            },
        }.Build();

        // Attached after Build because it needs the finished game object, and it returns the
        // controller that goes into the result. The paver uses the SnowRoller family, having none
        // of its own here. Its top speed is 12, against the digger's 18, and half of that in
        // reverse.
        var vehicle = new MachineRig(Audio.VehicleFamily.SnowRoller, 12000f, new Vector3(0, 0.6f, 0), new Vector3(2.3f, 1.2f, 4.2f), new Vector3(0, 1.2f, 0.4f))
        {
            MaxSpeed = 12f,
            MaxReverseSpeed = 6f,
            MotorForce = 30000f,
            BrakeTorque = 8000f,
            MaxSteerAngle = 30f,
            CameraDistance = 7.5f,
            CameraHeight = 5.5f,
        }.Attach(go);
        // The parts' Object is read only here, after Build has turned the descriptions into game
        // objects. Both kits are built and returned, and the choice between them is left to the
        // caller.
        return new Parts(vehicle, screed.Object.Transform, basic.Object, pro.Object);
    }
}
