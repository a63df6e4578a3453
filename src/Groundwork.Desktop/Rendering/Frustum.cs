using System.Numerics;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>The six planes of a view-projection (OpenGL clip depth), for skipping meshes that
/// cannot be seen. A sphere round the mesh's bounds is tested, so the test is cheap and never
/// drops something visible.</summary>
internal readonly struct Frustum
{
    private readonly Vector4[] _planes;

    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes = [c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3];
        for (var i = 0; i < _planes.Length; i++)
        {
            var p = _planes[i];
            var length = new Vector3(p.X, p.Y, p.Z).Length();
            _planes[i] = length > 0 ? p / length : p;
        }
    }

    public bool MayContain(Mesh mesh, Matrix4x4 world)
    {
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        foreach (var p in _planes)
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        return true;
    }
}
