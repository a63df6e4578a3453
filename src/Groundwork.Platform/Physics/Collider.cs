using System.Numerics;
using Groundwork.Platform.Core;
using Jitter2.Collision.Shapes;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Base of every collider shape. A collider under a <see cref="Rigidbody"/> (on its object or a
/// child) is part of that body; several of them form a compound. A collider with no body above it
/// is static geometry. A trigger reports overlaps instead of colliding.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Whether the collider only reports overlaps (<c>OnTriggerEnter</c> and the others) instead of pushing
    /// bodies apart.</summary>
    /// <value>Default is false.</value>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; MarkShapeChanged(); }
    }

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    /// <summary>Sliding friction against other colliders (0..1 and above).</summary>
    public float Friction { get; set; } = 0.8f;

    /// <summary>How much of the closing speed comes back after an impact: 0 dead, 1 fully elastic.</summary>
    /// <value>Default is 0.</value>
    public float Bounciness { get; set; }

    /// <summary>The body this collider belongs to, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody => PhysicsWorld.FindOwner(this);

    /// <summary>Layer of the collider's object (bit index for layer masks).</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world-space box around the collider as last simulated.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => World?.BoundsOf(this) ?? (Transform.Position, Transform.Position);

    internal PhysicsWorld? World => IsAttached ? PhysicsWorld.For(Engine) : null;

    /// <summary>Builds the convex shape around the collider's own origin, scaled by the object's scale.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    /// <summary>Whether this collider is simulated through Jitter shapes (the terrain is not).</summary>
    internal virtual bool UsesShapes => true;

    /// <inheritdoc/>
    protected override void OnEnable() => World?.Register(this);
    /// <inheritdoc/>
    protected override void OnDisable() => World?.Unregister(this);
    /// <inheritdoc/>
    protected override void OnDestroy() => World?.Unregister(this);

    /// <summary>Call after changing a size or offset so the simulation picks it up.</summary>
    protected void MarkShapeChanged()
    {
        if (IsActiveAndEnabled && IsAwake) World?.Rebuild(this);
    }
}
