namespace Groundwork.Platform.Audio;

/// <summary>Noise spectra of <see cref="Synth.Noise"/>.</summary>
public enum NoiseColor
{
    /// <summary>Flat spectrum: hiss, hats, sparks.</summary>
    White,

    /// <summary>Integrated white noise, falling 6 dB per octave: rumble, wind, engines.</summary>
    Brown,
}
