using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The fittings that tell the basic dump truck from the pro one: plain mud flaps on the
/// basic; a beacon bar, a bull bar, exhaust stacks and hazard stripes on the bed of the pro. Both
/// kits start hidden; the gameplay scene's <see cref="Frontend.ProManager"/> shows the one picked.</summary>
public static class VehicleVariantKit
{
    private static readonly Color Rubber = Color.FromHex("#1C1E22");
    private static readonly Color Chrome = Color.FromHex("#C9D1DA");
    private static readonly Color Beacon = Color.FromHex("#FFB300");

    /// <summary>Adds both kits to a truck built by the dump truck model; returns the objects of each.</summary>
    public static (GameObject?[] Basic, GameObject?[] Pro) AttachToDumpTruck(GameObject truck)
    {
        var basic = Kit(truck.Transform, "Basic Kit");
        SceneKit.Block("Mud Flap L", new Vector3(-1.2f, 0.75f, -3.35f), new Vector3(0.62f, 0.6f, 0.05f), Rubber, basic.Transform);
        SceneKit.Block("Mud Flap R", new Vector3(1.2f, 0.75f, -3.35f), new Vector3(0.62f, 0.6f, 0.05f), Rubber, basic.Transform);

        var pro = Kit(truck.Transform, "Pro Kit");
        SceneKit.Block("Beacon Bar", new Vector3(0, 3.36f, 2.55f), new Vector3(2.2f, 0.16f, 0.34f), Rubber, pro.Transform);
        Glow(SceneKit.Block("Beacon L", new Vector3(-0.75f, 3.5f, 2.55f), new Vector3(0.4f, 0.16f, 0.28f), Beacon, pro.Transform));
        Glow(SceneKit.Block("Beacon R", new Vector3(0.75f, 3.5f, 2.55f), new Vector3(0.4f, 0.16f, 0.28f), Beacon, pro.Transform));
        Shine(SceneKit.Block("Bull Bar", new Vector3(0, 1.45f, 3.66f), new Vector3(2.4f, 0.16f, 0.12f), Chrome, pro.Transform));
        Shine(SceneKit.Block("Bull Bar Low", new Vector3(0, 1.15f, 3.66f), new Vector3(2.4f, 0.16f, 0.12f), Chrome, pro.Transform));
        foreach (var x in new[] { -1.33f, 1.33f })
        {
            var stack = new GameObject("Exhaust Stack");
            stack.Transform.SetParent(pro.Transform, false);
            stack.Transform.LocalPosition = new Vector3(x, 2.9f, 1.45f);
            var renderer = stack.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cylinder(0.12f, 1.5f, 10);
            renderer.Material = new Material(Chrome) { Glossiness = 0.9f };
        }

        // The stripes ride on the bed so they tip with it.
        var bed = truck.Transform.Find("Bed");
        var stripes = Kit(bed ?? truck.Transform, "Pro Stripes");
        SceneKit.Block("Stripe L", new Vector3(-1.32f, 0.95f, 2.45f), new Vector3(0.03f, 0.24f, 4.7f), Rubber, stripes.Transform);
        SceneKit.Block("Stripe R", new Vector3(1.32f, 0.95f, 2.45f), new Vector3(0.03f, 0.24f, 4.7f), Rubber, stripes.Transform);
        return ([basic], [pro, stripes]);
    }

    private static GameObject Kit(Transform parent, string name)
    {
        var kit = new GameObject(name);
        kit.Transform.SetParent(parent, false);
        kit.SetActive(false);
        return kit;
    }

    private static void Glow(GameObject part) => part.GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.9f, 0.55f, 0f);

    private static void Shine(GameObject part) => part.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.9f;
}
