/*
 * Answers ray casts and sphere overlaps in two passes: Jitter's tree supplies ordinary shapes,
 * then each terrain is asked directly, which is why terrain cell shapes are skipped in the tree.
 * The queries call SyncNow before searching, so they see current transforms. Layer, trigger and
 * enabled tests decide which colliders count. The candidate list and the filter fields are shared
 * by all queries on an instance, so one query must finish before another starts.
 */
using System.Numerics;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Rendering;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>Ray casts and overlap tests against the bodies and the terrains.</summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    /// <summary>
    /// Scratch list reused between queries; it has to be cleared before each tree query.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly DynamicTree.RayCastFilterPre _accept;
    private static readonly DynamicTree.RayCastFilterPost OriginOutsideFilter = OriginOutside;

    // What the ray being cast accepts; fields rather than a closure, so a cast allocates nothing.
    private PhysicsBody? _ignore;
    private bool _hitTriggers;
    private int _layerMask;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        // The delegate is made once here and reused, since converting the method at each cast
        // would allocate.
        _accept = Accept;
    }

    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || proxy is TerrainCellShape) return false;
        if (_ignore is not null && shape.RigidBody == _ignore.Body) return false;
        // A shape without a registered collider gives null and is passed over.
        var c = world.ColliderOf(shape.ShapeId);
        // The layer becomes one bit of the mask: layer 3 is bit value 8, and the default ray mask
        // lacks value 4, so layer 2 is not hit.
        return c is not null && c.IsActiveAndEnabled && (_hitTriggers || !c.IsTrigger) && ((1 << (c.GameObject.Layer & 31)) & _layerMask) != 0;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, PhysicsBody? ignore, out RaycastHit hit)
    {
        hit = default;
        // A direction without length cannot be normalised, so such a ray hits nothing and hit
        // stays at its default.
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0) return false;
        world.SyncNow();
        var dir = Vector3.Normalize(direction);
        var found = false;
        // An unlimited ray is cut to 1e6 metres to give the tree a finite length.
        var best = float.IsFinite(maxDistance) ? maxDistance : 1e6f;

        // Accept reads these three fields during the cast, so they must be set before it.
        _ignore = ignore;
        _hitTriggers = hitTriggers;
        _layerMask = layerMask;
        var cast = world.Jitter.DynamicTree.RayCast(origin, dir, best, _accept, OriginOutsideFilter, out var proxy, out var normal, out var lambda);
        _ignore = null;
        if (cast && proxy is RigidBodyShape hitShape && world.ColliderOf(hitShape.ShapeId) is { } collider)
        {
            // The direction has unit length, so lambda is in metres. Terrains are then searched
            // only up to this distance: after a body hit at 12 m, a terrain has to be met within
            // 12 m to replace it.
            best = lambda;
            found = true;
            hit = new RaycastHit { Collider = collider, Distance = lambda, Point = origin + dir * lambda, Normal = Vector3.Normalize(normal) };
        }

        foreach (var terrain in world.Terrains)
        {
            if (!terrain.IsActiveAndEnabled || ((1 << (terrain.GameObject.Layer & 31)) & layerMask) == 0) continue;
            if (!terrain.Raycast(origin, dir, best, out var distance, out var n)) continue;
            best = distance;
            found = true;
            hit = new RaycastHit { Collider = terrain, Distance = distance, Point = origin + dir * distance, Normal = n };
        }

        // Looked up only for the final nearest hit, because it walks through the mesh's triangles.
        if (found && hit.Collider is MeshCollider mesh) hit.TextureCoord = MeshTextureCoord(mesh, origin, dir);
        return found;
    }

    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, hits);
        return hits;
    }

    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits)
    {
        // Cleared before the direction test, so a ray without length leaves an empty list and not
        // the previous results.
        hits.Clear();
        world.SyncNow();
        if (direction.LengthSquared() < 1e-12f) return;
        var dir = Vector3.Normalize(direction);
        _candidates.Clear();
        JVector o = origin, d = dir;
        // The tree query only gathers candidates and knows no length limit; the shape's own ray
        // test and the comparison with maxDistance below make the decision.
        world.Jitter.DynamicTree.Query(_candidates, o, d);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || proxy is TerrainCellShape) continue;
            var c = world.ColliderOf(shape.ShapeId);
            if (c is null || !c.IsActiveAndEnabled || (!hitTriggers && c.IsTrigger) || ((1 << (c.GameObject.Layer & 31)) & layerMask) == 0) continue;
            if (!shape.RayCast(o, d, out var n, out var lambda) || lambda > maxDistance || !HasSurface(n)) continue;
            hits.Add(new RaycastHit { Collider = c, Distance = lambda, Point = origin + dir * lambda, Normal = Vector3.Normalize(n) });
        }
        foreach (var terrain in world.Terrains)
        {
            if (terrain.IsActiveAndEnabled && ((1 << (terrain.GameObject.Layer & 31)) & layerMask) != 0
                && terrain.Raycast(origin, dir, maxDistance, out var distance, out var n))
            {
                hits.Add(new RaycastHit { Collider = terrain, Distance = distance, Point = origin + dir * distance, Normal = n });
            }
        }

        // Hits arrive in tree order with terrains last, so the sort is what puts the nearest
        // first. Equal distances have no fixed order.
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }

    public List<Collider> OverlapSphere(Vector3 centre, float radius, int layerMask, bool hitTriggers)
    {
        world.SyncNow();
        var result = new List<Collider>();
        var sphere = new SphereShape(MathF.Max(radius, 1e-3f));
        JVector c = centre;
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        // The box is a coarse first pass. With radius 1, a small shape at (0.9, 0.9, 0.9) from the
        // centre lies in the box but about 1.56 m away, so the narrow test has to reject it.
        world.Jitter.DynamicTree.Query(_candidates, box);
        var identity = JQuaternion.Identity;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || shape.RigidBody is null || proxy is TerrainCellShape) continue;
            var collider = world.ColliderOf(shape.ShapeId);
            // Keeps a collider from being listed twice.
            if (collider is null || result.Contains(collider) || !collider.IsActiveAndEnabled) continue;
            if ((!hitTriggers && collider.IsTrigger) || ((1 << (collider.GameObject.Layer & 31)) & layerMask) == 0) continue;
            var pos = shape.RigidBody.Position;
            var ori = shape.RigidBody.Orientation;
            if (NarrowPhase.Overlap(sphere, shape, identity, ori, c, pos)) result.Add(collider);
        }
        foreach (var terrain in world.Terrains)
        {
            // Terrain counts as solid below its surface, judged by the height at the centre: with
            // a height of 10, a centre at 10.5 and radius 1 reach down to 9.5 and overlap. A null
            // height means no overlap.
            if (terrain.IsActiveAndEnabled && ((1 << (terrain.GameObject.Layer & 31)) & layerMask) != 0
                && terrain.HeightAt(centre) is { } h && centre.Y - radius <= h)
            {
                result.Add(terrain);
            }
        }

        return result;
    }

    // A ray that starts inside a shape gets a zero normal from Jitter; like the engines the game was
    // written for, such a shape is not hit at all, so every reported normal is a unit vector.
    private static bool OriginOutside(DynamicTree.RayCastResult result) => HasSurface(result.Normal);

    /// <summary>
    /// Comparisons with NaN are false, so this rejects NaN as well as zero and infinite normals.
    /// </summary>
    private static bool HasSurface(JVector normal) => normal.LengthSquared() is > 1e-12f and < float.PositiveInfinity;

    /// <summary>Texture coordinate where the ray meets the collider's mesh triangles.</summary>
    private static Vector2 MeshTextureCoord(MeshCollider collider, Vector3 origin, Vector3 dir)
    {
        var mesh = collider.SharedMesh;
        if (mesh is null) return Vector2.Zero;
        var toLocal = collider.Transform.WorldToLocal;
        var o = Vector3.Transform(origin, toLocal);
        // The local direction is not normalised again; t is only compared between triangles of the
        // same ray, so its scale does not matter.
        var d = SimVector.TransformNormal(dir, toLocal);
        var best = float.MaxValue;
        // Stays zero when no triangle is met, which can happen because the simulated shape is the
        // hull and may be hit where the mesh itself has a hollow.
        var uv = Vector2.Zero;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        // Three indices make a triangle; a leftover one or two at the end are ignored.
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            if (!RayTriangle(o, d, v[idx[i]], v[idx[i + 1]], v[idx[i + 2]], out var t, out var bu, out var bv) || t >= best) continue;
            best = t;
            // Blends the corner coordinates by the hit's weights: with bu and bv at 0.25 the
            // corners count 0.5, 0.25 and 0.25.
            uv = mesh.Uvs[idx[i]] * (1 - bu - bv) + mesh.Uvs[idx[i + 1]] * bu + mesh.Uvs[idx[i + 2]] * bv;
        }
        return uv;
    }

    /// <summary>Möller–Trumbore, both faces.</summary>
    internal static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        // A determinant near zero means the ray runs parallel to the triangle or the triangle has
        // no area. Taking the absolute value lets both facings through.
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inv;
        // Both weights can be in range and the point still outside: 0.7 and 0.5 sum to 1.2, past
        // the edge opposite a.
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, q) * inv;
        // A negative t lies behind the ray's origin.
        return t >= 0;
    }
}
