using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A stone on the ground (x, z), its size, and the heading (degrees, 0 = +z) a machine faces to work it.</summary>
public sealed record StoneSpot(Vector2 At, float Heading, Vector3 Size)
{
    /// <summary>A point (x, z) the machine drives through and backs off from before lining up, to push the
    /// last stone's cut pieces out of the way; null to line up straight away.</summary>
    public Vector2? ClearVia { get; init; }
}
