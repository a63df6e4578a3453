using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>The winter building site around the courses: snow field, pines, huts, piles and cones.</summary>
public static class SnowEnvScenery
{
    private static readonly Color Snow = SceneKit.Snow;
    private static readonly Color Pine = Color.FromHex("#2F5D4A");
    private static readonly Color Bark = Color.FromHex("#5A4032");
    private static readonly Color Hut = Color.FromHex("#E38B2C");
    private static readonly Color Roof = Color.FromHex("#3C4654");
    private static readonly Color Earth = Color.FromHex("#7A5A43");
    private static readonly Color Cone = Color.FromHex("#F26B1D");

    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.FogStart = 90f;
        settings.FogEnd = 320f;
        settings.Ambient = new Color(0.5f, 0.55f, 0.64f);

        SceneKit.Sun(32f, 40f);
        SceneKit.SnowField(700);

        // Fixed seed: the site looks the same on every visit.
        var random = new Random(2024);
        for (var i = 0; i < 140; i++)
        {
            var at = new Vector2((float)(random.NextDouble() * 560) - 280, (float)(random.NextDouble() * 560) - 280);
            if (NearAnyRoad(at))
            {
                continue;
            }

            Tree(at, 0.8f + ((float)random.NextDouble() * 0.7f));
        }

        SiteHut(new Vector3(-22, 0, -40), 20);
        SiteHut(new Vector3(18, 0, 92), -70);
        SiteHut(new Vector3(-82, 0, 24), 90);
        Pile(new Vector3(22, 0, -20), 6);
        Pile(new Vector3(-30, 0, 60), 4.5f);
        Pile(new Vector3(60, 0, -10), 5);
        foreach (var z in new[] { -48f, -20f, 10f, 40f })
        {
            Cones(new Vector3(9, 0, z));
            Cones(new Vector3(-9, 0, z));
        }
    }

    private static bool NearAnyRoad(Vector2 at)
    {
        foreach (var course in Levels.OffRoadLevels.Courses)
        {
            for (var i = 0; i < course.Path.Length - 1; i++)
            {
                if (DistanceToSegment(at, course.Path[i], course.Path[i + 1]) < 34)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + (ab * t));
    }

    public static void Tree(Vector2 at, float scale)
    {
        var tree = new GameObject("Pine");
        tree.Transform.Position = new Vector3(at.X, 0, at.Y);
        tree.Transform.LocalScale = new Vector3(scale);
        Part(tree, "Trunk", new Vector3(0, 1, 0), MeshFactory.Cylinder(0.35f, 2, 8), Bark);
        Part(tree, "Crown Low", new Vector3(0, 3.2f, 0), MeshFactory.Sphere(2.4f, 6, 8), Pine).Transform.LocalScale = new Vector3(1, 1.25f, 1);
        Part(tree, "Crown High", new Vector3(0, 5.6f, 0), MeshFactory.Sphere(1.6f, 6, 8), Pine).Transform.LocalScale = new Vector3(1, 1.3f, 1);
        Part(tree, "Snow Cap", new Vector3(0, 7.1f, 0), MeshFactory.Sphere(0.9f, 5, 8), Snow);
    }

    public static void SiteHut(Vector3 at, float yaw)
    {
        var hut = new GameObject("Site Hut");
        hut.Transform.Position = at;
        hut.Transform.EulerAngles = new Vector3(0, yaw, 0);
        SceneKit.Block("Walls", new Vector3(0, 1.4f, 0), new Vector3(7, 2.8f, 3.2f), Hut, hut.Transform);
        SceneKit.Block("Roof", new Vector3(0, 2.95f, 0), new Vector3(7.4f, 0.3f, 3.6f), Roof, hut.Transform);
        SceneKit.Block("Roof Snow", new Vector3(0, 3.15f, 0), new Vector3(7.2f, 0.12f, 3.4f), Snow, hut.Transform);
        SceneKit.Block("Door", new Vector3(1.8f, 1.1f, 1.62f), new Vector3(1, 2.1f, 0.05f), Roof, hut.Transform);
        SceneKit.Block("Window", new Vector3(-1.5f, 1.7f, 1.62f), new Vector3(1.6f, 0.8f, 0.05f), Color.FromHex("#9CC3E0"), hut.Transform);
        var box = hut.AddComponent<BoxCollider>();
        box.Size = new Vector3(7, 3, 3.2f);
        box.Center = new Vector3(0, 1.5f, 0);
    }

    public static void Pile(Vector3 at, float radius)
    {
        var pile = Part(null, "Earth Pile", at, MeshFactory.Sphere(radius, 6, 10), Earth);
        pile.Transform.LocalScale = new Vector3(1, 0.45f, 1);
        Part(pile, "Snow", new Vector3(0, radius * 0.55f, 0), MeshFactory.Sphere(radius * 0.55f, 5, 8), Snow).Transform.LocalScale = new Vector3(1, 0.5f, 1);
    }

    public static void Cones(Vector3 at)
    {
        var cone = Part(null, "Cone", at + new Vector3(0, 0.4f, 0), MeshFactory.Cylinder(0.28f, 0.8f, 10), Cone);
        Part(cone, "Band", new Vector3(0, 0.1f, 0), MeshFactory.Cylinder(0.3f, 0.14f, 10), Color.White);
    }

    private static GameObject Part(GameObject? parent, string name, Vector3 position, Mesh mesh, Color color)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, false);
            go.Transform.LocalPosition = position;
        }
        else
        {
            go.Transform.Position = position;
        }

        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color) { Glossiness = 0.1f };
        return go;
    }
}
