namespace Groundwork.Platform.Rendering;

/// <summary>How the 3D image's edges are smoothed.</summary>
public enum AntiAliasing
{
    /// <summary>Multisampling where the graphics card does it well, else the edge-smoothing pass.</summary>
    Auto,

    /// <summary>No smoothing.</summary>
    Off,

    /// <summary>The edge-smoothing pass over the finished image (cheap, works everywhere).</summary>
    Fxaa,

    /// <summary>4x multisampling, asked of the window when the game starts.</summary>
    Msaa,
}
