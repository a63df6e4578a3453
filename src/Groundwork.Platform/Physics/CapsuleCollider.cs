using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>A capsule along one local axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius of the round ends and the body, in local units; scaled by the largest of the two cross
    /// axes.</summary>
    /// <value>Default is 0.5.</value>
    public float Radius { get => _radius; set { _radius = value; MarkShapeChanged(); } }
    /// <summary>Full length along <see cref="Direction"/> from cap tip to cap tip, in local units; a height below twice
    /// the radius makes a sphere.</summary>
    /// <value>Default is 2.</value>
    public float Height { get => _height; set { _height = value; MarkShapeChanged(); } }

    /// <summary>0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); MarkShapeChanged(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var axisScale = _direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        var radialScale = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        var radius = MathF.Max(_radius * MathF.Abs(radialScale), 1e-3f);
        var length = MathF.Max(_height * MathF.Abs(axisScale) - 2 * radius, 0f);
        var capsule = new CapsuleShape(radius, length);
        if (_direction == 1) return capsule;
        // Jitter's capsule runs along Y; turn it onto the requested axis.
        var turn = _direction == 0
            ? JMatrix.CreateRotationZ(MathF.PI / 2)
            : JMatrix.CreateRotationX(MathF.PI / 2);
        return new TransformedShape(capsule, turn);
    }
}
