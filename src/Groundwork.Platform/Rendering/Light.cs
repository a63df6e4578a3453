using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

/// <summary>The kinds of light: the sun, or a lamp at a point.</summary>
public enum LightType
{
    /// <summary>Parallel light from far away in the direction the light faces.</summary>
    Directional,

    /// <summary>Light from the object's position, fading out at its range.</summary>
    Point,
}

/// <summary>A light source; the scene's first directional light is the sun and casts shadows.</summary>
public sealed class Light : Component
{
    /// <summary>Whether the light shines from far away in one direction (the sun) or from a point.</summary>
    /// <value>Default is <see cref="LightType.Directional"/>.</value>
    public LightType Type { get; set; } = LightType.Directional;
    /// <summary>Colour of the light.</summary>
    /// <value>Default is a warm white (1, 0.96, 0.88).</value>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    /// <summary>Brightness the colour is multiplied by.</summary>
    /// <value>Default is 1. Zero or more.</value>
    public float Intensity { get; set => field = Check.NonNegative(value, nameof(value)); } = 1f;
    /// <summary>How far a point light reaches, metres; a directional light ignores it.</summary>
    /// <value>Default is 10. Greater than zero.</value>
    public float Range { get; set => field = Check.Positive(value, nameof(value)); } = 10f;
    /// <summary>Whether the sun casts shadows; only the scene's first directional light does.</summary>
    /// <value>Default is true.</value>
    public bool CastShadows { get; set; } = true;
}
