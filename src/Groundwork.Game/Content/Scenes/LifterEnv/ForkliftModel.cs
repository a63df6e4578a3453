/*
 * Assembles the yard forklift from code: a root with one rigid body and hull box, painted blocks
 * for the body and mast, four sprung wheels, two colour kits and a carriage with forks. Build
 * drives the private helpers, then adds the vehicle and fork controllers and returns the pieces
 * that a scene has to wire up. The carriage hangs in a frame scaled by ten and is scaled back by a
 * tenth, so its height is set in tenths of metres while everything on it is measured in metres.
 * The forks carry their own kinematic body, separate from the root's.
 */
using System.Numerics;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;
using Truck = Groundwork.Game.Content.Scenes.TestDrive.DumpTruckModel;

namespace Groundwork.Game.Content.Scenes.LifterEnv;

/// <summary>A chunky yard forklift: yellow body, black counterweight, overhead guard, a mast whose
/// carriage slides up and down with the forks on it.</summary>
public static class ForkliftModel
{
    /// <summary>The carriage moves in a frame scaled by ten, so its local heights are tenths of metres.</summary>
    public const float FrameScale = 10f;

    /// <summary>World height of the carriage frame above the forklift's base: local -0.223 puts the
    /// tines just off the ground once the
    /// forklift has settled on its springs.</summary>
    public const float FrameHeight = 2.51f;

    /// <summary>
    /// Distance of the carriage frame ahead of the root. The rails and cross bars sit 0.1 behind it
    /// and the cylinder 0.18, so the carriage runs in front of them; change it here and the whole
    /// mast moves together.
    /// </summary>
    public const float MastForward = 1.25f;

    public static readonly Color Counterweight = Color.FromHex("#2B2E34");

    /// <summary>
    /// Handles for the caller. Carriage is the object whose height changes; Forks is its child with
    /// the kinematic body. Both kits arrive hidden.
    /// </summary>
    public sealed record Parts(VehicleController Vehicle, ForkLiftController Controller, GameObject Carriage, GameObject Forks,
        GameObject BasicKit, GameObject ProKit);

    /// <summary>
    /// The pro flag only picks the root's name here. Both kits are built either way and neither is
    /// switched on, so the caller decides which colours show.
    /// </summary>
    public static Parts Build(Vector3 position, float yaw, bool pro)
    {
        var root = new GameObject(pro ? "ForkLiftPro" : ForkLiftController.BasicName) { Tag = ForkNames.LifterTag, Layer = YardLayers.Forklift };
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = 3200f;
        // Low and behind the middle, which helps to balance a load carried ahead of the front
        // wheels.
        body.CenterOfMass = new Vector3(0, 0.55f, -0.3f);
        body.AngularDrag = 0.8f;
        // One box stands for the whole body. It spans 0.55 to 1.55 in height and -1.65 to 0.65 in
        // z, so it ends well short of the mast at 1.25 and leaves contact with loads to the fork
        // colliders.
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.5f, 1.0f, 2.3f);
        hull.Center = new Vector3(0, 1.05f, -0.5f);

        Body(root.Transform);
        Mast(root.Transform);
        var (carriage, forks) = Carriage(root.Transform);

        // The steering flag also sets size and drive: the front pair steers on a radius of 0.44,
        // the rear pair is powered on 0.38.
        foreach (var (name, x, z, steers) in new[] { ("Wheel FL", -0.72f, 0.75f, true), ("Wheel FR", 0.72f, 0.75f, true), ("Wheel RL", -0.68f, -1.15f, false), ("Wheel RR", 0.68f, -1.15f, false) })
        {
            Wheel(root.Transform, name, new Vector3(x, 0.8f, z), steers, steers ? 0.44f : 0.38f);
        }

        var basic = Kit(root.Transform, "Basic Kit", Truck.Orange);
        var proKit = Kit(root.Transform, "Pro Kit", Color.FromHex("#3FA9F5"));

        var vehicle = root.AddComponent<VehicleController>();
        vehicle.IsForklift = true;
        vehicle.MaxSpeed = 10f;
        vehicle.MaxReverseSpeed = 9f;
        vehicle.MotorForce = 9000f;
        vehicle.BrakeTorque = 4000f;
        vehicle.MaxSteerAngle = 34f;
        var config = root.AddComponent<VehicleCameraConfig>();
        config.Distance = ForkGearbox.ForwardDistance;
        config.Height = 6.2f;

