namespace Groundwork.Game.Model;

/// <summary>What the player has done best at one level: the fastest win and the most stars earned
/// (0 stars when the level has no par). <see cref="BestSeconds"/> is null before the first win.</summary>
public readonly record struct LevelRecord(float? BestSeconds, int Stars);
