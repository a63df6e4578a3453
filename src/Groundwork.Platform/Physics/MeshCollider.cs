using System.Numerics;
using Groundwork.Platform.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>
/// A collider from a mesh's vertices. It is always simulated as their convex hull; when no mesh
/// is set it takes the one of the object's <see cref="MeshRenderer"/>.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    /// <summary>The mesh whose vertices (scaled by the object) make the hull; unset, the object's <see
    /// cref="Rendering.MeshRenderer"/> mesh. A mesh of fewer than four vertices makes no shape.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        set { _mesh = value; MarkShapeChanged(); }
    }

    /// <summary>Concave meshes are not simulated; every mesh collider acts as its hull.</summary>
    public bool Convex { get; set; } = true;

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var mesh = SharedMesh;
        if (mesh is null || mesh.Vertices.Length < 4) return null;
        var points = new JVector[mesh.Vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = mesh.Vertices[i] * scale;
        return new PointCloudShape(points);
    }
}
