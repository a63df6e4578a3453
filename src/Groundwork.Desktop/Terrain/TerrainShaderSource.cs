/*
 * Builds the terrain's GLSL by text substitution on the lit shader: one replacement adds the splat
 * and layer uniforms, the other swaps the texture lookup for the four-layer blend. TerrainDrawer
 * compiles the pair once and sets these uniforms by name for each surface, so a rename has to be
 * made in both places.
 */
using Groundwork.Desktop.Rendering.Shaders;

namespace Groundwork.Desktop.Terrain;

/// <summary>
/// The scene's lit shader with its base colour taken from four ground layers blended by the
/// splat map; layers tile in world space. Everything else (sun, shadows, fog) stays the scene's.
/// </summary>
internal static class TerrainShaderSource
{
    /// <summary>
    /// Taken over unchanged; the blend below relies on fragPosition and fragTexCoord keeping their
    /// names.
    /// </summary>
    public const string Vertex = LitShaderSource.Vertex;

    /// <summary>
    /// Replace leaves the text as it was when its search string is absent, so both strings must
    /// match the lit source exactly. Layers below 45% of the strongest raised value drop out:
    /// weights 0.5 and 0.5 with heights 0.9 and 0.5 raise to 0.625 and 0.425, lose 0.281 each, and
    /// normalise to about 0.71 and 0.29. The 0.001 floor avoids dividing by zero where the splat is
    /// empty.
    /// </summary>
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
            uniform vec4 layerGlint;
            uniform vec4 layerRelief;
            uniform float splatTexel;
            """, StringComparison.Ordinal)
        .Replace(LitShaderSource.TextureLine, """
            vec2 ground = fragPosition.xz;
            vec3 t0 = texture(layer0, ground / layerTile.x).rgb;
            vec3 t1 = texture(layer1, ground / layerTile.y).rgb;
            vec3 t2 = texture(layer2, ground / layerTile.z).rgb;
            vec3 t3 = texture(layer3, ground / layerTile.w).rgb;
            // The splat map is read a little off where it stands, by the ground's own grain, so
            // where two layers meet the line wanders instead of following the map's cells.
            vec2 wander = (texture(layer0, ground / (layerTile.x * 3.1)).rg - 0.45) * splatTexel * 3.0;
            vec4 w = texture(splatMap, fragTexCoord + wander);
            // Each layer shows more where its own texture stands high: stones poke through the
            // snow at a soft, broken edge, not a straight fade.
            vec4 heights = vec4(dot(t0, vec3(0.333)), dot(t1, vec3(0.333)), dot(t2, vec3(0.333)), dot(t3, vec3(0.333)));
            vec4 raised = w * (0.35 + heights);
            raised = max(raised - max(max(raised.r, raised.g), max(raised.b, raised.a)) * 0.45, 0.0);
            w = raised / max(raised.r + raised.g + raised.b + raised.a, 0.001);
            vec3 blend = t0 * layerTint[0] * w.r + t1 * layerTint[1] * w.g + t2 * layerTint[2] * w.b + t3 * layerTint[3] * w.a;
            base *= vec4(blend, 1.0);
            relief = dot(layerRelief, w);
            glint = dot(layerGlint, w);
            """, StringComparison.Ordinal);
}
