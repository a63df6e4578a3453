using System.Numerics;
using Groundwork.Platform.Maths;

namespace Groundwork.Platform.Core;

/// <summary>Position, rotation and scale of a game object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }
    /// <summary>The transform this one is placed in, or null for a root object.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>How many children the transform has.</summary>
    public int ChildCount => _children.Count;
    /// <summary>The children in the order they were parented.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped whenever this transform or an ancestor moves, or the parent changes; renderers use it to skip
    /// work, and the transform itself to keep its world matrices.</summary>
    public int Version { get; private set; }

    /// <summary>Position in the parent's space (metres; world space for a root).</summary>
    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    /// <summary>Rotation in the parent's space; stored normalised.</summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }
    /// <summary>Scale in the parent's space, per axis.</summary>
    /// <value>Default is (1, 1, 1).</value>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    /// <summary><see cref="LocalRotation"/> as degrees (X pitch, Y yaw, Z roll), each read in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Core.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Core.EulerAngles.ToQuaternion(value);
    }

    /// <summary>Position in world space, metres.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : SimVector.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : SimVector.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return _localRotation;
            if (_rotationAt != Version)
            {
                _rotation = Parent.Rotation * _localRotation;
                _rotationAt = Version;
            }
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary><see cref="Rotation"/> as degrees (X pitch, Y yaw, Z roll), each read in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Core.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Core.EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the local scales up the hierarchy (exact only without rotated, unevenly
    /// scaled parents).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The object's +Z axis in world space (unit length).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>The object's +X axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The object's +Y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix in System.Numerics' row-vector convention.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_localToWorldAt == Version) return _localToWorld;
            var local = SimVector.Multiply(
                SimVector.Multiply(Matrix4x4.CreateScale(_localScale), Matrix4x4.CreateFromQuaternion(_localRotation)),
                Matrix4x4.CreateTranslation(_localPosition));
            _localToWorld = Parent is null ? local : SimVector.Multiply(local, Parent.LocalToWorld);
            _localToWorldAt = Version;
            return _localToWorld;
        }
    }

    /// <summary>World-to-local matrix (the inverse of <see cref="LocalToWorld"/>; identity if that cannot be
    /// inverted).</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_worldToLocalAt == Version) return _worldToLocal;
            _worldToLocal = SimVector.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
            _worldToLocalAt = Version;
            return _worldToLocal;
        }
    }

    // The world values as last worked out, and the Version they were worked out at. Version moves
    // whenever this transform, an ancestor or the parent changes, so a stamp equal to it means the
    // cached value is the one the sum would give now, bit for bit.
    private Matrix4x4 _localToWorld;
    private int _localToWorldAt = -1;
    private Matrix4x4 _worldToLocal;
    private int _worldToLocalAt = -1;
    private Quaternion _rotation;
    private int _rotationAt = -1;

    /// <summary>A point of this transform's space in world space (scale, rotation and position applied).</summary>
    public Vector3 TransformPoint(Vector3 local) => SimVector.Transform(local, LocalToWorld);
    /// <summary>A world point in this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => SimVector.Transform(world, WorldToLocal);
    /// <summary>A direction of this transform's space in world space: rotated only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    /// <summary>A world direction in this transform's space: rotated only, length kept.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>The child at <paramref name="index"/>, in parenting order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>Whether <paramref name="ancestor"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Moves the transform under <paramref name="parent"/> (null: to the root). With <paramref
    /// name="worldPositionStays"/> the object keeps its world position, rotation and scale; without it, its local
    /// values. Throws if <paramref name="parent"/> is its own descendant.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        Touch();
        GameObject.ParentChanged();
    }

    /// <summary>Moves by <paramref name="delta"/> metres, along the object's own axes unless <paramref
    /// name="inWorldSpace"/>.</summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by <paramref name="eulerDegrees"/>, about the object's own axes unless <paramref
    /// name="inWorldSpace"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var delta = Core.EulerAngles.ToQuaternion(eulerDegrees);
        if (inWorldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    /// <summary>Swings the object about the world <paramref name="axis"/> through <paramref name="point"/> by <paramref
    /// name="degrees"/>, turning it with the swing.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = SimVector.FromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the object so its forward axis points at the world point <paramref name="target"/>, world up kept
    /// up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/> with its up axis towards
    /// <paramref name="up"/>; does nothing when already standing on the target.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), up);
    }

    /// <summary>The rotation that turns +Z to <paramref name="forward"/> with +Y as near <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var realUp = Vector3.Cross(forward, right);
        // Rows are the images of the basis vectors (row-vector convention).
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            realUp.X, realUp.Y, realUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Set on UI objects: moving them moves what the UI shows and hits.</summary>
    internal bool PlacesUi { get; set; }

    private void Touch()
    {
        // Never back to -1, the stamp of a value not yet worked out.
        Version = Version == int.MaxValue ? 0 : Version + 1;
        if (PlacesUi) GameObject.Engine.UiChanged();
        foreach (var child in _children) child.Touch();
    }
}
