namespace Groundwork.Platform.Audio;

/// <summary>
/// A voice for <see cref="Sequencer"/>: an oscillator, its envelope and level, an optional
/// low pass to soften it, an optional second oscillator a few cents sharp for width, and its
/// place in the stereo picture (the sharp oscillator to the other side: a chorus).
/// </summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Gain = 0.3f)
{
    /// <summary>Cut-off of a low pass applied to each note; 0 leaves the tone as it is.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Detune of the second oscillator in cents; 0 plays one oscillator.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Octave offset of every note (-1 plays an octave down).</summary>
    public int Octave { get; init; }

    /// <summary>Place left (-1) to right (1) in a stereo piece.</summary>
    /// <value>Default is 0 (centre).</value>
    public float Pan { get; init; }

    /// <summary>How far apart the two oscillators of a detuned voice sit round <see cref="Pan"/>, 0..1.</summary>
    /// <value>Default is 0 (both at <see cref="Pan"/>).</value>
    public float Width { get; init; }

    /// <summary>The note as a stereo clip: each oscillator at its place round <see cref="Pan"/>.</summary>
    public AudioClip RenderStereo(int midiNote, float seconds)
    {
        var frequency = Synth.NoteFrequency(midiNote + 12 * Octave);
        var main = Soften(Synth.Tone(Waveform, frequency, seconds, DetuneCents != 0 ? Gain * 0.75f : Gain, Envelope));
        var output = new float[main.FrameCount * 2];
        var spread = DetuneCents != 0 ? Width * 0.5f : 0f;
        Place(main.Samples, output, Pan - spread);
        if (DetuneCents != 0)
        {
            var sharp = Soften(Synth.Tone(Waveform, frequency * MathF.Pow(2, DetuneCents / 1200f), seconds, Gain * 0.6f, Envelope));
            Place(sharp.Samples, output, Pan + spread);
        }
        return new AudioClip("note", output, main.SampleRate, 2);
    }

    /// <summary>Adds mono <paramref name="mono"/> into interleaved stereo <paramref name="stereo"/> at <paramref name="pan"/>
    /// (equal power: the centre sits 3 dB down on each side).</summary>
    public static void Place(float[] mono, float[] stereo, float pan)
    {
        ArgumentNullException.ThrowIfNull(mono);
        ArgumentNullException.ThrowIfNull(stereo);
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var (left, right) = (MathF.Cos(angle), MathF.Sin(angle));
        var frames = Math.Min(mono.Length, stereo.Length / 2);
        for (var i = 0; i < frames; i++)
        {
            stereo[2 * i] += mono[i] * left;
            stereo[2 * i + 1] += mono[i] * right;
        }
    }

    private AudioClip Soften(AudioClip clip) => LowPassHz > 0 ? AudioFilters.LowPass(clip, LowPassHz) : clip;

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
