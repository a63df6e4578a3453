/*
 * Turns a mesh vertex into a lit, shadowed and fogged pixel. The vertex stage hands world
 * position, normal, sun-space position and a scaled local position to the fragment stage, which
 * picks a base colour, returns early for unlit materials, then bends the normal, adds sun,
 * ambient, specular, emission and glints, compresses highlights and mixes in fog last. The vertex
 * stage is kept without its version line so that the plain and the instanced shader can each put
 * their own header before it. The fragment text is joined from two literals around
 * SurfaceDetailSource.Functions, whose groundRelief reads the reliefMap uniform, so the uniforms
 * must stay declared ahead of it.
 */
namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>GLSL of the scene shader: one sun with shadows, hemispheric ambient, a touch of
/// specular, emission, unlit materials and distance fog. Lighting happens in engine world space.</summary>
internal static class LitShaderSource
{
    /// <summary>The line that applies a material's texture; shaders built on this one (the
    /// terrain's) replace it with their own base colour, so keep it on one line, as it is.</summary>
    public const string TextureLine = "if (useTexture == 1) base *= texture(texture0, fragTexCoord);";

    /// <summary>
    /// The version directive has to come before the rest of the GLSL, and its newline ends it, so
    /// the stage is appended after both. INSTANCED is not defined here, so the stage compiles its
    /// other branch: the caller sets mvp, matModel and matNormal for each draw, and mvp must
    /// contain the same world transform as matModel, or lighting and shadows would be worked out
    /// for a different place than the one drawn. The lengths of the matrix columns are the part's
    /// scale: a vertex at x 0.5 under an x scale of 4 gives fragSurface.x 2, a quarter of an 8 m
    /// texture repeat.
    /// </summary>
    public const string Vertex = "#version 330\n" + VertexStage;

    /// <summary>The vertex stage after its version line. With INSTANCED defined it draws many
    /// copies of one mesh in one draw, each copy's world matrix from a per-instance attribute
    /// (at <see cref="InstancedLitShaderSource.InstanceSlot"/>).</summary>
    internal const string VertexStage = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceModel;
        uniform mat4 viewProjection;
        #else
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 lightViewProj;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragLightSpace;
        out vec3 fragSurface;
        out vec3 fragSurfaceNormal;

        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragNormal = transpose(inverse(mat3(instanceModel))) * vertexNormal;
            gl_Position = viewProjection * world;
            mat3 placed = mat3(instanceModel);
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            mat3 placed = mat3(matModel);
        #endif
            // Natural surfaces take their texture from the part's own space in metres, so a long
            // slab is not streaked by one stretched tile and a moving load keeps its grain.
            fragSurface = vertexPosition * vec3(length(placed[0]), length(placed[1]), length(placed[2]));
            fragSurfaceNormal = vertexNormal;
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragColor = vertexColor;
            fragLightSpace = lightViewProj * world;
        }
        """;

    /// <summary>
    /// The useTexture line in main must match TextureLine character for character, since the
    /// constant is a separate copy. shadowMap is a comparing sampler, so its depth texture needs
    /// comparison switched on, as ShadowMap does. Points outside the sun's box count as lit, and
    /// shadows reach full strength a twelfth of the map in from its edge, which hides the border.
    /// Bias grows from 0.0006 facing the sun to 0.0031 at grazing angles. shoulder leaves values up
    /// to 0.7 alone and turns 1.0 into 0.88. Fog is mixed after it, so beyond fogRange.y a pixel is
    /// exactly fogColor; the 0.001 floor avoids dividing by zero.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragLightSpace;
        in vec3 fragSurface;
        in vec3 fragSurfaceNormal;

        uniform sampler2D texture0;
        uniform sampler2DShadow shadowMap;
        uniform sampler2D reliefMap;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float glossiness;
        uniform int unlit;
        uniform int useTexture; // 0 none, 1 as drawn, 2 natural surface
        uniform int receiveShadows;
        uniform float sparkle; // 0 none, 1 fresh snow: the sun glints off single crystals
        uniform float surfaceRelief; // 0 flat, 1 drifted snow

        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int shadowsEnabled;
        uniform float shadowTexel;

        out vec4 finalColor;

        float sunVisibility(vec3 n, vec3 toSun)
        {
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float slope = 1.0 - clamp(dot(n, toSun), 0.0, 1.0);
            float bias = 0.0006 + 0.0025 * slope;
            // 2 x 2 filtered reads a texel apart (each read already blends the four texels round
            // it): an edge fades over about three texels, without steps, at any map size, for
            // sixteen texel reads where nine plain ones gave steps.
            float lit = 0.0;
            for (int x = 0; x <= 1; x++)
            for (int y = 0; y <= 1; y++)
                lit += texture(shadowMap, vec3(p.xy + (vec2(x, y) - 0.5) * shadowTexel * 1.1, p.z - bias));
            // Fade the shadow out towards the edge of the shadowed area.
            vec2 edge = min(p.xy, 1.0 - p.xy);
            float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
            return mix(1.0, lit / 4.0, fade);
        }

        vec3 shoulder(vec3 c)
        {
            // Keeps bright snow from clipping to a flat white, and soft enough above the knee
            // that the light and shade of its surface still show.
            vec3 over = max(c - 0.7, 0.0);
            return min(c, 0.7) + over / (1.0 + over / 0.45);
        }

        """ + SurfaceDetailSource.Functions + """


        void main()
        {
            vec4 base = colDiffuse * fragColor;
            // How much relief the surface shows and how much it glints (the material's, or the
            // ground layers' under this pixel).
            float relief = surfaceRelief;
            float glint = sparkle;
            if (useTexture == 1) base *= texture(texture0, fragTexCoord);
            if (useTexture == 2)
            {
                // Natural surfaces: blend in a larger, shifted copy so the repeats do not show.
                vec2 uv = naturalUv(fragSurface, fragSurfaceNormal);
                base.rgb *= mix(texture(texture0, uv).rgb, texture(texture0, uv * 0.27 + vec2(0.37, 0.71)).rgb, 0.45);
            }
            if (unlit == 1)
            {
                finalColor = vec4(base.rgb + emission, base.a);
                return;
            }

            vec3 n = normalize(fragNormal);
            if (relief > 0.0)
            {
                vec4 ground = groundRelief(n, fragPosition, relief);
                n = ground.xyz;
                base.rgb *= ground.w;
            }
            vec3 toSun = normalize(-sunDirection);
            float diffuse = max(dot(n, toSun), 0.0);
            float visible = 1.0;
            if (shadowsEnabled == 1 && receiveShadows == 1 && diffuse > 0.0) visible = sunVisibility(n, toSun);

            vec3 toEye = normalize(cameraPosition - fragPosition);
            vec3 halfway = normalize(toSun + toEye);
            float power = mix(8.0, 96.0, glossiness);
            float specular = pow(max(dot(n, halfway), 0.0), power) * glossiness * 0.55 * step(0.0, dot(n, toSun));

            vec3 hemisphere = ambientColor * (0.78 + 0.22 * n.y);
            vec3 color = base.rgb * (hemisphere + sunColor * diffuse * visible) + sunColor * specular * visible + emission;
            if (glint > 0.0) color += sunColor * (glint * visible * glints(fragPosition, n, toSun, toEye, length(cameraPosition - fragPosition)));
            color = shoulder(color);

            if (fogEnabled == 1)
            {
                float distance = length(cameraPosition - fragPosition);
                float f = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
