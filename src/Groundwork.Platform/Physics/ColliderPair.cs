namespace Groundwork.Platform.Physics;

/// <summary>Two colliders in touch, in a fixed order so each pair is counted once. The order is
/// the colliders' creation order: the side that hears a contact message first must not change
/// from one run to the next (ordering by identity hash codes did, and autoplay runs diverged).</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider a, Collider b) =>
        a.VisitOrder <= b.VisitOrder ? new ColliderPair(a, b) : new ColliderPair(b, a);
}
