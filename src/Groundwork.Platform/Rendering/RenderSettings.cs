using Groundwork.Platform.Core;
namespace Groundwork.Platform.Rendering;

/// <summary>Scene-wide look: ambient light, fog and sky. Each scene builder sets its own.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from all around, added to the sun's.</summary>
    /// <value>Default is a cool grey-blue (0.45, 0.5, 0.58).</value>
    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.58f);
    /// <summary>Whether distant surfaces fade into <see cref="FogColor"/>.</summary>
    /// <value>Default is true.</value>
    public bool Fog { get; set; } = true;
    /// <summary>The colour far surfaces fade into.</summary>
    /// <value>Default is a pale winter blue (0.78, 0.85, 0.92).</value>
    public Color FogColor { get; set; } = new(0.78f, 0.85f, 0.92f);
    /// <summary>Distance from the camera where the fog begins, metres.</summary>
    /// <value>Default is 60. Zero or more.</value>
    /// <remarks>Set it before <see cref="FogEnd"/> when moving both past each other.</remarks>
    public float FogStart { get; set => field = Check.NonNegative(value, nameof(value)); } = 60f;
    /// <summary>Distance from the camera where the fog hides everything, metres.</summary>
    /// <value>Default is 260. Greater than zero.</value>
    public float FogEnd { get; set => field = Check.Positive(value, nameof(value)); } = 260f;
    /// <summary>Colour of the sky straight up.</summary>
    /// <value>Default is a clear blue (0.38, 0.6, 0.88).</value>
    public Color SkyTop { get; set; } = new(0.38f, 0.6f, 0.88f);
    /// <summary>Colour of the sky at the horizon, where it meets the fog.</summary>
    /// <value>Default is a hazy white (0.85, 0.9, 0.95).</value>
    public Color SkyHorizon { get; set; } = new(0.85f, 0.9f, 0.95f);

    private int _shadowMapSize = 2048;

    /// <summary>Width and height in texels of the sun's shadow map: sharper shadows for more
    /// memory and fill. <value>Default is 2048.</value></summary>
    /// <remarks>A power of two from 256 to 8192.</remarks>
    public int ShadowMapSize
    {
        get => _shadowMapSize;
        set
        {
            if (value < 256 || value > 8192 || (value & (value - 1)) != 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The shadow map size is a power of two from 256 to 8192.");
            _shadowMapSize = value;
        }
    }

    /// <summary>The look of the scene being built or run on this thread (each engine keeps its own).</summary>
    public static RenderSettings Current
    {
        get => Core.Engine.Require().RenderSettings;
        set => Core.Engine.Require().RenderSettings = value ?? throw new ArgumentNullException(nameof(value));
    }
}
