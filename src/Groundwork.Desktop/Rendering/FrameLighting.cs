using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Groundwork.Desktop.Rendering;

/// <summary>The sun and scene-wide look of this frame, read once from the engine.</summary>
internal readonly record struct FrameLighting(Light? Sun, Vector3 SunDirection, Vector3 SunColor, RenderSettings Settings)
{
    /// <summary>How far the cameras see this frame (the player's draw distance), in metres.</summary>
    public float DrawDistance { get; init; } = float.MaxValue;

    public static FrameLighting Read(Engine engine) => ReadSun(engine) with { DrawDistance = GraphicsSettings.For(engine).DrawDistance };

    private static FrameLighting ReadSun(Engine engine)
    {
        Light? sun = null;
        foreach (var l in engine.ActiveComponentsOf<Light>())
        {
            if (l.Type != LightType.Directional) continue;
            sun = l;
            break;
        }
        var settings = engine.RenderSettings;
        if (sun is null) return new FrameLighting(null, Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), Vector3.Zero, settings);
        var direction = sun.Transform.Forward;
        if (direction.LengthSquared() < 1e-6f) direction = -Vector3.UnitY;
        var color = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        return new FrameLighting(sun, Vector3.Normalize(direction), color, settings);
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>Writes the sun, sky light, fog and shadow uniforms of the lit shader (and of shaders
    /// built on it) for a camera at <paramref name="cameraPosition"/>; binds the program.</summary>
    /// <summary>The texture unit of the shadow map in the lit shader and the shaders built on it.</summary>
    internal const int ShadowUnit = 1;

    /// <summary>The texture unit of the ground relief map (after the terrain's splat map and layers).</summary>
    internal const int ReliefUnit = 7;

    /// <summary>The relief map natural surfaces are bent by (0: none, they stay flat).</summary>
    public uint ReliefTexture { get; init; }

    internal void Apply(ShaderProgram shader, Vector3 cameraPosition, uint shadowTexture, Matrix4x4 lightViewProjection, float shadowTexel)
    {
        var s = Settings;
        shader.Bind();
        shader.Set("sunDirection", SunDirection);
        shader.Set("sunColor", SunColor);
        shader.Set("ambientColor", Rgb(s.Ambient));
        shader.Set("cameraPosition", cameraPosition);
        shader.Set("fogEnabled", s.Fog ? 1 : 0);
        shader.Set("fogColor", Rgb(s.FogColor));
        // A shorter draw distance pulls the fog in with it, so the far plane's edge stays hidden.
        var fogEnd = MathF.Min(s.FogEnd, DrawDistance);
        shader.Set("fogRange", new Vector2(s.FogStart * fogEnd / s.FogEnd, fogEnd));
        shader.Set("shadowsEnabled", shadowTexture != 0 ? 1 : 0);
        shader.Set("shadowTexel", shadowTexel);
        shader.Set("lightViewProj", lightViewProjection);
        // The shadow sampler always has a unit of its own: left on unit 0 beside texture0, a frame
        // without shadows drew 2.2 times slower on a software rasteriser.
        shader.SetTexture("shadowMap", ShadowUnit, shadowTexture != 0 ? shadowTexture : Rlgl.GetTextureIdDefault());
        shader.SetTexture("reliefMap", ReliefUnit, ReliefTexture != 0 ? ReliefTexture : Rlgl.GetTextureIdDefault());
    }
}
