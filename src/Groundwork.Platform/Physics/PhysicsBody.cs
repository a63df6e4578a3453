/*
 * Couples one Jitter body to the scene object it stands for and carries poses, velocities and
 * forces between them. BuildShapes comes first, since it places the body and fills Shapes, from
 * which ApplySettings takes surface and mass. Each step is then bracketed by BeforeStep, which
 * pushes outside changes into the body, and AfterStep, which writes a dynamic result back or lands
 * a kinematic body on its target. _writtenVersion links the two: a transform version that differs
 * from it means something else moved the object. The body's position is the simulated centre, so
 * ComOffset is added on the way in and subtracted on the way out.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Groundwork.Platform.Physics;

/// <summary>
/// A Jitter body and the components it stands for: a <see cref="Rigidbody"/> with its colliders,
/// or one static collider. Keeps the body and the transforms in step both ways.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly World _world;
    /// <summary>
    /// Pending kinematic targets from MoveTarget in world space; null means the transform itself is
    /// the target. AfterStep clears both, so a target lasts for one step.
    /// </summary>
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    /// <summary>
    /// Transform version at the last moment body and transform agreed. It has to be read after the
    /// transform's writes, or the body's own movement would look like an outside one and cause a
    /// teleport.
    /// </summary>
    private int _writtenVersion = -1;
    private bool _blowUpReported;

    public PhysicsBody(World world, Rigidbody? component, Transform transform)
    {
        _world = world;
        Component = component;
        Transform = transform;
        Body = world.CreateRigidBody();
        // Leads from the Jitter body back to this object.
        Body.Tag = this;
        Body.DeactivationTime = TimeSpan.FromSeconds(0.6);
    }

    public JRigidBody Body { get; }
    public Rigidbody? Component { get; }
    public Transform Transform { get; }
    public List<PhysicsShape> Shapes { get; } = [];
    /// <summary>
    /// Without a component both this and IsKinematic are false, which is how the rest of the class
    /// recognises static geometry.
    /// </summary>
    public bool IsDynamic => Component is { IsKinematic: false };
    public bool IsKinematic => Component is { IsKinematic: true };

    /// <summary>Offset of the simulated centre from the object's origin, in the object's frame.</summary>
    private Vector3 ComOffset => Component?.CenterOfMass ?? Vector3.Zero;

    /// <summary>
    /// Undoes the centre offset: with an unrotated body at (0, 5, 0) and an offset of (0, 1, 0),
    /// the object's origin is (0, 4, 0).
    /// </summary>
    public Vector3 Position => (Vector3)Body.Position - Vector3.Transform(ComOffset, Rotation);
    public Quaternion Rotation => Body.Orientation;
    public Vector3 Velocity => Body.Velocity;
    public Vector3 AngularVelocity => Body.AngularVelocity;
    public bool IsSleeping => !Body.IsActive;

    /// <summary>Replaces every shape with fresh ones built from <paramref name="colliders"/>.</summary>
    public void BuildShapes(IReadOnlyList<Collider> colliders, Dictionary<ulong, PhysicsShape> owners)
    {
        // Old shapes must leave the owner table before new ones enter, and the body must be at the
        // transform before its pose is read as the frame for placing colliders.
        RemoveShapes(owners);
        PlaceAtTransform();
        var origin = (Vector3)Body.Position;
        var rotation = Transform.Rotation;
        foreach (var collider in colliders)
        {
            if (!collider.UsesShapes) continue;
            var shape = PhysicsShape.Create(collider, origin, rotation);
            if (shape is null) continue;
            Shapes.Add(shape);
            owners[shape.Shape.ShapeId] = shape;
            // Preserve keeps Jitter from recomputing mass for each added shape; ApplySettings sets
            // it once below, when the list is complete.
            Body.AddShape(shape.Shape, MassInertiaUpdateMode.Preserve);
        }
        ApplySettings();
        if (Component is not null)
        {
            // A rebuild takes its velocities from the component's pending values, not from what
            // the body had before.
            Body.Velocity = Component._pendingVelocity;
            Body.AngularVelocity = Component._pendingAngular;
        }
    }

    public void RemoveShapes(Dictionary<ulong, PhysicsShape> owners)
    {
        foreach (var s in Shapes)
        {
            owners.Remove(s.Shape.ShapeId);
            Body.RemoveShape(s.Shape, MassInertiaUpdateMode.Preserve);
        }
        Shapes.Clear();
    }

    public void Destroy(Dictionary<ulong, PhysicsShape> owners)
    {
        // Shapes go first so that no id of a removed body stays in the owner table.
        RemoveShapes(owners);
        if (Body.IsValid) _world.Remove(Body);
    }

    /// <summary>Motion type, mass, gravity, damping and frozen axes from the component.</summary>
    public void ApplySettings()
    {
        if (!Body.IsValid) return;
        var c = Component;
        Body.MotionType = c is null ? MotionType.Static : c.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Friction and restitution are per body here, so in a compound the first solid collider
        // decides for all of them. A body made only of triggers gets 0.8 and 0.
        var solid = Shapes.FirstOrDefault(s => !s.Collider.IsTrigger);
        Body.Friction = solid?.Collider.Friction ?? 0.8f;
        Body.Restitution = solid?.Collider.Bounciness ?? 0f;
        if (c is null) return;
        Body.AffectedByGravity = c.UseGravity;
        Body.EnableCcd = c.ContinuousCollision;
        var dt = Time.FixedDeltaTime > 0 ? Time.FixedDeltaTime : 0.02f;
        // Drag is a rate per second while damping is a fraction per step: a drag of 0.5 with a
        // 0.02 s step gives 0.01. The clamp stops a large drag from exceeding the whole velocity.
        Body.Damping = (Math.Clamp(c.Drag * dt, 0f, 1f), Math.Clamp(c.AngularDrag * dt, 0f, 1f));
        Body.AllowedMotion = ToMotionAxes(c.Constraints);
        // Needs the final shape list and motion type, so it runs last.
        if (Body.MotionType == MotionType.Dynamic) SetMass(c.Mass);
    }

    private void SetMass(float mass)
    {
        // Triggers ride along without weight: only solid shapes give the inertia.
        var inertia = JSymmetricMatrix.Zero;
        var unitMass = 0f;
        foreach (var s in Shapes)
        {
            if (s.Collider.IsTrigger) continue;
            // The shape's own centre of mass is discarded, because the component's CenterOfMass
            // already fixes the simulated centre.
            s.Shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            unitMass += shapeMass;
        }
        // No solid shape means no inertia to scale and a division by zero below, so a simple
        // diagonal stands in: a mass of 10 gives 1 on each axis.
        if (unitMass <= 1e-9f)
        {
            Body.SetMassInertia(JSymmetricMatrix.Identity * (mass * 0.1f), mass, false);
            return;
        }
        // Scales the summed inertia to the requested mass while keeping its distribution: shapes
        // that sum to 2 with a mass of 10 are multiplied by 5.
        Body.SetMassInertia(inertia * (mass / unitMass), mass, false);
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionX)) axes &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionY)) axes &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionZ)) axes &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationX)) axes &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationY)) axes &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationZ)) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private void PlaceAtTransform()
    {
        Body.Orientation = Transform.Rotation;
        Body.Position = Transform.Position + Vector3.Transform(ComOffset, Transform.Rotation);
        // Marks this pose as already seen, so the next BeforeStep does not place the body again.
        _writtenVersion = Transform.Version;
    }

    /// <summary>Before a step: static and kinematic bodies follow their transform; moved parts re-place.</summary>
    public void BeforeStep(float dt)
    {
        if (IsDynamic)
        {
            // Only an outside change to the transform reaches a dynamic body; otherwise the
            // simulation owns the pose.
            if (Transform.Version != _writtenVersion) Teleport();
        }
        else if (IsKinematic)
        {
            var targetRot = _moveRotation ?? Transform.Rotation;
            // The offset is turned by the target rotation, not the current one, so the object's
            // origin ends up on the target even while it turns. A target 0.1 m away with a 0.02 s
            // step gives 5 m/s.
            var targetPos = (_movePosition ?? Transform.Position) + Vector3.Transform(ComOffset, targetRot);
            // Velocity that lands on the target, so what rests on top is carried along.
            var velocity = ((Vector3)targetPos - (Vector3)Body.Position) / dt;
            var delta = Quaternion.Normalize(targetRot * Quaternion.Inverse(Body.Orientation));
            // A quaternion and its negative are the same rotation; the one with positive W is the
            // short way round. Without this a turn of 10 degrees could be driven as 350 the other
            // way.
            if (delta.W < 0) delta = -delta;
            // W is the cosine of half the angle. The clamp matters because rounding can push it
            // just past 1, where the arc cosine is NaN.
            var angle = 2f * SimMath.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            // With almost no turn the axis has no usable direction and normalising it could give
            // NaN, so the spin is zero.
            var angular = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / dt) : Vector3.Zero;
            // A part on a moving machine (forks, a blade) moves with it through the step: without the
            // carrier's velocity the contact friction sees a still body and what rests on it slides off.
            if (Carrier() is { } carrier)
            {
                // Gravity still acts on the carrier within the step; its wheels' lift is already in its velocity.
                var fall = carrier.AffectedByGravity ? (Vector3)_world.Gravity * dt : Vector3.Zero;
                // The cross product is the extra speed of a point away from the carrier's centre:
                // a carrier turning at 1 rad/s moves a part 2 m from its axis at 2 m/s.
                velocity += (Vector3)carrier.Velocity + fall + Vector3.Cross(carrier.AngularVelocity, (Vector3)Body.Position - (Vector3)carrier.Position);
                angular += (Vector3)carrier.AngularVelocity;
            }
            Body.Velocity = velocity;
            Body.AngularVelocity = angular;
            // The threshold is 1e-5 m/s or rad/s, so a kinematic body at rest is not woken every
            // step.
            if (velocity.LengthSquared() > 1e-10f || angular.LengthSquared() > 1e-10f) Body.SetActivationState(true);
        }
        else if (Transform.Version != _writtenVersion)
        {
            PlaceAtTransform();
            // The tree has to learn the new bounds, or lookups would still find static geometry at
            // its old place.
            foreach (var s in Shapes) _world.DynamicTree.Update(s.Shape);
        }

        var origin = (Vector3)Body.Position;
        var rotation = (Quaternion)Body.Orientation;
        if (IsKinematic) rotation = _moveRotation ?? Transform.Rotation;
        foreach (var s in Shapes)
        {
            // Colliders on the body's own object move with it; only those on child objects can
            // shift within the body. A kinematic body has not yet reached its target here, so
            // their frame comes from the transform instead.
            if (s.Collider.Transform != Transform && s.Place(IsKinematic ? Transform.Position + Vector3.Transform(ComOffset, rotation) : origin, rotation))
                Body.SetActivationState(true);
        }
    }

    /// <summary>The nearest dynamic body up the hierarchy, whose motion a kinematic part shares.</summary>
    private JRigidBody? Carrier()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            // The search ends at the first ancestor with an enabled, simulated Rigidbody. If that
            // one is kinematic the result is null, even when a dynamic body sits higher up.
            if (t.GameObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true, Body: { } body })
                return body.IsDynamic ? body.Body : null;
        }
        return null;
    }

    /// <summary>After a step: dynamic bodies write their transform; kinematic ones land exactly on target.</summary>
    public void AfterStep()
    {
        if (IsDynamic)
        {
            // Checked before anything is written, so the transform keeps its last finite pose for
            // the recovery to use.
            if (!IsFinite(Body.Position) || !IsFinite(Body.Orientation) || !IsFinite(Body.Velocity))
            {
                RecoverFromBlowUp();
                return;
            }
            Transform.Rotation = Body.Orientation;
            Transform.Position = Position;
            _writtenVersion = Transform.Version;
        }
        else if (IsKinematic)
        {
            var targetRot = _moveRotation ?? Transform.Rotation;
            var targetPos = _movePosition ?? Transform.Position;
            // Without a pending target the transform is already the source of the pose and needs
            // no write.
            if (_movePosition is not null || _moveRotation is not null)
            {
                Transform.Rotation = targetRot;
                Transform.Position = targetPos;
            }
            // Setting the pose outright removes integration error and the carrier's motion that
            // BeforeStep mixed into the velocity.
            Body.Orientation = targetRot;
            Body.Position = targetPos + Vector3.Transform(ComOffset, targetRot);
            _movePosition = null;
            _moveRotation = null;
            _writtenVersion = Transform.Version;
        }
    }

    /// <summary>
    /// A solver blow-up (deep interpenetration can produce NaN) would make the object vanish for good:
    /// put the body back where its transform last was, at rest.
    /// </summary>
    private void RecoverFromBlowUp()
    {
        // The warning is logged once per body, while the recovery runs each time.
        if (!_blowUpReported)
        {
            _blowUpReported = true;
            Diagnostics.Log.Warning($"Physics body of '{Transform.GameObject.Name}' blew up; it was put back at its last pose.");
        }
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Teleport();
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private void Teleport()
    {
        PlaceAtTransform();
        Body.SetActivationState(true);
        // Unlike BeforeStep, this places every shape again, including those on the body's own
        // object.
        foreach (var s in Shapes) s.Place((Vector3)Body.Position, Transform.Rotation);
    }

    public void MoveTarget(Vector3? position, Quaternion? rotation)
    {
        // Other bodies have no target to sweep to: the transform is set at once, and the next
        // BeforeStep sees the new version and places the body there.
        if (!IsKinematic)
        {
            if (position is { } p) Transform.Position = p;
            if (rotation is { } r) Transform.Rotation = r;
            return;
        }
        // A null part leaves an earlier target alone, so separate calls for position and rotation
        // in one step add up; for the same part the last call wins.
        if (position is not null) _movePosition = position;
        if (rotation is not null) _moveRotation = rotation;
    }

    /// <summary>
    /// A zero velocity does not wake the body, so stopping a sleeping object leaves it asleep.
    /// </summary>
    public void SetVelocity(Vector3 v) { Body.Velocity = v; if (v != Vector3.Zero) Body.SetActivationState(true); }
    public void SetAngularVelocity(Vector3 w) { Body.AngularVelocity = w; if (w != Vector3.Zero) Body.SetActivationState(true); }
    public void SetSleeping(bool sleep) => Body.SetActivationState(!sleep);

    /// <summary>Forces take effect in the coming step, as an impulse over one fixed step.</summary>
    public void AddForce(Vector3 force, Vector3? at, ForceMode mode)
    {
        if (!IsDynamic) return;
        var dt = Time.FixedDeltaTime > 0 ? Time.FixedDeltaTime : 0.02f;
        // With a mass of 10 and a 0.02 s step, a Force of 100 becomes an impulse of 2 and changes
        // the speed by 0.2 m/s; an Acceleration of 5 becomes 1 and changes it by 0.1 m/s.
        var impulse = mode switch
        {
            ForceMode.Force => force * dt,
            ForceMode.Acceleration => force * dt * Body.Mass,
            ForceMode.Impulse => force,
            _ => force * Body.Mass,
        };
        JVector j = impulse;
        // An impulse at a world point away from the centre also makes the body spin; without a
        // point it only pushes.
        if (at is { } p)
        {
            JVector jp = p;
            Body.ApplyImpulse(j, jp, true);
        }
        else
        {
            Body.ApplyImpulse(j, true);
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (!IsDynamic) return;
        var dt = Time.FixedDeltaTime > 0 ? Time.FixedDeltaTime : 0.02f;
        // Continuous modes are spread over the step, so 10 becomes 0.2 at 0.02 s; instant modes
        // are taken whole.
        var angularImpulse = mode is ForceMode.Force or ForceMode.Acceleration ? torque * dt : torque;
        // Acceleration and velocity-change modes ignore the inertia.
        Vector3 deltaW;
        if (mode is ForceMode.Acceleration or ForceMode.VelocityChange)
        {
            deltaW = angularImpulse;
        }
        else
        {
            // The world-space inverse is needed because the torque is given in world axes while
            // the body may be turned.
            var invInertiaWorld = Body.Data.InverseInertiaWorld;
            deltaW = JVector.Transform(angularImpulse, invInertiaWorld);
        }
        Body.AngularVelocity = (Vector3)Body.AngularVelocity + deltaW;
        Body.SetActivationState(true);
    }
}
