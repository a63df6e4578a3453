using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Particles;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float RotationSpeed;

    /// <summary>Current size (world units, edge of the quad) after size over life.</summary>
    public float Size;

    /// <summary>Roll of the quad about the view direction, degrees.</summary>
    public float Rotation;

    /// <summary>Current colour after colour over life.</summary>
    public Color Color;

    public Color StartColor;

    public readonly float NormalizedAge => Lifetime <= 0 ? 1 : Age / Lifetime;
}
