/*
 * Sets up a small backdrop of boxes, three of them with minimap icons, and a wheel loader
 * assembled under one root. Build returns only that root, so a caller that moves it carries the
 * body, cab, bucket and wheels along. The other props stay where they are placed, and Mark
 * attaches the icons.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.WidgetGallery;

/// <summary>The little site behind the gallery: props, a goal, and a loader that circles so the corner map has something to follow.</summary>
internal static class GalleryStage
{
    public static GameObject Build()
    {
        // Each of these five props has its centre at half its height, so it stands on Y = 0: this
        // hut is 2.5 high and centred at 1.25. Change both numbers together.
        SceneKit.Block("Site Hut", new Vector3(-9, 1.25f, 8), new Vector3(5, 2.5f, 3), Color.FromHex("#E38B2C"));
        SceneKit.Block("Gravel Pile", new Vector3(8, 0.6f, 9), new Vector3(4, 1.2f, 4), Color.FromHex("#8A7F74"));
        Mark(SceneKit.Block("Goal", new Vector3(12, 0.05f, -4), new Vector3(4, 0.1f, 4), Color.FromHex("#34B36A")), MinimapIconShape.Flag, "#34B36A");
        // The icon's colour is given apart from the block's, so this yellow box shows blue on the
        // map.
        Mark(SceneKit.Block("Truck", new Vector3(-12, 1.2f, -2), new Vector3(2.4f, 2.4f, 5), Color.FromHex("#F2C230")), MinimapIconShape.Square, "#2F7FD8");
        Mark(SceneKit.Block("Stone", new Vector3(3, 0.8f, 14), new Vector3(1.6f, 1.6f, 1.6f), Color.FromHex("#9AA3AD")), MinimapIconShape.Dot, "#C9D1DA");

        var loader = new GameObject("Gallery Loader");
        loader.Transform.Position = new Vector3(0, 0, 0);
        SceneKit.Block("Body", new Vector3(0, 1.2f, 0), new Vector3(2.2f, 1.3f, 3.4f), Color.FromHex("#F2B705"), loader.Transform);
        SceneKit.Block("Cab", new Vector3(0, 2.35f, -0.6f), new Vector3(1.8f, 1.1f, 1.6f), Color.FromHex("#2B3440"), loader.Transform);
        // The bucket lies towards +Z, which makes that the loader's front; whatever moves the root
        // should head that way.
        SceneKit.Block("Bucket", new Vector3(0, 0.7f, 2.3f), new Vector3(2.8f, 0.9f, 0.8f), Color.FromHex("#5B6470"), loader.Transform);
        foreach (var (x, z) in new[] { (-1.2f, -1.1f), (1.2f, -1.1f), (-1.2f, 1.1f), (1.2f, 1.1f) })
        {
            var wheel = new GameObject("Wheel");
            wheel.Transform.SetParent(loader.Transform, worldPositionStays: false);
            // Height equals the cylinder's radius, so the wheels touch the ground when the root is
            // at Y = 0.
            wheel.Transform.LocalPosition = new Vector3(x, 0.55f, z);
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            var r = wheel.AddComponent<MeshRenderer>();
            r.Mesh = MeshFactory.Cylinder(0.55f, 0.5f, 18);
            r.Material = new Material(Color.FromHex("#1E2228"));
        }
        return loader;
    }

    private static void Mark(GameObject go, MinimapIconShape shape, string color)
    {
        var icon = go.AddComponent<MinimapIcon>();
        icon.Shape = shape;
        icon.Color = Color.FromHex(color);
        // Decided by shape alone: of the three marked props, just the goal uses the flag and gets
        // true. Another prop given a flag would be clamped too.
        icon.ClampToEdge = shape == MinimapIconShape.Flag;
    }
}
