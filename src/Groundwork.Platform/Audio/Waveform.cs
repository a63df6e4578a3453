namespace Groundwork.Platform.Audio;

/// <summary>Oscillator shapes of <see cref="Synth.Tone"/>.</summary>
public enum Waveform
{
    Sine,
    Square,

    /// <summary>A narrow (25 %) pulse: the thinner, brighter square of chip music.</summary>
    Pulse,
    Saw,
    Triangle,
}
