using System.Numerics;

namespace Groundwork.Platform.Minimap;

/// <summary>An icon placed on the map: position from the centre in fractions of the map's half-size (x right, y up), heading in degrees clockwise from up.</summary>
public readonly record struct MinimapBlip(MinimapIcon Icon, Vector2 Position, float Heading, bool AtEdge);
