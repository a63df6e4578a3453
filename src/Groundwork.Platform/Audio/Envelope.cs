namespace Groundwork.Platform.Audio;

/// <summary>
/// Attack, decay, sustain, release: how loud a sound is over its life. Times in seconds,
/// sustain as a level 0..1. The release ends exactly at the end of the sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level with short ramps at both ends, so a tone never starts or stops with a click.</summary>
    public static readonly Envelope Gate = new(0.004f, 0, 1, 0.006f);

    /// <summary>A struck sound that dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0, 0.004f);

    /// <summary>A soft swell: slow attack, long release.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0, 1, release);

    /// <summary>Level at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float Gain(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1 - (1 - Sustain) * Smooth((t - Attack) / Decay);
        else level = Sustain;
        var untilEnd = length - t;
        if (Release > 0 && untilEnd < Release) level *= untilEnd / Release;
        return level;
    }

    // A decay that falls fast and then tails off reads as natural; 1 - (1-x)^2 mirrored.
    private static float Smooth(float x) => 1 - (1 - x) * (1 - x);
}
