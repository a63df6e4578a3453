namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>GLSL of the sky: a gradient by view direction from the horizon colour to the top
/// colour, a hazy band at the horizon and a warm glow around the sun.</summary>
internal static class SkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = """
        #version 330
        uniform mat4 inverseViewProj;
        uniform vec4 viewportRect;
        uniform vec3 cameraPosition;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 fogColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;

        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewportRect.xy) / viewportRect.zw * 2.0 - 1.0;
            vec4 far = inverseViewProj * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - cameraPosition);
            float up = clamp(dir.y, 0.0, 1.0);
            vec3 color = mix(skyHorizon, skyTop, pow(up, 0.55));
            // Haze thickens towards the horizon and below it turns into the fog colour,
            // so distant ground fades into the sky without a seam.
            color = mix(color, fogColor, exp(-max(dir.y, 0.0) * 18.0) * 0.6);
            if (dir.y < 0.0) color = mix(mix(skyHorizon, fogColor, 0.6), fogColor, clamp(-dir.y * 4.0, 0.0, 1.0));
            float s = max(dot(dir, normalize(-sunDirection)), 0.0);
            color += sunColor * (pow(s, 900.0) * 1.2 + pow(s, 24.0) * 0.22 + pow(s, 4.0) * 0.06);
            finalColor = vec4(color, 1.0);
        }
        """;
}
