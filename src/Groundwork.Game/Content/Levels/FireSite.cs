using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A fire at a course's goal: the burning face's foot (x, z), the heading that face looks
/// out along (0 = +z, 90 = +x), and where the onlookers stand back on the ground (x, z).</summary>
public sealed record FireSite(Vector2 At, float Facing, Vector2[] Crowd);
