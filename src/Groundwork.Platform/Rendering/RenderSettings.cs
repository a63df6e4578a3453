namespace Groundwork.Platform.Rendering;

/// <summary>Scene-wide look: ambient light, fog and sky. Each scene builder sets its own.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.58f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.78f, 0.85f, 0.92f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;
    public Color SkyTop { get; set; } = new(0.38f, 0.6f, 0.88f);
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

    /// <summary>The settings of the running scene; reset to defaults when a scene loads.</summary>
    /// <summary>The look of the scene being built or run on this thread (each engine keeps its own).</summary>
    public static RenderSettings Current
    {
        get => Core.Engine.Require().RenderSettings;
        set => Core.Engine.Require().RenderSettings = value ?? throw new ArgumentNullException(nameof(value));
    }
}
