using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Puts an object under the physics simulation. A dynamic body writes its transform after every
/// step; a kinematic one follows its transform (or <see cref="MovePosition"/>) and carries what
/// rests on it by friction.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3? _centerOfMass;

    /// <summary>Mass in kilograms (at least 0.1 g); forces and impacts move a heavy body less.</summary>
    /// <value>Default is 1.</value>
    public float Mass { get => _mass; set { _mass = MathF.Max(value, 1e-4f); Body?.ApplySettings(); } }
    /// <summary>Whether <see cref="Physics.Gravity"/> pulls the body.</summary>
    /// <value>Default is true.</value>
    public bool UseGravity { get => _useGravity; set { _useGravity = value; Body?.ApplySettings(); } }
    /// <summary>A kinematic body is moved by its transform or <see cref="MovePosition"/>, not by forces, and pushes
    /// dynamic bodies without being pushed back.</summary>
    /// <value>Default is false.</value>
    public bool IsKinematic { get => _isKinematic; set { if (_isKinematic == value) return; _isKinematic = value; Body?.ApplySettings(); } }
    /// <summary>Axes along or about which the simulation may not move the body.</summary>
    /// <value>Default is <see cref="RigidbodyConstraints.None"/>.</value>
    public RigidbodyConstraints Constraints { get => _constraints; set { _constraints = value; Body?.ApplySettings(); } }

    /// <summary>Linear damping per second (0 none).</summary>
    public float Drag { get => _drag; set { _drag = MathF.Max(0, value); Body?.ApplySettings(); } }

    /// <summary>Angular damping per second (0 none): slows spinning and tipping.</summary>
    /// <value>Default is 0.05.</value>
    public float AngularDrag { get => _angularDrag; set { _angularDrag = MathF.Max(0, value); Body?.ApplySettings(); } }

    /// <summary>Centre of mass in the object's frame; null takes the shapes' centre.</summary>
    public Vector3? CenterOfMass { get => _centerOfMass; set { _centerOfMass = value; World?.Rebuild(this); } }

    /// <summary>Continuous collision detection for fast bodies.</summary>
    public bool ContinuousCollision { get => _ccd; set { _ccd = value; Body?.ApplySettings(); } }
    private bool _ccd;

    /// <summary>Velocity in metres per second, world space. Set before the body enters the simulation, it starts with
    /// it.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _pendingVelocity;
        set { _pendingVelocity = value; Body?.SetVelocity(value); }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _pendingAngular;
        set { _pendingAngular = value; Body?.SetAngularVelocity(value); }
    }

    /// <summary>Where the simulation has the body (its object's position until the body is simulated).</summary>
    public Vector3 Position => Body?.Position ?? Transform.Position;
    /// <summary>How the simulation has the body turned (its object's rotation until the body is simulated).</summary>
    public Quaternion Rotation => Body?.Rotation ?? Transform.Rotation;

    /// <summary>Whether the body is at rest and left out of the steps until something wakes it.</summary>
    public bool IsSleeping => Body?.IsSleeping ?? false;

    internal Vector3 _pendingVelocity;
    internal Vector3 _pendingAngular;
    internal PhysicsBody? Body { get; set; }
    private PhysicsWorld? World => IsAttached ? PhysicsWorld.For(Engine) : null;

    /// <summary>Pushes the body at its centre of mass with <paramref name="force"/> (world space); <paramref
    /// name="mode"/> says whether it is a force over the step, an impulse, or a mass-free acceleration or velocity
    /// change. Wakes the body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Require()?.AddForce(force, null, mode);

    /// <summary>Pushes the body with <paramref name="force"/> at the world point <paramref name="position"/>, so it
    /// also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        Require()?.AddForce(force, position, mode);

    /// <summary>Pushes the body along its own axes: <paramref name="force"/> is in the body's frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Torque about world axes; the modes mean what they mean for forces.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Require()?.AddTorque(torque, mode);

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>: full force at the centre, fading
    /// linearly to nothing at <paramref name="radius"/>; beyond it nothing happens.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var body = Require();
        if (body is null) return;
        var centre = body.Position;
        var from = position - new Vector3(0, upwardsModifier, 0);
        var offset = centre - from;
        var distance = offset.Length();
        if (radius > 0 && (centre - position).Length() > radius) return;
        var falloff = radius > 0 ? 1f - Math.Clamp((centre - position).Length() / radius, 0f, 1f) : 1f;
        var direction = distance > 1e-5f ? offset / distance : Vector3.UnitY;
        body.AddForce(direction * force * falloff, null, mode);
    }

    /// <summary>Moves a kinematic body to a point by the next step, carrying what rests on it.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Require() is { } body) body.MoveTarget(position, null);
        else Transform.Position = position;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> by the next step, carrying what rests on
    /// it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Require() is { } body) body.MoveTarget(null, rotation);
        else Transform.Rotation = rotation;
    }

    /// <summary>Puts the body to rest until something touches or pushes it.</summary>
    public void Sleep() => Body?.SetSleeping(true);
    /// <summary>Wakes a resting body.</summary>
    public void WakeUp() => Body?.SetSleeping(false);

    /// <summary>Velocity of the body's material at a world point (linear plus rotation).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    private PhysicsBody? Require()
    {
        if (Body is null && IsActiveAndEnabled) World?.SyncNow();
        return Body;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => World?.Register(this);
    /// <inheritdoc/>
    protected override void OnDisable() => World?.Unregister(this);
    /// <inheritdoc/>
    protected override void OnDestroy() => World?.Unregister(this);
}
