using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>Paints the sky behind a perspective camera's view before anything else is drawn.</summary>
internal sealed class SkyPass(ShaderProgram sky)
{
    /// <param name="rect">Viewport in window pixels from the top-left.</param>
    public void Draw(Rectangle rect, int screenHeight, Matrix4x4 viewProjection, Vector3 cameraPosition, in FrameLighting light)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        var s = light.Settings;
        sky.Bind();
        sky.Set("inverseViewProj", inverse);
        sky.Set("viewportRect", new Vector4(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height));
        sky.Set("cameraPosition", cameraPosition);
        sky.Set("skyTop", FrameLighting.Rgb(s.SkyTop));
        sky.Set("skyHorizon", FrameLighting.Rgb(s.SkyHorizon));
        sky.Set("fogColor", FrameLighting.Rgb(s.Fog ? s.FogColor : s.SkyHorizon));
        sky.Set("sunDirection", light.SunDirection);
        sky.Set("sunColor", light.SunColor);
        // The clouds drift slowly with real time.
        sky.Set("cloudDrift", new Vector2(0.006f, 0.002f) * (float)Raylib.GetTime());
        Raylib.BeginShaderMode(sky.Shader);
        Raylib.DrawRectangleRec(rect, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }
}
