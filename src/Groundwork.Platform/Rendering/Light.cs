using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

public enum LightType { Directional, Point }

/// <summary>A light source; the scene's first directional light is the sun and casts shadows.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public bool CastShadows { get; set; } = true;
}
