using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>What a ray cast met first.</summary>
public struct RaycastHit
{
    /// <summary>The collider the ray met.</summary>
    public Collider Collider { get; internal set; }
    /// <summary>Where the ray met it, world space.</summary>
    public Vector3 Point { get; internal set; }
    /// <summary>Surface normal at <see cref="Point"/>, unit length, facing the ray.</summary>
    public Vector3 Normal { get; internal set; }
    /// <summary>Metres from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; internal set; }

    /// <summary>Texture coordinate of the hit on a mesh collider's mesh (zero elsewhere).</summary>
    public Vector2 TextureCoord { get; internal set; }

    /// <summary>The transform of the collider's object.</summary>
    public readonly Transform Transform => Collider.Transform;
    /// <summary>The collider's object.</summary>
    public readonly GameObject GameObject => Collider.GameObject;
    /// <summary>The body the collider belongs to, or null for static geometry.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
