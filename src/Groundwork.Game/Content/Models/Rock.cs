using System.Numerics;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>A faceted boulder of one colour: a lumpy, flat-bottomed ball, the same for the same seed.
/// Every face has its own corners, so it reads as cut stone and shatters face by face.</summary>
public sealed class Rock : Part
{
    public Rock(string name, Vector3 at, Vector3 size, Color color, int seed = 1) : base(name)
    {
        At = at;
        Color = color;
        Size = size;
        Mesh = Faceted(size, seed);
    }

    public Vector3 Size { get; }

    private static Mesh Faceted(Vector3 size, int seed)
    {
        const int rings = 5;
        const int segments = 8;
        var random = new Random(seed);
        var grid = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                var azimuth = (2 * MathF.PI * s / segments) + (r % 2 * MathF.PI / segments);
                var bump = r is 0 or rings ? 1f : 0.82f + ((float)random.NextDouble() * 0.3f);
                var p = new Vector3(SimMath.Sin(polar) * SimMath.Cos(azimuth), SimMath.Cos(polar), SimMath.Sin(polar) * SimMath.Sin(azimuth)) * bump;

                // A flat underside, so the boulder sits on the ground instead of rolling.
                p.Y = MathF.Max(p.Y, -0.7f);
                grid[r, s] = p * size / 2;
            }
        }

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        void Face(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-10f)
            {
                return;
            }

            // Outward faces wind so their cross product points away from the middle.
            if (Vector3.Dot(normal, a + b + c) < 0)
            {
                (b, c) = (c, b);
                normal = -normal;
            }

            normal = Vector3.Normalize(normal);
            foreach (var v in new[] { a, b, c })
            {
                indices.Add(vertices.Count);
                vertices.Add(v);
                normals.Add(normal);
                uvs.Add(new Vector2(v.X + v.Z, v.Y) * 0.5f);
            }
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var next = (s + 1) % segments;
                var a = grid[r, s];
                var b = grid[r, next];
                var c = grid[r + 1, s];
                var d = grid[r + 1, next];
                Face(a, b, c);
                Face(b, d, c);
            }
        }

        return new Mesh("Rock", [.. vertices], [.. normals], [.. uvs], [.. indices]);
    }
}
