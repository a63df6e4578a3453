using System.Numerics;

namespace Groundwork.Platform.Physics;

/// <summary>A half-line from an origin along a direction (kept normalised).</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>Where the ray starts, world space.</summary>
    public Vector3 Origin { get; } = origin;
    /// <summary>Unit direction of the ray; a zero direction becomes +Z.</summary>
    public Vector3 Direction { get; } = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    /// <summary>The point <paramref name="distance"/> metres along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
