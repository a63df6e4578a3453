/*
 * Sets up the 3D yard behind the selection panels and returns the showroom, so that the caller can
 * reach its platform and truck. Build applies the weather, places camera and ground, then adds
 * huts, piles, trees and mountains, and ends with BuildShowroom. The showroom stands at the world
 * origin, and the camera, the gap in the trees and the truck's position are all set relative to
 * that point.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The 3D scene behind the selection panels: a snowy yard at the foot of the mountains
/// with a truck turning on a showroom platform in the middle.</summary>
internal static class SelectionBackdrop
{
    /// <summary>The showroom in front of which the vehicle panel stands, its turning platform and the truck shown on it.</summary>
    public sealed record Showroom(GameObject Root, Transform Platform, GameObject Truck);

    /// <summary>Builds the yard and its showroom.</summary>
    public static Showroom Build()
    {
        new SiteWeather(FogStart: 60f, FogEnd: 220f, new Color(0.52f, 0.57f, 0.66f), SunPitch: 30f, SunYaw: 35f)
        {
            SkyTop = new Color(0.33f, 0.56f, 0.86f),
        }.Apply();
        SceneBasics.MainCamera(new Vector3(0, 5.4f, -18f), new Vector3(0, 3.1f, 0), 50f);
        SceneBasics.Ground(600, Palette.Snow);

        SiteProps.SiteHut(new Vector3(-16, 0, 16), 15);
        SiteProps.SiteHut(new Vector3(17, 0, 20), -25);
        SiteProps.Pile(new Vector3(-9, 0, 26), 5);
        SiteProps.Pile(new Vector3(26, 0, 6), 4);
        // The fixed seed gives the same trees on each visit.
        var random = new Random(77);
        for (var i = 0; i < 60; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            // The trees form a ring 34 to 104 wide around a point 30 behind the platform.
            var distance = 34 + (float)random.NextDouble() * 70;
            var at = new Vector2(MathF.Sin(angle) * distance, MathF.Cos(angle) * distance + 30);
            if (at.Y < 8) continue; // keep the view over the platform clear
            // The size is drawn only for trees that are kept, so changing the limit above also
            // shifts the random numbers for all later trees.
            SiteProps.Tree(at, 0.8f + (float)random.NextDouble() * 0.8f);
        }

        foreach (var (x, z, r) in new[] { (-120f, 230f, 70f), (-20f, 260f, 95f), (110f, 240f, 80f), (220f, 200f, 60f), (-230f, 190f, 65f) })
        {
            Mountain(new Vector3(x, 0, z), r);
        }

        return BuildShowroom();
    }

    private static Showroom BuildShowroom()
    {
        var showroom = new GameObject("Showroom");
        var platform = new GameObject("Turntable");
        // Disc and truck hang on the turntable, not on the showroom root, so they turn while the
        // root stays still.
        platform.Transform.SetParent(showroom.Transform, false);
        platform.AddComponent<ShowroomTurntable>();
        // The rim is 0.4 wider than the platform and lower, so it shows as a yellow ring around
        // it.
        Disc(platform.Transform, "Platform Rim", 6.4f, 0.36f, Palette.ConstructionYellow, 0.18f);
        Disc(platform.Transform, "Platform", 6.0f, 0.42f, Palette.PlatformSteel, 0.22f);

        var truck = DumpTruckModel.Build(new Vector3(0, 0.5f, 0), 0, "Showroom Truck");
        truck.GameObject.Tag = "Untagged"; // not a "Truck" of any level
        // Keeps the player's driving input from moving the display truck.
        truck.CanControl = false;
        if (truck.GetComponent<Rigidbody>() is { } body)
        {
            // A kinematic body is not moved by gravity or collisions, so the truck follows the
            // turntable instead of dropping or rolling off.
            body.IsKinematic = true;
        }
        // The truck was built in world coordinates, so attaching it keeps the place it already
        // has.
        truck.Transform.SetParent(platform.Transform, worldPositionStays: true);
        return new Showroom(showroom, platform.Transform, truck.GameObject);
    }

    private static void Disc(Transform parent, string name, float radius, float height, Color color, float y)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, y, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cylinder(radius, height, 40);
        renderer.Material = new Material(color) { Glossiness = 0.4f };
    }

    /// <summary>
    /// The sphere's centre lies at ground level, so only the upper half shows. With the height
    /// scaled by 0.75, a radius of 95 gives a peak about 71 high.
    /// </summary>
    private static void Mountain(Vector3 at, float radius)
    {
        var go = new GameObject("Mountain");
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(1, 0.75f, 1);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Sphere(radius, 8, 12);
        renderer.Material = new Material(Palette.Rock);
        var cap = new GameObject("Snow Cap");
        cap.Transform.SetParent(go.Transform, false);
        cap.Transform.LocalPosition = new Vector3(0, radius * 0.62f, 0);
        cap.Transform.LocalScale = new Vector3(1, 0.6f, 1);
        var capRenderer = cap.AddComponent<MeshRenderer>();
        capRenderer.Mesh = MeshFactory.Sphere(radius * 0.6f, 8, 12);
        capRenderer.Material = new Material(Palette.Snow);
    }
}
