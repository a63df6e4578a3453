using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Finds which colliders overlap each trigger after a step: the trigger's shapes against the
/// broad-phase tree (exact convex test on the candidates) and against every terrain. As in the
/// usual engines, a pair counts only when at least one side has a rigid body.
/// </summary>
internal sealed class TriggerOverlaps(PhysicsWorld world)
{
    private readonly List<IDynamicTreeProxy> _candidates = [];

    /// <summary>Fills <paramref name="pairs"/> (cleared first) with the overlapping pairs.</summary>
    public void Find(HashSet<ColliderPair> pairs)
    {
        pairs.Clear();
        foreach (var body in world.Bodies)
        {
            foreach (var shape in body.Shapes)
            {
                if (!shape.Collider.IsTrigger || !shape.Collider.IsActiveAndEnabled) continue;
                FindAgainstShapes(body, shape, pairs);
                if (body.Component is not null) FindAgainstTerrain(shape, pairs);
            }
        }
    }

    private void FindAgainstShapes(PhysicsBody body, PhysicsShape trigger, HashSet<ColliderPair> pairs)
    {
        _candidates.Clear();
        var box = trigger.Shape.WorldBoundingBox;
        world.Jitter.DynamicTree.Query(_candidates, box);
        var posA = body.Body.Position;
        var oriA = body.Body.Orientation;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape other || other == trigger.Shape) continue;
            if (other.RigidBody is null || other.RigidBody == body.Body) continue;
            var collider = world.ColliderOf(other.ShapeId);
            if (collider is null || !collider.IsActiveAndEnabled) continue;
            if (body.Component is null && (other.RigidBody.Tag as PhysicsBody)?.Component is null) continue;
            if (!world.LayersCollide(trigger.Collider.GameObject.Layer, collider.GameObject.Layer)) continue;
            var posB = other.RigidBody.Position;
            var oriB = other.RigidBody.Orientation;
            if (other is TerrainCellShape) continue; // terrains are tested on their height field
            if (!NarrowPhase.Overlap(trigger.Shape, other, oriA, oriB, posA, posB)) continue;
            pairs.Add(ColliderPair.Of(trigger.Collider, collider));
        }
    }

    private void FindAgainstTerrain(PhysicsShape trigger, HashSet<ColliderPair> pairs)
    {
        foreach (var terrain in world.Terrains)
        {
            if (!terrain.IsActiveAndEnabled) continue;
            if (!world.LayersCollide(trigger.Collider.GameObject.Layer, terrain.GameObject.Layer)) continue;
            if (terrain.Overlaps(trigger.Shape)) pairs.Add(ColliderPair.Of(trigger.Collider, terrain));
        }
    }
}
