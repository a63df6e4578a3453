namespace Groundwork.Platform.Audio;

/// <summary>How a sound placed in the world is heard from a distance.</summary>
public static class SpatialSound
{
    /// <summary>Pan of a sound straight to one side; the far ear still hears some of it.</summary>
    public const float MaxPan = 0.75f;

    /// <summary>
    /// Full up to <paramref name="min"/>, then falling as min / distance (the inverse distance law
    /// of open air), faded smoothly to silence over the last fifth before <paramref name="max"/>.
    /// </summary>
    public static float Attenuation(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        var gain = min / distance;
        var fadeFrom = max * 0.8f;
        if (distance >= max) return 0f;
        if (distance > fadeFrom) gain *= 1f - (distance - fadeFrom) / (max - fadeFrom);
        return gain;
    }
}
