namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>
/// GLSL the scene and ground shaders share to give natural surfaces relief: a texture laid on a
/// part by its own metres, a normal bent by the texture's light and dark (no normal map, no
/// extra reads: the slope comes from the screen-space change of what was already sampled) and
/// the sun glinting off single snow crystals.
/// </summary>
internal static class SurfaceDetailSource
{
    public const string Functions = """
        // One repeat of a natural texture covers 8 m.
        vec2 naturalUv(vec3 surface, vec3 surfaceNormal)
        {
            // Projected along the face's main axis: boxes and slabs take it without seams.
            vec3 a = abs(surfaceNormal);
            vec2 p = (a.y >= a.x && a.y >= a.z) ? surface.xz : (a.x >= a.z ? surface.zy : surface.xy);
            return p * (1.0 / 8.0);
        }

        // Wind-laid relief on faces that look up: drifts of a few metres and ripples of a hand's
        // breadth, as a bent normal (xyz) and a shade to multiply the colour by (w). Read from a
        // soft tileable height map (its slope stored with it) at two scales and two angles, so
        // it never shows a repeat.
        vec4 groundRelief(vec3 n, vec3 p, float relief)
        {
            if (relief <= 0.0 || n.y < 0.3) return vec4(n, 1.0);
            vec3 drift = texture(reliefMap, p.xz * (1.0 / 28.0)).rgb;
            vec3 ripple = texture(reliefMap, vec2(p.x * 0.29 + p.z * 0.09, p.z * 0.22 - p.x * 0.08) + 0.37).rgb;
            // Slopes per metre: 1.3 m of drift height over a 28 m repeat, 16 cm of ripple over 3.3 m.
            vec2 slope = (drift.rg - 0.5) * (20.0 * 1.3 / 28.0) + (ripple.rg - 0.5) * (20.0 * 0.16 / 3.3);
            vec3 bent = normalize(n - vec3(slope.x, 0.0, slope.y) * relief * n.y);
            return vec4(bent, 1.0 + (drift.b - 0.5) * 0.14 * relief);
        }

        vec3 crystalHash(vec3 c)
        {
            vec3 p = fract(c * vec3(0.1031, 0.1030, 0.0973));
            p += dot(p, p.yxz + 33.33);
            return fract((p.xxy + p.yxx) * p.zyx);
        }

        // Sunlight mirrored into the eye by a few crystals, each a tiny facet turned at random:
        // they twinkle as the camera moves and crowd where the sun grazes the snow towards the
        // eye. Fades out with distance, where a crystal is far smaller than a pixel.
        float glints(vec3 p, vec3 n, vec3 toSun, vec3 toEye, float distance)
        {
            float near = 1.0 - smoothstep(18.0, 42.0, distance);
            if (near <= 0.0) return 0.0;
            vec3 r = crystalHash(floor(p * 22.0));
            if (r.z < 0.55) return 0.0;
            vec3 facet = normalize(n + (r - 0.5) * 0.9);
            float mirror = dot(reflect(-toSun, facet), toEye);
            return smoothstep(0.985, 0.998, mirror) * near * 2.2;
        }
        """;
}
