using Groundwork.Desktop.Rendering.Shaders;

namespace Groundwork.Desktop.Terrain;

/// <summary>
/// The scene's lit shader with its base colour taken from four ground layers blended by the
/// splat map; layers tile in world space. Everything else (sun, shadows, fog) stays the scene's.
/// </summary>
internal static class TerrainShaderSource
{
    public const string Vertex = LitShaderSource.Vertex;

    public static string Fragment { get; } = LitShaderSource.Fragment
        .Replace("uniform sampler2D texture0;", """
            uniform sampler2D texture0;
            uniform sampler2D splatMap;
            uniform sampler2D layer0;
            uniform sampler2D layer1;
            uniform sampler2D layer2;
            uniform sampler2D layer3;
            uniform vec4 layerTile;
            uniform vec3 layerTint[4];
            """, StringComparison.Ordinal)
        .Replace("if (useTexture == 1) base *= texture(texture0, fragTexCoord);", """
            vec4 w = texture(splatMap, fragTexCoord);
            w /= max(w.r + w.g + w.b + w.a, 0.001);
            vec2 ground = fragPosition.xz;
            vec3 blend = texture(layer0, ground / layerTile.x).rgb * layerTint[0] * w.r
                       + texture(layer1, ground / layerTile.y).rgb * layerTint[1] * w.g
                       + texture(layer2, ground / layerTile.z).rgb * layerTint[2] * w.b
                       + texture(layer3, ground / layerTile.w).rgb * layerTint[3] * w.a;
            base *= vec4(blend, 1.0);
            """, StringComparison.Ordinal);
}
