using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The way to go, painted on the road of a drive course: amber chevrons down the middle,
/// pointing along the course, so the route shows ahead in the world and not only on the map. Where
/// leaving the course fails the mission, they say which street to take at each crossing.</summary>
public static class RouteArrows
{
    /// <summary>Metres between two chevrons along a stretch.</summary>
    public const float Spacing = 12f;

    private const float ArmLength = 2.4f;
    private const float ArmWidth = 0.5f;
    private const float ArmAngle = 40f;
    private const float Lift = 0.07f;

    private static readonly Color Paint = new(1f, 0.72f, 0.12f);

    /// <summary>Lays the chevrons of <paramref name="course"/> under <paramref name="group"/>; the last
    /// stretch stops short of the goal, whose own marker takes over there.</summary>
    public static void Lay(GameObject group, DriveCourse course)
    {
        var path = course.Path;
        var count = 0;
        for (var i = 0; i < path.Length - 1; i++)
        {
            var (from, to) = (path[i], path[i + 1]);
            var length = Vector2.Distance(from, to);
            var end = i == path.Length - 2 ? length - 10f : length - 3f;
            var yaw = DriveCourse.Yaw(from, to);
            for (var along = i == 0 ? 8f : 4f; along < end; along += Spacing)
            {
                Chevron(group, $"Route Arrow {count++}", Vector2.Lerp(from, to, along / length), yaw);
            }
        }
    }

    private static void Chevron(GameObject group, string name, Vector2 at, float yaw)
    {
        var chevron = new GameObject(name);
        chevron.Transform.SetParent(group.Transform, false);
        chevron.Transform.Position = new Vector3(at.X, Lift, at.Y);
        chevron.Transform.EulerAngles = new Vector3(0, yaw, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each arm runs back from the tip, out to its side.
            var arm = new GameObject($"{name} {(side < 0 ? "L" : "R")}");
            arm.Transform.SetParent(chevron.Transform, false);
            var angle = side * ArmAngle * MathF.PI / 180f;
            arm.Transform.LocalPosition = new Vector3(side * MathF.Sin(MathF.Abs(angle)) * ArmLength / 2, 0, -MathF.Cos(angle) * ArmLength / 2);
            arm.Transform.LocalEulerAngles = new Vector3(0, side * -ArmAngle, 0);
            var renderer = arm.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Box(new Vector3(ArmWidth, 0.02f, ArmLength));
            renderer.Material = new Material(Paint) { Emission = Paint * 0.35f };
            renderer.CastShadows = false;
        }
    }
}