        var controller = root.AddComponent<ForkLiftController>();
        // The controller gets the carriage, not the forks, because the carriage is the object
        // whose local height is in tenths: a change of 0.1 there moves the forks one metre.
        controller.lifter = carriage;
        return new Parts(vehicle, controller, carriage, forks, basic, proKit);
    }

    private static void Body(Transform root)
    {
        Part("Chassis", root, new Vector3(0, 0.75f, -0.2f), new Vector3(1.45f, 0.5f, 2.3f), Truck.Yellow);
        Part("Counterweight", root, new Vector3(0, 1.05f, -1.45f), new Vector3(1.5f, 0.95f, 0.55f), Counterweight);
        Part("Engine Hood", root, new Vector3(0, 1.2f, -0.75f), new Vector3(1.35f, 0.4f, 0.9f), Truck.Yellow);
        Part("Seat", root, new Vector3(0, 1.25f, 0.05f), new Vector3(0.6f, 0.2f, 0.55f), Counterweight);
        Part("Seat Back", root, new Vector3(0, 1.6f, -0.2f), new Vector3(0.6f, 0.55f, 0.12f), Counterweight);
        Part("Dash", root, new Vector3(0, 1.2f, 0.7f), new Vector3(1.2f, 0.35f, 0.35f), Truck.Yellow);
        Part("Steering Wheel", root, new Vector3(0, 1.55f, 0.55f), new Vector3(0.4f, 0.05f, 0.4f), Counterweight);
        Part("Step L", root, new Vector3(-0.78f, 0.55f, 0.3f), new Vector3(0.12f, 0.08f, 0.6f), Truck.Steel);
        Part("Step R", root, new Vector3(0.78f, 0.55f, 0.3f), new Vector3(0.12f, 0.08f, 0.6f), Truck.Steel);
        foreach (var (x, z) in new[] { (-0.66f, 0.75f), (0.66f, 0.75f), (-0.66f, -0.95f), (0.66f, -0.95f) })
        {
            Part("Guard Post", root, new Vector3(x, 2.0f, z), new Vector3(0.09f, 1.6f, 0.09f), Counterweight);
        }

        Part("Guard Roof", root, new Vector3(0, 2.82f, -0.1f), new Vector3(1.45f, 0.08f, 1.85f), Counterweight);
        // The lens is given an emission colour as well, so it looks lit whatever light falls on
        // it.
        Part("Head Lamp L", root, new Vector3(-0.6f, 2.7f, 0.82f), new Vector3(0.18f, 0.14f, 0.1f), Color.FromHex("#FFF3C4")).GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.9f, 0.85f, 0.6f);
        Part("Head Lamp R", root, new Vector3(0.6f, 2.7f, 0.82f), new Vector3(0.18f, 0.14f, 0.1f), Color.FromHex("#FFF3C4")).GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.9f, 0.85f, 0.6f);
    }

    private static void Mast(Transform root)
    {
        Part("Mast Rail L", root, new Vector3(-0.45f, 1.95f, MastForward - 0.1f), new Vector3(0.12f, 3.5f, 0.14f), Truck.Steel);
        Part("Mast Rail R", root, new Vector3(0.45f, 1.95f, MastForward - 0.1f), new Vector3(0.12f, 3.5f, 0.14f), Truck.Steel);
        Part("Mast Cross Top", root, new Vector3(0, 3.65f, MastForward - 0.1f), new Vector3(1.02f, 0.1f, 0.12f), Truck.Steel);
        Part("Mast Cross Low", root, new Vector3(0, 0.55f, MastForward - 0.1f), new Vector3(1.02f, 0.12f, 0.12f), Truck.Steel);
        Part("Lift Cylinder", root, new Vector3(0, 1.9f, MastForward - 0.18f), new Vector3(0.1f, 2.6f, 0.1f), Color.FromHex("#C9CDD4"));
    }

    /// <summary>
    /// Builds the chain frame, carriage, forks. With the carriage at local height -0.223, the
    /// forks' origin is 2.51 - 2.23 = 0.28 above the root, before the springs settle.
    /// </summary>
    private static (GameObject Carriage, GameObject Forks) Carriage(Transform root)
    {
        // Scaled frame so the carriage's local heights read as the level presets expect.
        var frame = new GameObject("Mast Frame");
        frame.Transform.SetParent(root, false);
        frame.Transform.LocalPosition = new Vector3(0, FrameHeight, MastForward);
        frame.Transform.LocalScale = new Vector3(FrameScale);

        var carriage = new GameObject("Carriage");
        carriage.Transform.SetParent(frame.Transform, false);
        // Cancels the frame's scale (10 × 0.1 = 1), so sizes and colliders below the carriage are
        // plain metres. The carriage's own position is still multiplied by ten.
        carriage.Transform.LocalScale = new Vector3(1f / FrameScale);
        var forks = new GameObject("Forks") { Layer = YardLayers.Forks };
        forks.Transform.SetParent(carriage.Transform, false);
        // Kinematic, so the forks follow the carriage and are not pushed down by the weight
        // resting on them.
        forks.AddComponent<Rigidbody>().IsKinematic = true;

        // The plate is solid too: a load that slides back stops on it, not on the forklift's body.
        var plate = Part("Carriage Plate", forks.Transform, new Vector3(0, 0.45f, 0.02f), new Vector3(1.2f, 0.7f, 0.08f), Counterweight);
        plate.Layer = YardLayers.Forks;
        // Taller than the drawn plate: it covers heights 0.1 to 1.5 above the forks' origin,
        // taking in the load guard, which has no collider added here.
        var back = plate.AddComponent<BoxCollider>();
        back.Size = new Vector3(1.2f, 1.4f, 0.16f);
        back.Center = new Vector3(0, 0.35f, -0.04f);
        Part("Load Guard", forks.Transform, new Vector3(0, 1.05f, 0.02f), new Vector3(1.2f, 0.5f, 0.04f), Truck.Steel);
        // Each tine covers 0.25 to 0.39 from the centre line. The pallet's pockets run from 0.06
        // to 0.49, so there is about 0.1 to spare on the outer side; moving or widening tines must
        // respect that.
        foreach (var x in new[] { -0.32f, 0.32f })
        {
            var tine = Part("Tine", forks.Transform, new Vector3(x, 0.03f, 0.68f), new Vector3(0.14f, 0.06f, 1.2f), Truck.Steel);
            tine.Layer = YardLayers.Forks;
            var solid = tine.AddComponent<BoxCollider>();
            solid.Size = new Vector3(0.14f, 0.06f, 1.2f);
            solid.Friction = 1.6f;
            Part("Shank", forks.Transform, new Vector3(x, 0.35f, 0.1f), new Vector3(0.14f, 0.64f, 0.06f), Truck.Steel);
        }

        // Trigger space over the tines, from the forks' origin up to 0.3 and from 0.2 to 1.3
        // ahead. ForkGrip is given the forks' body, so that body must already exist when this
        // runs.
        var volume = new GameObject(ForkNames.ForkVolume);
        volume.AddComponent<ForkGrip>().forks = forks.GetComponent<Rigidbody>();
        volume.Transform.SetParent(forks.Transform, false);
        volume.Transform.LocalPosition = new Vector3(0, 0.15f, 0.75f);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.0f, 0.3f, 1.1f);
        trigger.IsTrigger = true;
        return (carriage, forks);
    }

    /// <summary>
    /// One colour variant: a glowing beacon on the roof and a stripe along each side, grouped under
    /// one object so that a single switch shows or hides all of it.
    /// </summary>
    private static GameObject Kit(Transform root, string name, Color accent)
    {
        var kit = new GameObject(name);
        kit.Transform.SetParent(root, false);
        Part("Beacon", kit.Transform, new Vector3(0, 2.95f, -0.6f), new Vector3(0.22f, 0.18f, 0.22f), accent).GetComponent<MeshRenderer>()!.Material.Emission = accent;
        Part("Stripe L", kit.Transform, new Vector3(-0.74f, 0.9f, -0.2f), new Vector3(0.02f, 0.12f, 2.0f), accent);
        Part("Stripe R", kit.Transform, new Vector3(0.74f, 0.9f, -0.2f), new Vector3(0.02f, 0.12f, 2.0f), accent);
        kit.SetActive(false);
        return kit;
    }

    private static GameObject Part(string name, Transform parent, Vector3 position, Vector3 size, Color color) =>
        SceneKit.Block(name, position, size, color, parent);

    /// <summary>
    /// The wheel object stays at the suspension anchor, while a child pivot holds everything
    /// visible. Powered is the opposite of steers, so no wheel does both.
    /// </summary>
    private static void Wheel(Transform root, string name, Vector3 anchor, bool steers, float radius)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = anchor;
        var wheel = go.AddComponent<VehicleWheel>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = 0.25f;
        wheel.Spring = 60000f;
        wheel.Damper = 6000f;
        wheel.Steers = steers;
        wheel.Powered = !steers;

        // An untilted pivot between wheel and tyre: the wheel component can pose the pivot without
        // overwriting the tyre's own turn.
        var pivot = new GameObject(name + " Visual");
        pivot.Transform.SetParent(go.Transform, false);
        var tyre = new GameObject(name + " Tyre");
        tyre.Transform.SetParent(pivot.Transform, false);
        // The cylinder mesh stands upright, so a quarter turn about z lays its axis across the
        // vehicle.
        tyre.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var renderer = tyre.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cylinder(radius, 0.36f, 14);
        renderer.Material = new Material(Truck.Tyre) { Glossiness = 0.05f };
        // The sign of the anchor's x picks the outer side. The hub spans 0.14 to 0.20 from the
        // wheel's centre and the tyre ends at 0.18, so 0.02 of it shows.
        var hub = Part(name + " Hub", pivot.Transform, new Vector3(anchor.X < 0 ? -0.17f : 0.17f, 0, 0), new Vector3(0.06f, radius, radius), Truck.Yellow);
        hub.Transform.LocalEulerAngles = Vector3.Zero;
        wheel.Visual = pivot.Transform;
    }
}
