namespace Groundwork.Platform.Physics;

/// <summary>Two colliders in touch, in a fixed order so each pair is counted once.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider a, Collider b) =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a) <= System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(b)
            ? new ColliderPair(a, b) : new ColliderPair(b, a);
}
