using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Terrain;

/// <summary>One ground texture of the splat map: a code-made texture name and its tile size in metres.</summary>
public sealed record TerrainLayer(string Texture, float TileSize, Color Tint);
