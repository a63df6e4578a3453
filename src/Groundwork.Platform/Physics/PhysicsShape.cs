/*
 * Keeps a collider's pose in its body's frame in step with the Jitter shape that carries it.
 * Create wraps the collider's shape unplaced and lets Place pose it; later Place calls follow a
 * collider that moves against its body. Scale goes into the shape in Create alone, so Place cannot
 * resize it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>One collider's shape as placed on its body: the collider's pose relative to the body.</summary>
internal sealed class PhysicsShape(Collider collider, RigidBodyShape baseShape, TransformedShape placed)
{
    public Collider Collider { get; } = collider;
    public RigidBodyShape BaseShape { get; } = baseShape;
    public TransformedShape Shape { get; } = placed;
    public Vector3 LocalPosition { get; private set; }
    public Quaternion LocalRotation { get; private set; } = Quaternion.Identity;

    public static PhysicsShape? Create(Collider collider, Vector3 bodyOrigin, Quaternion bodyRotation)
    {
        var scale = collider.Transform.LossyScale;
        var baseShape = collider.CreateShape(scale);
        // A collider such as TerrainCollider yields no shape here, so it gets no entry.
        if (baseShape is null) return null;
        var placed = new TransformedShape(baseShape, JVector.Zero, JMatrix.Identity);
        var entry = new PhysicsShape(collider, baseShape, placed);
        entry.Place(bodyOrigin, bodyRotation);
        return entry;
    }

    /// <summary>Re-places the shape when the collider moved relative to its body (a moving part).</summary>
    public bool Place(Vector3 bodyOrigin, Quaternion bodyRotation)
    {
        var t = Collider.Transform;
        var inverse = Quaternion.Inverse(bodyRotation);
        var world = t.TransformPoint(Collider.Center);
        var localPos = Vector3.Transform(world - bodyOrigin, inverse);
        var localRot = Quaternion.Normalize(inverse * t.Rotation);
        // Quaternions q and -q are the same turn, hence the absolute dot. Comparing with the last
        // applied pose lets slow drift add up until it passes the tolerance.
        if (Vector3.DistanceSquared(localPos, LocalPosition) < 1e-10f && MathF.Abs(Quaternion.Dot(localRot, LocalRotation)) > 1 - 1e-7f)
            return false;
        LocalPosition = localPos;
        LocalRotation = localRot;
        Shape.Translation = localPos;
        Shape.Transformation = JMatrix.CreateFromQuaternion(localRot);
        return true;
    }
}
