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

        // A hash without sines: a software rasteriser pays dearly for those, and this runs per pixel.
        float cellHash(vec2 c)
        {
            vec3 p = fract(vec3(c.xyx) * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }

        // Value noise with its gradient: (value, d/dx, d/dy).
        vec3 noised(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            vec2 du = 6.0 * f * (1.0 - f);
            float a = cellHash(i), b = cellHash(i + vec2(1.0, 0.0)), c = cellHash(i + vec2(0.0, 1.0)), d = cellHash(i + vec2(1.0, 1.0));
            float k = a - b - c + d;
            return vec3(a + (b - a) * u.x + (c - a) * u.y + k * u.x * u.y, du * (vec2(b - a, c - a) + k * u.yx));
        }

        // Wind-laid relief on faces that look up: drifts of a few metres and ripples of a hand's
        // breadth, as a bent normal (x) and a shade to multiply the colour by (y). Worked out
        // from world position, so it never repeats and needs no texture.
        vec4 groundRelief(vec3 n, vec3 p, float relief)
        {
            if (relief <= 0.0 || n.y < 0.3) return vec4(n, 1.0);
            // Far off the ripples are finer than a pixel: only the drifts are worked out there.
            vec3 drift = noised(p.xz * 0.31);
            float near = 1.0 - smoothstep(25.0, 60.0, length(cameraPosition - p));
            vec3 ripple = near > 0.0 ? noised(vec2(p.x * 1.9 + p.z * 0.6, p.z * 1.4 - p.x * 0.5) + 13.0) * near : vec3(0.0);
            vec2 slope = drift.yz * (0.31 * 0.6) + ripple.yz * (1.6 * 0.07);
            vec3 bent = normalize(n - vec3(slope.x, 0.0, slope.y) * relief * n.y);
            return vec4(bent, 1.0 + (drift.x - 0.5) * 0.16 * relief);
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
