using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A chute of loose stones: its mouth on the ground (x, z), the heading it runs downhill
/// (degrees, 0 = +z), and how many stones lie in it behind the breakable dam at its mouth.</summary>
public sealed record StoneChute(Vector2 Mouth, float Heading, int Stones);
