/*
 * Tells Jitter which shape pairs may go on to contact solving: a pair without two known colliders
 * passes, a trigger on either side rejects it, and otherwise the two objects' layers decide.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Groundwork.Platform.Physics;

/// <summary>Keeps triggers and ignored layer pairs out of contact solving.</summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = world.ColliderOf(a.ShapeId);
        var cb = world.ColliderOf(b.ShapeId);
        if (ca is null || cb is null) return true;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return world.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }
}
