using System.Collections.Concurrent;
using System.Numerics;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>
/// The sign that floats over a goal, in the shape its minimap mark has: a downward arrow for the
/// finish, a diamond, a triangle, a square, a cross or a star. A flat shape a metre tall,
/// extruded a fifth of that, facing along -Z.
/// </summary>
public static class GoalSign
{
    private const float Depth = 0.2f;
    private static readonly ConcurrentDictionary<MinimapIconShape, Mesh> Meshes = new();

    public static Mesh Of(MinimapIconShape shape) => Meshes.GetOrAdd(shape, s => Extrude(s.ToString() + " Sign", Outline(s, out var centre), centre));

    /// <summary>The outline, counter-clockwise seen from -Z, and a point from which every corner
    /// of it is in sight (the fan's centre).</summary>
    private static Vector2[] Outline(MinimapIconShape shape, out Vector2 centre)
    {
        centre = Vector2.Zero;
        switch (shape)
        {
            case MinimapIconShape.Diamond:
                return [new(0, -0.5f), new(0.38f, 0), new(0, 0.5f), new(-0.38f, 0)];
            case MinimapIconShape.Triangle:
                centre = new Vector2(0, -0.1f);
                return [new(-0.5f, -0.4f), new(0.5f, -0.4f), new(0, 0.5f)];
            case MinimapIconShape.Square:
                return [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(0.4f, 0.4f), new(-0.4f, 0.4f)];
            case MinimapIconShape.Cross:
                const float a = 0.15f, b = 0.5f;
                return [new(-a, -b), new(a, -b), new(a, -a), new(b, -a), new(b, a), new(a, a), new(a, b), new(-a, b), new(-a, a), new(-b, a), new(-b, -a), new(-a, -a)];
            case MinimapIconShape.Star:
                return [.. Enumerable.Range(0, 10).Select(i =>
                {
                    var angle = MathF.PI / 2 - (i * MathF.PI / 5);
                    var r = i % 2 == 0 ? 0.55f : 0.22f;
                    return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
                }).Reverse()];
            default:
                // An arrow pointing down at the goal.
                centre = new Vector2(0, -0.1f);
                return [new(0, -0.5f), new(0.5f, 0), new(0.2f, 0), new(0.2f, 0.5f), new(-0.2f, 0.5f), new(-0.2f, 0), new(-0.5f, 0)];
        }
    }

    private static Mesh Extrude(string name, Vector2[] outline, Vector2 centre)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var i = new List<int>();
        void Tri(Vector3 p, Vector3 q, Vector3 r, Vector3 normal)
        {
            var start = v.Count;
            v.AddRange([p, q, r]);
            n.AddRange([normal, normal, normal]);
            // Winding so that Cross(q - p, r - p) points along the normal.
            if (Vector3.Dot(Vector3.Cross(q - p, r - p), normal) >= 0) i.AddRange([start, start + 1, start + 2]);
            else i.AddRange([start, start + 2, start + 1]);
        }

        const float h = Depth / 2;
        for (var k = 0; k < outline.Length; k++)
        {
            var p = outline[k];
            var q = outline[(k + 1) % outline.Length];
            Tri(new(centre, -h), new(p, -h), new(q, -h), -Vector3.UnitZ);
            Tri(new(centre, h), new(q, h), new(p, h), Vector3.UnitZ);
            var edge = q - p;
            var side = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            Tri(new(p, -h), new(q, -h), new(q, h), side);
            Tri(new(p, -h), new(q, h), new(p, h), side);
        }

        return new Mesh(name, [.. v], [.. n], [.. v.Select(p => new Vector2(p.X + 0.5f, p.Y + 0.5f))], [.. i]);
    }
}
