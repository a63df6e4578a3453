/*
 * Supplies the two stages of a screen-space smoothing pass that reads a finished image and writes
 * a softened copy. The vertex stage only places the quad and hands on its texture coordinates; the
 * fragment stage does the work on each pixel, and needs texel set to the size of one source pixel
 * in texture coordinates.
 */
namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>GLSL of the edge-smoothing pass used where the window has no multisampling: finds
/// the local edge direction from the luminance of the four diagonal neighbours and blends along it.</summary>
internal static class FxaaShaderSource
{
    /// <summary>Passes the batch's screen quad through (Raylib's own 2D vertex layout).</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Pixels whose local contrast is below max(0.0312, hi * 0.125) are returned untouched: with hi
    /// at 0.8, a difference under 0.1 is left alone. The reduce term is at least 1/128, so the
    /// division holds when dir has a zero component, and the clamp limits dir to 3 texels per axis.
    /// Result a averages taps at a sixth of dir either side; b adds taps at half, and is dropped
    /// for a when its luminance leaves lo..hi, meaning it reached past the edge.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            float lm = luma(m);
            float nw = luma(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }

            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-3.0), vec2(3.0)) * texel;

            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;
}
