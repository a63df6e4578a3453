using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Particles;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    /// <summary>Where the particle is, in the system's simulation space.</summary>
    public Vector3 Position;
    /// <summary>Metres per second, in the simulation space.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since birth.</summary>
    public float Age;
    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;
    /// <summary>Edge of the quad at birth, metres, before size over life.</summary>
    public float StartSize;
    /// <summary>Spin of the quad, degrees per second.</summary>
    public float RotationSpeed;

    /// <summary>Current size (world units, edge of the quad) after size over life.</summary>
    public float Size;

    /// <summary>Roll of the quad about the view direction, degrees.</summary>
    public float Rotation;

    /// <summary>Current colour after colour over life.</summary>
    public Color Color;

    /// <summary>Colour at birth, before colour over life.</summary>
    public Color StartColor;

    /// <summary>Age as a fraction of the lifetime: 0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime <= 0 ? 1 : Age / Lifetime;
}
