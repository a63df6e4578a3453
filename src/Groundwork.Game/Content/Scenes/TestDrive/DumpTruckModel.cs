/*
 * Builds a driveable dump truck from boxes and cylinders and hands back its controller. Build
 * places and turns a root object first, gives it mass and a chassis collider, and then hangs
 * everything else below it in local coordinates, where +Z is forward and Y starts at the root's
 * own height. Part adds the painted boxes, while Wheel adds one suspension object with a separate
 * visual below it. The bed hangs from a pivot of its own, so turning that one object moves the
 * floor, walls and bed collider together. The controller and camera settings go on the root last,
 * once all six wheels exist.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.TestDrive;

/// <summary>A chunky six-wheel dump truck: yellow cab and chassis, orange tipping bed, dark tyres.</summary>
public static class DumpTruckModel
{
    public static readonly Color Yellow = Color.FromHex("#F2B52C");
    public static readonly Color Orange = Color.FromHex("#E8752A");
    public static readonly Color Tyre = Color.FromHex("#24262B");
    public static readonly Color Steel = Color.FromHex("#4A4E57");
    public static readonly Color Glass = Color.FromHex("#2E4B66");

    /// <summary>Builds the truck named "Truck" standing at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static VehicleController Build(Vector3 position, float yaw = 0f, string name = "Truck")
    {
        // The tag stays "Truck" whatever name is passed in; only the object's name varies.
        var root = new GameObject(name) { Tag = "Truck" };
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yaw, 0);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = 9000f;
        // The centre of mass is level with the underside of the chassis collider (1.45 - 1.1 / 2 =
        // 0.9). Keeping it this low makes the tall truck harder to roll over in bends; raising it
        // makes tipping easier.
        body.CenterOfMass = new Vector3(0, 0.9f, 0);
        body.AngularDrag = 0.5f;
        var chassisCollider = root.AddComponent<BoxCollider>();
        chassisCollider.Size = new Vector3(2.5f, 1.1f, 7f);
        chassisCollider.Center = new Vector3(0, 1.45f, 0);

        Part("Chassis", root.Transform, new Vector3(0, 1.2f, 0), new Vector3(2.2f, 0.5f, 6.8f), Steel);
        Part("Bumper", root.Transform, new Vector3(0, 1.05f, 3.45f), new Vector3(2.6f, 0.35f, 0.25f), Steel);
        var cab = Part("Cab", root.Transform, new Vector3(0, 2.35f, 2.4f), new Vector3(2.5f, 1.8f, 1.9f), Yellow);
        // Offsets here are from the cab's centre. The cab is 1.9 deep, so its front is at 0.95;
        // the pane spans 0.935 to 0.985 and stands 3.5 cm out instead of vanishing inside the cab.
        // The side windows do the same against the half width of 1.25.
        Part("Windscreen", cab.Transform, new Vector3(0, 0.25f, 0.96f), new Vector3(2.1f, 0.8f, 0.05f), Glass);
        Part("Side Window L", cab.Transform, new Vector3(-1.26f, 0.25f, 0.1f), new Vector3(0.05f, 0.7f, 1.2f), Glass);
        Part("Side Window R", cab.Transform, new Vector3(1.26f, 0.25f, 0.1f), new Vector3(0.05f, 0.7f, 1.2f), Glass);
        Part("Roof Light", cab.Transform, new Vector3(0, 0.98f, 0.2f), new Vector3(0.6f, 0.16f, 0.3f), Orange);
        // The grille's foot sinks into the chassis, clear of the cab's underside.
        Part("Grille", root.Transform, new Vector3(0, 1.74f, 3.38f), new Vector3(2.0f, 0.62f, 0.1f), Steel);

        // The bed tips about its rear edge; its pivot is the child's origin.
        var bedPivot = new GameObject("Bed");
        // The root is already moved and turned, so the child must take on the parent's pose
        // (false). Keeping its world pose would leave the bed unturned whenever yaw is not 0.
        bedPivot.Transform.SetParent(root.Transform, false);
        // The floor box reaches from 0 to 4.9 in Z and from 0 to 0.3 in Y as seen from here, so
        // the pivot lies on its lower rear edge. Moving the pivot shifts the whole bed as well as
        // the tipping axis.
        bedPivot.Transform.LocalPosition = new Vector3(0, 1.55f, -3.3f);
        var bedCollider = new GameObject("Bed Collider");
        bedCollider.Transform.SetParent(bedPivot.Transform, false);
        // Centre and size repeat those of "Bed Floor" below; change both together, or loads will
        // rest above or below the visible floor.
        bedCollider.Transform.LocalPosition = new Vector3(0, 0.15f, 2.45f);
        bedCollider.AddComponent<BoxCollider>().Size = new Vector3(2.6f, 0.3f, 4.9f);
        // The bed's boxes overlap, but no two of their faces share a plane (that would flicker):
        // the sides stand 4 cm proud of the floor at both ends and 2 cm outside its edges, the
        // front and the tailgate sit between the sides, the tailgate 2 cm proud of their ends.
        Part("Bed Floor", bedPivot.Transform, new Vector3(0, 0.15f, 2.45f), new Vector3(2.6f, 0.3f, 4.9f), Orange);
        Part("Bed Side L", bedPivot.Transform, new Vector3(-1.26f, 0.75f, 2.45f), new Vector3(0.12f, 1.0f, 4.98f), Orange);
        Part("Bed Side R", bedPivot.Transform, new Vector3(1.26f, 0.75f, 2.45f), new Vector3(0.12f, 1.0f, 4.98f), Orange);
        // Spans 4.775 to 4.925 in Z, ending between the floor's 4.9 and the sides' 4.94, and its
        // half width of 1.28 ends inside the side walls (1.20 to 1.32). Resizing any bed box means
        // checking these gaps again.
        Part("Bed Front", bedPivot.Transform, new Vector3(0, 0.96f, 4.85f), new Vector3(2.56f, 1.38f, 0.15f), Orange);
        Part("Bed Tail", bedPivot.Transform, new Vector3(0, 0.715f, 0f), new Vector3(2.46f, 0.87f, 0.12f), Yellow);

        Wheel(root.Transform, "Wheel FL", new Vector3(-1.2f, 1.0f, 2.3f), steers: true);
        Wheel(root.Transform, "Wheel FR", new Vector3(1.2f, 1.0f, 2.3f), steers: true);
        Wheel(root.Transform, "Wheel ML", new Vector3(-1.2f, 1.0f, -1.4f), steers: false);
        Wheel(root.Transform, "Wheel MR", new Vector3(1.2f, 1.0f, -1.4f), steers: false);
        Wheel(root.Transform, "Wheel RL", new Vector3(-1.2f, 1.0f, -2.7f), steers: false);
        Wheel(root.Transform, "Wheel RR", new Vector3(1.2f, 1.0f, -2.7f), steers: false);

        var vehicle = root.AddComponent<VehicleController>();
        vehicle.MaxSpeed = 50f;
        vehicle.MotorForce = 42000f;
        vehicle.BrakeTorque = 6000f;
        var config = root.AddComponent<VehicleCameraConfig>();
        config.Distance = 7.3f;
        config.Height = 4.48f;
        return vehicle;
    }

    private static GameObject Part(string name, Transform parent, Vector3 position, Vector3 size, Color color) =>
        SceneKit.Block(name, position, size, color, parent);

    /// <summary>
    /// Adds one wheel at a point given in the truck's local space. The sign of the anchor's X picks
    /// the side on which the hub shows.
    /// </summary>
    private static void Wheel(Transform root, string name, Vector3 anchor, bool steers)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = anchor;
        var wheel = go.AddComponent<VehicleWheel>();
        wheel.Radius = 0.55f;
        wheel.SuspensionDistance = 0.35f;
        wheel.Spring = 90000f;
        wheel.Damper = 7000f;
        wheel.Steers = steers;
        // Drive and steering exclude each other: the front pair steers unpowered, and the four
        // wheels behind it drive without steering.
        wheel.Powered = !steers;

        var pivot = new GameObject(name + " Visual");
        pivot.Transform.SetParent(go.Transform, false);
        var tyre = new GameObject(name + " Tyre");
        tyre.Transform.SetParent(pivot.Transform, false);
        // The quarter turn lays the cylinder's axis across the truck. It sits on the tyre and the
        // hub, not on their shared pivot, so the pivot's axes stay aligned with the wheel
        // object's.
        tyre.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var renderer = tyre.AddComponent<MeshRenderer>();
        // The radius must match the wheel's Radius above, or the tyre will appear to float or
        // sink.
        renderer.Mesh = MeshFactory.Cylinder(0.55f, 0.5f, 14);
        renderer.Material = new Material(Tyre) { Glossiness = 0.05f };
        var hub = new GameObject(name + " Hub");
        hub.Transform.SetParent(pivot.Transform, false);
        hub.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Pushes the hub outwards: the tyre's side is at 0.25 and the hub spans 0.13 to 0.27, so 2
        // cm of it shows. A left wheel, with anchor X -1.2, gets -0.2.
        hub.Transform.LocalPosition = new Vector3(anchor.X < 0 ? -0.2f : 0.2f, 0, 0);
        var hubRenderer = hub.AddComponent<MeshRenderer>();
        hubRenderer.Mesh = MeshFactory.Cylinder(0.28f, 0.14f, 8);
        hubRenderer.Material = new Material(Yellow);
        wheel.Visual = pivot.Transform;
    }
}
