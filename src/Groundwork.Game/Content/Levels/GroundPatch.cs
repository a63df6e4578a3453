using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>A square terrain patch: its corner, side, the depth of the layer on it and what it is.</summary>
public sealed record GroundPatch(Vector2 Corner, float Side, float Depth, bool Snow);
