using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>What a collision message tells the receiver about the other side.</summary>
public sealed class Collision(Collider collider, Vector3 relativeVelocity)
{
    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; } = collider;
    /// <summary>The other side's object.</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The other side's transform.</summary>
    public Transform Transform => Collider.Transform;
    /// <summary>Velocity of the receiver's body against the other side's, metres per second (zero for static
    /// sides).</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
