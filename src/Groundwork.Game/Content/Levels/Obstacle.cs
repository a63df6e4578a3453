using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A box standing on the ground: centre, size, heading.</summary>
public sealed record Obstacle(Vector2 Centre, Vector3 Size, float Yaw = 0);
