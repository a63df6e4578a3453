using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A stone on the ground (x, z), its size, and the heading (degrees, 0 = +z) a machine faces to work it.</summary>
public sealed record StoneSpot(Vector2 At, float Heading, Vector3 Size);
