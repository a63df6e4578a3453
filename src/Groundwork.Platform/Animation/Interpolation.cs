namespace Groundwork.Platform.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight from key to key at an even rate.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next (smoothstep), for machine parts that start and stop softly.</summary>
    Smooth,

    /// <summary>Holds each key until the next one.</summary>
    Step,
}
