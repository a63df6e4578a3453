using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>
/// One triangle of the height field extruded downwards into a prism, so a body pressed into the
/// ground is pushed back up instead of falling through a paper-thin face.
/// </summary>
internal sealed class TerrainCellShape : RigidBodyShape
{
    private const float Depth = 1.5f;
    private const float Slack = 0.4f;
    private JVector _a, _b, _c;
    private JVector _boxMin, _boxMax;

    public int Cell { get; set; }
    public bool Upper { get; set; }
    public JVector SurfaceNormal { get; private set; } = JVector.UnitY;

    /// <summary>
    /// Sets the top corners (relative to the terrain's origin). The broad-phase box keeps some
    /// slack above and below, so the small steps of a dig do not move the shape in the tree;
    /// returns true when the box had to grow and the tree must be told.
    /// </summary>
    public bool SetTriangle(JVector a, JVector b, JVector c)
    {
        _a = a; _b = b; _c = c;
        var n = JVector.Cross(b - a, c - a);
        if (n.Y < 0) n = -n;
        SurfaceNormal = n.LengthSquared() > 1e-12f ? JVector.Normalize(n) : JVector.UnitY;
        var min = JVector.Min(a, JVector.Min(b, c));
        var max = JVector.Max(a, JVector.Max(b, c));
        min.Y -= Depth;
        if (min.X >= _boxMin.X && min.Z >= _boxMin.Z && max.X <= _boxMax.X && max.Z <= _boxMax.Z
            && min.Y >= _boxMin.Y && max.Y <= _boxMax.Y && _boxMax.Y - max.Y < 2 * Slack)
        {
            return false;
        }

        _boxMin = min - new JVector(0, Slack, 0);
        _boxMax = max + new JVector(0, Slack, 0);
        return true;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        // Facing down, the bottom face (flat, Depth below the lowest corner) wins at the corner
        // furthest along the horizontal part of the direction.
        var probe = direction.Y < 0 ? new JVector(direction.X, 0, direction.Z) : direction;
        var best = _a;
        var bestDot = JVector.Dot(_a, probe);
        Consider(_b, probe, ref best, ref bestDot);
        Consider(_c, probe, ref best, ref bestDot);
        if (direction.Y < 0) best = new JVector(best.X, MathF.Min(_a.Y, MathF.Min(_b.Y, _c.Y)) - Depth, best.Z);
        result = best;
    }

    private static void Consider(JVector p, in JVector d, ref JVector best, ref float bestDot)
    {
        var dot = JVector.Dot(p, d);
        if (dot > bestDot) { bestDot = dot; best = p; }
    }

    public override void GetCenter(out JVector point) =>
        point = (_a + _b + _c) * (1f / 3f) - new JVector(0, Depth * 0.5f, 0);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        box = new JBoundingBox(_boxMin + position, _boxMax + position);

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        inertia = JSymmetricMatrix.Identity;
        com = JVector.Zero;
        mass = 1f;
    }
}
