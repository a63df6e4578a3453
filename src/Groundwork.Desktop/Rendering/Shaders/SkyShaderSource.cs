/*
 * Paints the background by turning each pixel into a view ray and layering colours along it, back
 * to front. main starts with the gradient and haze, farLand lays mountains and then pines over
 * that, a snowfield takes over below the horizon, and clouds and the sun's glow come last, so both
 * can also tint the peaks. The layers depend only on the ray's direction, not on distance, so the
 * land never comes nearer as the camera moves. Skyline and clouds are built from the same
 * hash-based noise; horizonSeed picks the row of noise the skyline reads, and cloudDrift slides
 * the cloud layer.
 */
namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>GLSL of the sky: a gradient by view direction from the horizon colour to the top
/// colour, a hazy band at the horizon, a warm glow around the sun, and the land beyond the site:
/// a far range of snow-capped mountains and a nearer line of pines, both fading into the haze,
/// shaped by the site's own seed so each site has its own skyline.</summary>
internal static class SkyShaderSource
{
    /// <summary>Positions only, the same vertex stage as the shadow pass.</summary>
    public const string Vertex = DepthShaderSource.Vertex;

    /// <summary>
    /// The pixel is taken relative to viewportRect (corner in xy, size in zw), so the middle of the
    /// viewport gives ndc 0, 0; inverseViewProj carries that to the far plane, and subtracting
    /// cameraPosition leaves the ray, so both must belong to the same camera. Heights are sines of
    /// the angle: ridge sums to at most about 0.87, so peaks lie between 0.02 and about 0.15, while
    /// pines stay under about 0.032 and are drawn second to stand in front. The land reaches down
    /// to -0.004, just under the horizon, where the snowfield begins. Adding 0.1 to dir.y keeps
    /// cloud coordinates finite near the horizon.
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
        uniform float horizonSeed;
        uniform vec3 pineColor;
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

        // Height above the horizon (as the sine of the angle) of a ridge at this bearing.
        float ridge(float bearing, float scale, float seed)
        {
            float h = 0.0;
            float amp = 0.5;
            float x = bearing * scale;
            for (int i = 0; i < 4; i++)
            {
                // Ridged: sharp crests, wide valleys.
                h += amp * (1.0 - abs(noise(vec2(x, seed)) * 2.0 - 1.0));
                x *= 2.1;
                amp *= 0.45;
            }
            return h;
        }

        // The land beyond the site over the sky colour c, looking along dir.
        vec3 farLand(vec3 c, vec3 dir, vec3 toSun)
        {
            float bearing = atan(dir.z, dir.x);
            float y = dir.y;
            // The far range: blue-grey rock and snow, hazed almost into the sky.
            float peak = 0.02 + 0.15 * ridge(bearing, 3.4, horizonSeed) * (0.55 + 0.45 * noise(vec2(bearing * 0.9, horizonSeed + 7.0)));
            if (y < peak)
            {
                float below = (peak - y) / max(peak, 0.001);
                // Faces turned to the sun are lit; snow lies on the upper slopes.
                float side = noise(vec2(bearing * 40.0, horizonSeed + 3.0)) - 0.5;
                float lit = clamp(0.55 + side * 0.8 + dot(normalize(vec2(dir.x, dir.z)), normalize(toSun.xz + 0.0001)) * 0.25, 0.0, 1.0);
                vec3 rock = mix(vec3(0.3, 0.36, 0.46), vec3(0.5, 0.56, 0.66), lit);
                vec3 snow = mix(vec3(0.7, 0.76, 0.88), vec3(0.96, 0.97, 0.99), lit);
                vec3 land = mix(snow, rock, smoothstep(0.15, 0.35, below + side * 0.35));
                c = mix(land, fogColor, 0.25 + 0.5 * smoothstep(0.3, 1.0, below));
            }
            // The nearer pines: a dark, ragged band of tree tops, hazed a little less.
            float trees = 0.006 + 0.016 * noise(vec2(bearing * 6.0, horizonSeed + 11.0));
            float crowns = abs(fract(bearing * 160.0 + noise(vec2(bearing * 30.0, horizonSeed)) * 2.0) - 0.5) * 2.0;
            trees += 0.01 * (1.0 - crowns) * noise(vec2(bearing * 90.0, horizonSeed + 5.0));
            if (y < trees) c = mix(pineColor, fogColor, 0.35 + 0.3 * clamp(1.0 - y / max(trees, 0.001), 0.0, 1.0));
            return c;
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
            // Past the site the land goes on: the skyline above the horizon, a snowfield below it.
            vec3 land = farLand(color, dir, normalize(-sunDirection));
            color = dir.y > -0.004 ? land : mix(fogColor, vec3(0.86, 0.9, 0.96), smoothstep(0.0, 0.3, -dir.y) * 0.6);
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
