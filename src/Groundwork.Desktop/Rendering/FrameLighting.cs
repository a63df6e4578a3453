using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering;

/// <summary>The sun and scene-wide look of this frame, read once from the engine.</summary>
internal readonly record struct FrameLighting(Light? Sun, Vector3 SunDirection, Vector3 SunColor, RenderSettings Settings)
{
    public static FrameLighting Read(Engine engine)
    {
        var sun = engine.FindObjectsOfType<Light>(false).FirstOrDefault(l => l.Type == LightType.Directional && l.IsActiveAndEnabled);
        var settings = RenderSettings.Current;
        if (sun is null) return new FrameLighting(null, Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), Vector3.Zero, settings);
        var direction = sun.Transform.Forward;
        if (direction.LengthSquared() < 1e-6f) direction = -Vector3.UnitY;
        var color = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        return new FrameLighting(sun, Vector3.Normalize(direction), color, settings);
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
