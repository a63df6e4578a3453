namespace Groundwork.Platform.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    Linear,

    /// <summary>Eases out of each key and into the next (smoothstep), for machine parts that start and stop softly.</summary>
    Smooth,

    /// <summary>Holds each key until the next one.</summary>
    Step,
}
