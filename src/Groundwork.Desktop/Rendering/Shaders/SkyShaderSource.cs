/*
 * Supplies the two shader stages for the sky, which SkyPass paints as a rectangle over the
 * camera's viewport. The vertex stage passes on positions only, so the fragment stage rebuilds
 * each pixel's view direction from its window position and the inverse view-projection matrix.
 * SkyPass sets the uniforms by name on every draw, so renaming one here means renaming it there
 * too.
 */
namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>GLSL of the sky: a gradient by view direction from the horizon colour to the top
/// colour, a hazy band at the horizon and a warm glow around the sun.</summary>
internal static class SkyShaderSource
{
    /// <summary>Positions only, the same vertex stage as the shadow pass.</summary>
    public const string Vertex = DepthShaderSource.Vertex;

    /// <summary>
    /// viewportRect counts from the bottom-left, as gl_FragCoord does; the viewport's centre gives
    /// ndc (0, 0). Unprojecting at depth 1 gives a far-plane point, and subtracting the camera
    /// position leaves the direction. Both sides of the horizon meet at 60% fog: the haze factor is
    /// 0.6 at dir.y = 0, where the lower branch also starts, reaching full fog at -0.25. Adding 0.1
    /// to dir.y keeps the cloud division finite, and cover fades to zero there. sunDirection is the
    /// way light travels, so it is negated to face the sun.
    /// </summary>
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
        uniform vec2 cloudDrift;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }

        float fbm(vec2 p)
        {
            float sum = 0.0;
            float amp = 0.5;
            for (int i = 0; i < 5; i++) { sum += amp * noise(p); p = p * 2.03 + 17.0; amp *= 0.5; }
            return sum;
        }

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
            // Soft fair-weather clouds on a flat layer overhead, thinning towards the horizon.
            if (dir.y > 0.0)
            {
                vec2 layer = dir.xz / (dir.y + 0.1) * 1.3 + cloudDrift;
                float density = fbm(layer);
                float cover = smoothstep(0.5, 0.75, density) * smoothstep(0.0, 0.22, dir.y);
                vec3 cloud = mix(vec3(0.8, 0.84, 0.9), vec3(1.0, 0.98, 0.95), smoothstep(0.45, 0.85, fbm(layer * 1.7 + 5.0)));
                color = mix(color, cloud, cover * 0.85);
            }
            float s = max(dot(dir, normalize(-sunDirection)), 0.0);
            color += sunColor * (pow(s, 900.0) * 1.2 + pow(s, 24.0) * 0.22 + pow(s, 4.0) * 0.06);
            finalColor = vec4(color, 1.0);
        }
        """;
}
