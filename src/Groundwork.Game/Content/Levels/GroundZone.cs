using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A rectangle on the ground: centre, half extents along its own x and z, heading.</summary>
public sealed record GroundZone(Vector2 Centre, Vector2 Half, float Yaw = 0);
