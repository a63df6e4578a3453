using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Contacts with a terrain cell take the cell's surface normal, so bodies rest on the height
/// field as on one smooth surface instead of catching on the cells' side walls.
/// </summary>
internal sealed class TerrainContactFilter(INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var cell = shapeA as TerrainCellShape ?? shapeB as TerrainCellShape;
        if (cell is null) return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;

        var up = cell.SurfaceNormal;
        var original = JVector.Dot(pointA - pointB, normal);
        var sign = JVector.Dot(normal, up) >= 0 ? 1f : -1f;
        var n = up * sign;
        var along = JVector.Dot(pointA - pointB, n);
        var keep = original * penetration >= 0 ? 1f : -1f;
        normal = n;
        penetration = keep * along;
        return true;
    }
}
