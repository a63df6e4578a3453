namespace Groundwork.Platform.Audio;

/// <summary>
/// A voice for <see cref="Sequencer"/>: an oscillator, its envelope and level, an optional
/// low pass to soften it, and an optional second oscillator a few cents sharp for width.
/// </summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Gain = 0.3f)
{
    /// <summary>Cut-off of a low pass applied to each note; 0 leaves the tone as it is.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Detune of the second oscillator in cents; 0 plays one oscillator.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Octave offset of every note (-1 plays an octave down).</summary>
    public int Octave { get; init; }

    /// <summary>The note <paramref name="midiNote"/> (shifted by <see cref="Octave"/>) held for <paramref
    /// name="seconds"/>, shaped by the instrument's envelope.</summary>
    public AudioClip Render(int midiNote, float seconds)
    {
        var frequency = Synth.NoteFrequency(midiNote + 12 * Octave);
        var clip = Synth.Tone(Waveform, frequency, seconds, Gain, Envelope);
        if (DetuneCents != 0)
        {
            var sharp = Synth.Tone(Waveform, frequency * MathF.Pow(2, DetuneCents / 1200f), seconds, Gain * 0.6f, Envelope);
            clip = ClipMixer.Mix("note", AudioFilters.Gain(clip, 0.75f), sharp);
        }
        return LowPassHz > 0 ? AudioFilters.LowPass(clip, LowPassHz) : clip;
    }
}
