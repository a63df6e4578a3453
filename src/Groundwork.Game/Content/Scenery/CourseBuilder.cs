using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Lays a drive course out: the road, snow banks with the failure volumes behind them, the
/// goal yard with its trigger and marker. The course is one group, switched on for its level.</summary>
public static class CourseBuilder
{
    /// <summary>Off the road by this much (metres past the edge) the mission fails.</summary>
    public const float FailureMargin = 3.5f;

    /// <summary>What a player who left the course in the first seconds should do instead.</summary>
    public const string OffRouteAdvice = "Off the route, the job fails: keep to the road and follow the amber arrows.";

    private const float FailureDepth = 14f;
    private const float EndCapLength = 12f;

    private static readonly Color RoadColor = new(0.42f, 0.42f, 0.45f);
    private static readonly Color BankColor = new(0.96f, 0.97f, 1f);
    private static readonly Color YardColor = new(0.55f, 0.5f, 0.45f);

    public static GameObject Build(DriveCourse course)
    {
        var group = new GameObject($"Course {course.Level}");
        var path = course.Path;
        var half = course.RoadWidth / 2;
        for (var i = 0; i < path.Length - 1; i++)
        {
            var from = path[i];
            var to = path[i + 1];
            var yaw = DriveCourse.Yaw(from, to);
            var length = Vector2.Distance(from, to);
            var middle = (from + to) / 2;
            Slab(group, $"Road {i}", middle, yaw, new Vector3(course.RoadWidth, 0.06f, length + course.RoadWidth), RoadColor, "asphalt");

            // At a bend the inner side stops short, so it never covers the next stretch; the outer
            // side runs on past the bend and closes the corner.
            var reach = half + FailureMargin + FailureDepth;
            var bankReach = half + 2.1f;
            foreach (var side in new[] { -1f, 1f })
            {
                var innerAtStart = i > 0 && IsInner(path[i] - path[i - 1], to - from, side, atStart: true);
                var innerAtEnd = i < path.Length - 2 && IsInner(to - from, path[i + 2] - to, side, atStart: false);
                var name = side < 0 ? "L" : "R";
                var (bank, bankLength) = Strip(middle, yaw, length, side * (half + 1.2f),
                    Trim(i == 0, innerAtStart, bankReach, bankReach), Trim(i == path.Length - 2, innerAtEnd, bankReach, bankReach));
                Slab(group, $"Snow Bank {i}{name}", bank, yaw, new Vector3(1.8f, 0.9f, bankLength), BankColor, "snow");
                var (fail, failLength) = Strip(middle, yaw, length, side * (half + FailureMargin + (FailureDepth / 2)),
                    Trim(i == 0, innerAtStart, reach, reach), Trim(i == path.Length - 2, innerAtEnd, reach, reach));
                FailureVolume(group, $"Off Road {i}{name}", fail, yaw, new Vector3(FailureDepth, 6, failLength));
            }
        }

        FailureVolume(group, "Off Road Behind", Offset(path[0], course.StartYaw, 0, -(EndCapLength / 2) - 10), course.StartYaw,
            new Vector3(course.RoadWidth + (2 * (FailureMargin + FailureDepth)), 6, EndCapLength));
        FailureVolume(group, "Off Road Beyond", Offset(course.Goal, course.GoalYaw, 0, (EndCapLength / 2) + 16), course.GoalYaw,
            new Vector3(course.RoadWidth + (2 * (FailureMargin + FailureDepth)), 6, EndCapLength));
        RouteArrows.Lay(group, course);
        Goal(group, course);
        group.SetActive(false);
        return group;
    }

    /// <summary>Where the player's vehicle starts on the course.</summary>
    public static Transform StartPoint(DriveCourse course)
    {
        var point = new GameObject($"Start Point {course.Level}");
        point.Transform.Position = new Vector3(course.Start.X, 0.6f, course.Start.Y);
        point.Transform.EulerAngles = new Vector3(0, course.StartYaw, 0);
        return point.Transform;
    }

    /// <summary>The waypoints an autopilot follows, on the ground.</summary>
    public static Vector3[] Waypoints(DriveCourse course) => course.Path.Select(p => new Vector3(p.X, 0, p.Y)).ToArray();

