namespace Groundwork.Platform.Audio;

/// <summary>Oscillator shapes of <see cref="Synth.Tone"/>.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>Half high, half low: hollow, buzzy.</summary>
    Square,

    /// <summary>A narrow (25 %) pulse: the thinner, brighter square of chip music.</summary>
    Pulse,
    /// <summary>A ramp up and a drop: bright and raspy, engines and horns.</summary>
    Saw,
    /// <summary>Straight ramps up and down: soft, flute-like.</summary>
    Triangle,
}
