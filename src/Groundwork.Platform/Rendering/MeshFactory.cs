using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Procedural low-poly meshes, centred on the origin. Every triangle (a, b, c) satisfies
/// Cross(b - a, c - a) · normal &gt; 0. A shape asked for again is the same mesh, so models built
/// from a kit of parts share their geometry on the GPU: treat these meshes as read-only (build a
/// <see cref="Mesh"/> of your own, or <see cref="Mesh.Copy"/> one, to edit it).
/// </summary>
public static class MeshFactory
{
    private const int MaxShared = 4096;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Kind, Vector4 Size), Mesh> Shapes = new();

    private static Mesh Shared(string kind, Vector4 size, Func<Mesh> make)
    {
        if (Shapes.TryGetValue((kind, size), out var mesh)) return mesh;
        // Past the cap (endless random sizes) shapes are simply made each time.
        return Shapes.Count >= MaxShared ? make() : Shapes.GetOrAdd((kind, size), _ => make());
    }

    private sealed class Builder
    {
        public readonly List<Vector3> V = [];
        public readonly List<Vector3> N = [];
        public readonly List<Vector2> U = [];
        public readonly List<int> I = [];

        public int Add(Vector3 v, Vector3 n, Vector2 uv)
        {
            V.Add(v); N.Add(n); U.Add(uv);
            return V.Count - 1;
        }

        /// <summary>A flat quad; the corners go round the face, any direction.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            var i0 = Add(a, normal, new(0, 0));
            var i1 = Add(b, normal, new(1, 0));
            var i2 = Add(c, normal, new(1, 1));
            var i3 = Add(d, normal, new(0, 1));
            Tri(i0, i1, i2, normal);
            Tri(i0, i2, i3, normal);
        }

        /// <summary>Adds a triangle, swapping the winding if needed so it faces <paramref name="normal"/>.</summary>
        public void Tri(int a, int b, int c, Vector3 normal)
        {
            var facing = Vector3.Dot(Vector3.Cross(V[b] - V[a], V[c] - V[a]), normal);
            if (facing >= 0) { I.Add(a); I.Add(b); I.Add(c); }
            else { I.Add(a); I.Add(c); I.Add(b); }
        }

        public Mesh Build(string name) => new(name, V.ToArray(), N.ToArray(), U.ToArray(), I.ToArray());
    }

    /// <summary>A box of <paramref name="size"/> metres centred on its origin, shared between callers asking for the
    /// same size (do not write into it).</summary>
    public static Mesh Box(Vector3 size) => Shared("Box", new Vector4(size, 0), () => MakeBox(size));

    private static Mesh MakeBox(Vector3 size)
    {
        var h = size / 2;
        var b = new Builder();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            b.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
        }
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b.Build("Box");
    }

    /// <summary>A one-metre box centred on its origin.</summary>
    public static Mesh Cube() => Box(Vector3.One);

    /// <summary>A flat square in the XZ plane facing up.</summary>
    public static Mesh Plane(float width, float depth, float uvRepeat = 1f) =>
        Shared("Plane", new Vector4(width, depth, uvRepeat, 0), () => MakePlane(width, depth, uvRepeat));

    private static Mesh MakePlane(float width, float depth, float uvRepeat)
    {
        var b = new Builder();
        var (w, d) = (width / 2, depth / 2);
        var i0 = b.Add(new(-w, 0, -d), Vector3.UnitY, new(0, 0));
        var i1 = b.Add(new(w, 0, -d), Vector3.UnitY, new(uvRepeat, 0));
        var i2 = b.Add(new(w, 0, d), Vector3.UnitY, new(uvRepeat, uvRepeat));
        var i3 = b.Add(new(-w, 0, d), Vector3.UnitY, new(0, uvRepeat));
        b.Tri(i0, i1, i2, Vector3.UnitY);
        b.Tri(i0, i2, i3, Vector3.UnitY);
        return b.Build("Plane");
    }

    /// <summary>A cylinder along Y (wheels are cylinders turned about Z).</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 20) =>
        Shared("Cylinder", new Vector4(radius, height, segments, 0), () => MakeCylinder(radius, height, segments));

    private static Mesh MakeCylinder(float radius, float height, int segments)
    {
        var b = new Builder();
        var hy = height / 2;
        for (var i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            var mid = Vector3.Normalize(n0 + n1);
            var s0 = b.Add(p0 - Vector3.UnitY * hy, n0, new((float)i / segments, 0));
            var s1 = b.Add(p1 - Vector3.UnitY * hy, n1, new((float)(i + 1) / segments, 0));
            var s2 = b.Add(p1 + Vector3.UnitY * hy, n1, new((float)(i + 1) / segments, 1));
            var s3 = b.Add(p0 + Vector3.UnitY * hy, n0, new((float)i / segments, 1));
            b.Tri(s0, s1, s2, mid);
            b.Tri(s0, s2, s3, mid);
            foreach (var sign in new[] { 1f, -1f })
            {
                var n = Vector3.UnitY * sign;
                var c = b.Add(n * hy, n, new(0.5f, 0.5f));
                var e0 = b.Add(p0 + n * hy, n, new(0.5f + p0.X / (2 * radius), 0.5f + p0.Z / (2 * radius)));
                var e1 = b.Add(p1 + n * hy, n, new(0.5f + p1.X / (2 * radius), 0.5f + p1.Z / (2 * radius)));
                b.Tri(c, e0, e1, n);
            }
        }
        return b.Build("Cylinder");
    }

    /// <summary>A sphere of <paramref name="radius"/> metres made of <paramref name="rings"/> rings of <paramref
    /// name="segments"/> quads, shared between callers asking for the same one.</summary>
    public static Mesh Sphere(float radius, int rings = 10, int segments = 16) =>
        Shared("Sphere", new Vector4(radius, rings, segments, 0), () => MakeSphere(radius, rings, segments));

    private static Mesh MakeSphere(float radius, int rings, int segments)
    {
        var b = new Builder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Add(n * radius, n, new((float)s / segments, (float)r / rings));
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = r * (segments + 1) + s;
                var c = a + segments + 1;
                var n = Vector3.Normalize(b.N[a] + b.N[c + 1]);
                if (r > 0) b.Tri(a, a + 1, c + 1, n);
                if (r < rings - 1) b.Tri(a, c + 1, c, n);
            }
        }

        return b.Build("Sphere");
    }

    /// <summary>A ramp: full height at -Z, sloping to nothing at +Z (bonnets, blades, ramps).</summary>
    public static Mesh Wedge(Vector3 size) => Shared("Wedge", new Vector4(size, 0), () => MakeWedge(size));

    private static Mesh MakeWedge(Vector3 size)
    {
        var h = size / 2;
        var b = new Builder();
        Vector3 p000 = new(-h.X, -h.Y, -h.Z), p100 = new(h.X, -h.Y, -h.Z), p001 = new(-h.X, -h.Y, h.Z), p101 = new(h.X, -h.Y, h.Z);
        Vector3 p010 = new(-h.X, h.Y, -h.Z), p110 = new(h.X, h.Y, -h.Z);
        b.Quad(p000, p100, p101, p001, -Vector3.UnitY);
        b.Quad(p000, p100, p110, p010, -Vector3.UnitZ);
        var slope = Vector3.Normalize(new Vector3(0, size.Z, size.Y));
        b.Quad(p010, p110, p101, p001, slope);
        foreach (var (x, n) in new[] { (-h.X, -Vector3.UnitX), (h.X, Vector3.UnitX) })
        {
            var a = b.Add(new(x, -h.Y, -h.Z), n, new(0, 0));
            var c = b.Add(new(x, -h.Y, h.Z), n, new(1, 0));
            var d = b.Add(new(x, h.Y, -h.Z), n, new(0, 1));
            b.Tri(a, c, d, n);
        }
        return b.Build("Wedge");
    }
}
