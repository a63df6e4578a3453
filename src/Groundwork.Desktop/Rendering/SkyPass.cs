using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>Paints the sky and the far land behind a perspective camera's view. It is drawn
/// after the opaque geometry, as a screen-filling quad at the far plane under the depth test,
/// so the sky's shader only runs where nothing nearer was drawn.</summary>
internal sealed class SkyPass(ShaderProgram sky)
{
    /// <summary>Just in front of the far plane, so the quad passes where the depth is still clear.</summary>
    private const float FarDepth = 0.99999f;

    /// <param name="rect">Viewport in window pixels from the top-left; the caller has set the GL viewport to it.</param>
    /// <param name="site">Names the site; each site gets its own skyline from it.</param>
    /// <param name="view">The camera's view and <paramref name="projection"/>, which the Raylib
    /// matrix stack holds again afterwards.</param>
    public void Draw(Rectangle rect, int screenHeight, Matrix4x4 view, Matrix4x4 projection, Vector3 cameraPosition, in FrameLighting light, string site)
    {
        Matrix4x4.Invert(view * projection, out var inverse);
        var s = light.Settings;
        Rlgl.DrawRenderBatchActive();
        sky.Bind();
        sky.Set("inverseViewProj", inverse);
        sky.Set("viewportRect", new Vector4(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height));
        sky.Set("cameraPosition", cameraPosition);
        sky.Set("skyTop", FrameLighting.Rgb(s.SkyTop));
        sky.Set("skyHorizon", FrameLighting.Rgb(s.SkyHorizon));
        sky.Set("fogColor", FrameLighting.Rgb(s.Fog ? s.FogColor : s.SkyHorizon));
        sky.Set("sunDirection", light.SunDirection);
        sky.Set("sunColor", light.SunColor);
        sky.Set("horizonSeed", SeedOf(site));
        sky.Set("pineColor", new Vector3(0.16f, 0.27f, 0.24f));
        // The clouds drift slowly with real time.
        sky.Set("cloudDrift", new Vector2(0.006f, 0.002f) * (float)Raylib.GetTime());

        // The quad is given in clip space: no camera matrices while it is drawn.
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(sky.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, FarDepth);
        Rlgl.Vertex3f(1, -1, FarDepth);
        Rlgl.Vertex3f(1, 1, FarDepth);
        Rlgl.Vertex3f(-1, 1, FarDepth);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    /// <summary>A small number that stays the same for a site from run to run.</summary>
    internal static float SeedOf(string site)
    {
        var h = 17u;
        foreach (var c in site) h = h * 31 + c;
        return h % 997 * 0.731f;
    }
}
