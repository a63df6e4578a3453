using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenes.RoadEnv;

/// <summary>The staked-out road line: survey poles along both edges with a flag on top and a
/// band at the finished grade, and the grade strings between them — the target profile as a
/// band of its tolerance, so ground standing above it buries the string and a hollow leaves it in the air.</summary>
public static class RoadStakes
{
    private const float StakeSpacing = 10f;
    private const float StakeOut = 0.7f;
    private const float StringStep = 1f;

    public static void Build(Terrain ground, float from, float to)
    {
        var line = RoadLevels.Line;
        var group = new GameObject("Survey Stakes");
        for (var station = MathF.Ceiling(from / StakeSpacing) * StakeSpacing; station <= to; station += StakeSpacing)
        {
            foreach (var side in new[] { -1, 1 })
            {
                var at = line.PointAt(station, side * ((line.Width / 2) + StakeOut));
                Stake(group.Transform, at, ground.SurfacePoint(at.X, at.Y).Y, line.BedAt(station));
            }
        }

        foreach (var side in new[] { -1, 1 })
        {
            GradeString(group.Transform, side, from, to);
        }
    }

    private static void Stake(Transform parent, Vector2 at, float ground, float grade)
    {
        var top = MathF.Max(ground, grade) + 1.3f;
        new Part("Survey Stake")
        {
            At = new Vector3(at.X, ground, at.Y),
            Children =
            {
                new Block("Pole", new Vector3(0, (top - ground) / 2, 0), new Vector3(0.08f, top - ground, 0.08f), Palette.StakeWood),
                new Block("Grade Mark", new Vector3(0, grade - ground, 0), new Vector3(0.14f, 0.1f, 0.14f), Palette.GradeOn) { Emission = Palette.GradeOn with { A = 0.4f } },
                new Block("Flag", new Vector3(0.17f, top - ground - 0.12f, 0), new Vector3(0.3f, 0.2f, 0.02f), Palette.StakeFlag),
            },
        }.Build(parent);
    }

    /// <summary>A see-through ribbon along one edge of the bed, as tall as the grade tolerance.</summary>
    private static void GradeString(Transform parent, int side, float from, float to)
    {
        var line = RoadLevels.Line;
        var band = Level.Goals.RoadGradeGoal.Tolerance;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (var station = from; station <= to + 0.01f; station += StringStep)
        {
            var at = line.PointAt(station, side * line.Width / 2);
            var grade = line.BedAt(station);
            vertices.Add(new Vector3(at.X, grade - band, at.Y));
            vertices.Add(new Vector3(at.X, grade + band, at.Y));
            if (vertices.Count >= 4)
            {
                var a = vertices.Count - 4;
                indices.AddRange([a, a + 1, a + 2, a + 2, a + 1, a + 3, a + 2, a + 1, a, a + 3, a + 1, a + 2]);
            }
        }

        var go = new GameObject(side < 0 ? "Grade String L" : "Grade String R");
        go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(go.Name, [.. vertices], [.. vertices.Select(_ => Vector3.UnitY)], [.. vertices.Select(_ => Vector2.Zero)], [.. indices]);
        renderer.Material = new Material(Palette.GradeString with { A = 0.7f }) { Unlit = true };
        renderer.CastShadows = false;
    }
}
