namespace Groundwork.Platform.Rendering;

/// <summary>How sharp the sun's shadows are drawn, against what they cost.</summary>
public enum ShadowQuality
{
    /// <summary>No shadows at all.</summary>
    Off,

    /// <summary>A shadow map of 1024 texels a side.</summary>
    Low,

    /// <summary>The shadow map size the scene asks for (2048 unless it says otherwise).</summary>
    Medium,

    /// <summary>A shadow map of 4096 texels a side.</summary>
    High,
}