    private static void Goal(GameObject group, DriveCourse course)
    {
        var goal = new GameObject("Goal");
        goal.Transform.SetParent(group.Transform, false);
        goal.Transform.Position = new Vector3(course.Goal.X, 1.5f, course.Goal.Y);
        goal.Transform.EulerAngles = new Vector3(0, course.GoalYaw, 0);

        // The marker is the goal's first child: the checkpoint hides it on completion.
        var marker = new GameObject("Goal Marker");
        marker.Transform.SetParent(goal.Transform, false);
        var arrow = Glowing(marker, "Arrow", new Vector3(0, 5.5f, 0), MeshFactory.Wedge(new Vector3(2.6f, 1.6f, 2.6f)));
        arrow.Transform.LocalEulerAngles = new Vector3(180, 0, 0);
        Glowing(marker, "Post L", new Vector3(-4.6f, 1f, 0), MeshFactory.Box(new Vector3(0.4f, 5, 0.4f)));
        Glowing(marker, "Post R", new Vector3(4.6f, 1f, 0), MeshFactory.Box(new Vector3(0.4f, 5, 0.4f)));
        Glowing(marker, "Bar", new Vector3(0, 3.6f, 0), MeshFactory.Box(new Vector3(9.6f, 0.4f, 0.4f)));

        if (course.TipAtGoal)
        {
            // A tipping point: the truck is tipped here, not parked.
            goal.AddComponent<TipPoint>();
        }
        else
        {
            var trigger = goal.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(8, 4, 9);
            trigger.IsTrigger = true;
            if (course.Fire is { } fire)
            {
                FireCall(goal, FireScenery.Build(fire, group.Transform));
            }
            else
            {
                goal.AddComponent<Checkpoint>();
            }
        }

        var icon = goal.AddComponent<MinimapIcon>();
        icon.Color = Palette.BeaconAmber;
        icon.Shape = MinimapIconShape.Flag;
        icon.ClampToEdge = true;
        GoalBeacon.On(goal);

        Slab(group, "Goal Yard", course.Goal, course.GoalYaw, new Vector3(course.RoadWidth + 6, 0.08f, 16), YardColor, "gravel");
        var stripe = new Block("Goal Line", new Vector3(course.Goal.X, 0.13f, course.Goal.Y), new Vector3(9, 0.02f, 10), Palette.BeaconAmber).Build(group.Transform);
        stripe.Transform.EulerAngles = new Vector3(0, course.GoalYaw, 0);
        stripe.Transform.Position = new Vector3(course.Goal.X, 0.13f, course.Goal.Y);
        if (stripe.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = new Material(Palette.BeaconAmber with { A = 0.45f }) { Emission = Palette.BeaconAmber with { A = 0.3f } };
        }
    }

    /// <summary>A fire-call goal: the engine that stops here puts out the fire beside it.</summary>
    private static void FireCall(GameObject goal, FireScenery.Built fire)
    {
        var call = goal.AddComponent<FireGoal>();
        call.cannonName = FireTruckModel.CannonName;
        call.jetName = FireTruckModel.JetName;
        (call.flames, call.smoke, call.glow, call.target) = (fire.Flames, fire.Smoke, fire.Glow, fire.Target);
        (call.smokeColour, call.steamColour) = (FireScenery.SmokeBlack, FireScenery.SteamWhite);
    }

    private static GameObject Glowing(GameObject parent, string name, Vector3 position, Mesh mesh)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Palette.BeaconAmber) { Emission = Palette.BeaconAmber, Glossiness = 0.6f };
        return go;
    }

    private static void FailureVolume(GameObject group, string name, Vector2 at, float yaw, Vector3 size)
    {
        if (size.Z <= 0)
        {
            return;
        }

        var go = new GameObject(name);
        go.Transform.SetParent(group.Transform, false);
        go.Transform.Position = new Vector3(at.X, 1, at.Y);
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        go.AddComponent<GameOverScript>().advice = OffRouteAdvice;
    }

    private static void Slab(GameObject group, string name, Vector2 at, float yaw, Vector3 size, Color color, string texture)
    {
        if (size.Z <= 0)
        {
            return;
        }

        var go = new GameObject(name);
        go.Transform.SetParent(group.Transform, false);
        go.Transform.Position = new Vector3(at.X, size.Y / 2, at.Y);
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(size);
        renderer.Material = new Material(color, texture) { TextureScale = new Vector2(size.X / 8, size.Z / 8) };
    }

    /// <summary>How much a side strip is shortened at one end of its stretch: nothing at the course's
    /// ends, the inner side of a bend backs off, the outer side runs on past it.</summary>
    private static float Trim(bool courseEnd, bool inner, float backOff, float runOn) => courseEnd ? 0 : inner ? backOff : -runOn;

    /// <summary>The centre and length of a strip beside a stretch, trimmed at both ends.</summary>
    private static (Vector2 Centre, float Length) Strip(Vector2 middle, float yaw, float length, float sideways, float trimStart, float trimEnd) =>
        (Offset(middle, yaw, sideways, (trimStart - trimEnd) / 2), length - trimStart - trimEnd);

    /// <summary>Whether a side (-1 left, 1 right) of a stretch is the inside of the bend at its start
    /// (coming from <paramref name="incoming"/>) or at its end (going on along <paramref name="outgoing"/>).</summary>
    private static bool IsInner(Vector2 incoming, Vector2 outgoing, float side, bool atStart)
    {
        var along = atStart ? outgoing : incoming;
        var right = new Vector2(along.Y, -along.X);
        var toward = atStart ? -incoming : outgoing;
        return MathF.Sign(Vector2.Dot(right, toward)) == MathF.Sign(side);
    }

    /// <summary>A point moved sideways (right positive) and along a heading from another.</summary>
    private static Vector2 Offset(Vector2 at, float yaw, float right, float forward)
    {
        var rad = yaw * MathF.PI / 180f;
        var fwd = new Vector2(SimMath.Sin(rad), SimMath.Cos(rad));
        var side = new Vector2(fwd.Y, -fwd.X);
        return at + (fwd * forward) + (side * right);
    }
}
