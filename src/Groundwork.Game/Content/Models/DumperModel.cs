/*
 * Builds a ready-to-drive dumper from a tree of simple parts, then fits it with driving physics
 * and a controller for the skip. Build describes the whole machine in one nested Part, keeping
 * hold of the skip and the two kits as the tree is written out. Only once that tree is built does
 * MachineRig attach to the root and the controller receive the skip object. Anything placed in the
 * skip uses its local frame, which is turned a quarter against the dumper, so positions must go
 * through the skip's transform.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>A site dumper: a skip in front that tips forward over the front axle, the driver's seat
/// under a roll bar behind it, the engine at the back.</summary>
public static class DumperModel
{
    /// <summary>
    /// Set on the root object alone; the chassis, skip and wheel parts get no tag here.
    /// </summary>
    public const string VehicleTag = "Dumper";

    /// <summary>Where the skip's floor is, in the skip's own frame, and half its inside (x along
    /// the skip toward its back wall, z across it); loads sit on the floor.</summary>
    public static readonly Vector3 SkipInsideCentre = new(0.8f, 0.5f, 0);
    /// <summary>
    /// With the centre above, the box spans x -0.15 to 1.75, y -0.25 to 1.25 and z -1 to 1. The
    /// centre's Y of 0.5 is therefore the middle of the box and not the floor: the floor plate is
    /// centred at 0.05 and 0.12 thick, so its top is at 0.11, the height DumperLoadModel puts in
    /// before stacking its rocks. Moving the plate means changing that number too.
    /// </summary>
    public static readonly Vector3 SkipInsideHalf = new(0.95f, 0.75f, 1.0f);

    /// <summary>The skip's hinge, from the dumper's origin.</summary>
    public static readonly Vector3 SkipHinge = new(0, 1.3f, 1.6f);

    /// <summary>
    /// Skip is the tipping object itself, not the fixed mount above it, so its transform follows
    /// the tip and suits TransformPoint for loads. Build makes both kits each time and picks
    /// neither; that choice is left to the caller.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, DumperController Controller, GameObject Skip, GameObject BasicKit, GameObject ProKit);

    /// <summary>
    /// Position and yaw place the root, and everything else is laid out relative to it with z
    /// pointing forward. Paint colours the chassis, engine and skip rim, while the skip's walls
    /// keep their orange whatever is passed.
    /// </summary>
    public static Parts Build(string name, Vector3 position, float yaw, Color paint)
    {
        // Assigned inside the initializer below, as the tree is written out. Their Object is read
        // only after Build has run.
        Part skip = null!, basic = null!, pro = null!;
        // The mount holds the 90 degree turn so that the skip beneath it starts with no rotation
        // of its own and can tip about a plain local z. That turn sends the skip's x toward the
        // dumper's -z: the back wall at x 1.62 ends up at z 1.6 - 1.62 = -0.02, just ahead of the
        // seat.
        var go = new Part(name)
        {
            At = position,
            Turn = new Vector3(0, yaw, 0),
            Tag = VehicleTag,
            Children =
            {
                new Block("Chassis", new Vector3(0, 0.95f, -0.1f), new Vector3(1.5f, 0.45f, 3.2f), paint),
                new Block("Engine", new Vector3(0, 1.55f, -1.35f), new Vector3(1.45f, 0.8f, 1.0f), paint),
                new Block("Engine Grille", new Vector3(0, 1.55f, -1.86f), new Vector3(1.2f, 0.55f, 0.04f), Palette.Graphite),
                new Block("Seat", new Vector3(0, 1.42f, -0.55f), new Vector3(0.6f, 0.2f, 0.55f), Palette.Graphite),
                new Block("Seat Back", new Vector3(0, 1.75f, -0.8f), new Vector3(0.6f, 0.55f, 0.12f), Palette.Graphite),
                new Block("Steering Column", new Vector3(0, 1.6f, -0.1f), new Vector3(0.1f, 0.5f, 0.1f), Palette.Steel) { Turn = new Vector3(-25, 0, 0) },
                new Block("Steering Wheel", new Vector3(0, 1.85f, -0.2f), new Vector3(0.42f, 0.05f, 0.42f), Palette.Graphite),
                new Block("Roll Bar L", new Vector3(-0.7f, 2.05f, -0.95f), new Vector3(0.09f, 1.5f, 0.09f), Palette.Graphite),
                new Block("Roll Bar R", new Vector3(0.7f, 2.05f, -0.95f), new Vector3(0.09f, 1.5f, 0.09f), Palette.Graphite),
                new Block("Roll Bar Top", new Vector3(0, 2.78f, -0.95f), new Vector3(1.5f, 0.09f, 0.09f), Palette.Graphite),
                new Block("Fender FL", new Vector3(-0.95f, 1.6f, 1.0f), new Vector3(0.55f, 0.06f, 1.2f), Palette.Graphite),
                new Block("Fender FR", new Vector3(0.95f, 1.6f, 1.0f), new Vector3(0.55f, 0.06f, 1.2f), Palette.Graphite),
                new Part("Skip Mount")
                {
                    At = SkipHinge,
                    Turn = new Vector3(0, 90, 0),
                    Children =
                    {
                        // The skip's local x runs back toward the seat; it tips about its own z (across the dumper).
                        (skip = new Part("Skip")
                        {
                            Children =
                            {
                                SkipWall("Skip Floor", new Vector3(0.8f, 0.05f, 0), new Vector3(1.7f, 0.12f, 1.9f), Palette.MachineOrange),
                                SkipWall("Skip Back", new Vector3(1.62f, 0.4f, 0), new Vector3(0.12f, 0.8f, 1.9f), Palette.MachineOrange),
                                SkipWall("Skip Side L", new Vector3(0.8f, 0.45f, -0.95f), new Vector3(1.7f, 0.85f, 0.12f), Palette.MachineOrange),
                                SkipWall("Skip Side R", new Vector3(0.8f, 0.45f, 0.95f), new Vector3(1.7f, 0.85f, 0.12f), Palette.MachineOrange),
                                SkipWall("Skip Lip", new Vector3(-0.02f, 0.3f, 0), new Vector3(0.12f, 0.55f, 1.9f), Palette.MachineOrange),
                                new Block("Skip Rim", new Vector3(1.62f, 0.82f, 0), new Vector3(0.2f, 0.08f, 2.0f), paint),
                            },
                        }),
                    },
                },
                DumperWheel("Wheel FL", -0.95f, 1.0f, true), DumperWheel("Wheel FR", 0.95f, 1.0f, true),
                DumperWheel("Wheel RL", -0.95f, -1.2f, false), DumperWheel("Wheel RR", 0.95f, -1.2f, false),
                (basic = MachineRig.Kit("Basic Kit", Palette.MachineOrange, 2.82f, 0.75f, 2.0f, pro: false)),
                (pro = MachineRig.Kit("Pro Kit", Palette.ProBlue, 2.82f, 0.75f, 2.0f, pro: true)),
            },
        }.Build();

        // A light machine: the skip's load is much of its weight.
        var vehicle = new MachineRig(Audio.VehicleFamily.Dumper, 3500f, new Vector3(0, 0.7f, -0.2f), new Vector3(1.5f, 0.5f, 3.3f), new Vector3(0, 1.0f, -0.1f))
        {
            MaxSpeed = 28f,
            MaxReverseSpeed = 10f,
            MotorForce = 14000f,
            BrakeTorque = 3500f,
            MaxSteerAngle = 34f,
            CameraDistance = 9.54f,
            CameraHeight = 5.08f,
        }.Attach(go);
        var controller = go.AddComponent<DumperController>();
        // The controller gets the skip and not its mount; turning the mount would disturb the
        // quarter turn that lines the skip up with the dumper.
        controller.dumper = skip.Object;
        return new Parts(vehicle, controller, skip.Object, basic.Object, pro.Object);
    }

    /// <summary>
    /// Solid walls are what keep loose rocks in the skip, and their friction matches the 0.9 of the
    /// rocks. The rim is a plain Block without this, so it is only trim.
    /// </summary>
    private static Block SkipWall(string name, Vector3 at, Vector3 size, Color color) =>
        new(name, at, size, color) { Solid = true, Friction = 0.9f };

    /// <summary>
    /// Both axles are driven, but the caller passes steers as true for the front pair only. Height,
    /// suspension and spring values are shared, so a change here alters all four corners alike.
    /// </summary>
    private static Wheel DumperWheel(string name, float x, float z, bool steers) =>
        new(name, new Vector3(x, 0.85f, z), 0.6f, 0.5f, steers)
        {
            Powered = true,
            SuspensionDistance = 0.22f,
            Spring = 80000f,
            Damper = 6500f,
        };
}
