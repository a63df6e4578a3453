namespace Groundwork.Platform.Audio;

/// <summary>
/// Makes mono clips in code: oscillator tones with pitch glides and noise, shaped by an
/// envelope. Square, pulse and saw are band-limited (polyBLEP) so high notes stay clean.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of every synthesised clip.</summary>
    public const int SampleRate = AudioClip.DefaultSampleRate;

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// A tone of <paramref name="seconds"/> seconds. When <paramref name="endFrequency"/> is given
    /// the pitch glides exponentially (evenly in musical terms) from the start to the end frequency.
    /// </summary>
    public static AudioClip Tone(Waveform waveform, float frequency, float seconds, float amplitude = 0.5f,
        Envelope? envelope = null, float? endFrequency = null, string name = "tone")
    {
        var samples = new float[Frames(seconds)];
        WriteTone(samples, waveform, frequency, endFrequency ?? frequency, amplitude, envelope ?? Envelope.Gate);
        return new AudioClip(name, samples);
    }

    /// <summary>Noise of the given colour; the same seed always gives the same clip.</summary>
    public static AudioClip Noise(NoiseColor color, float seconds, float amplitude = 0.5f, Envelope? envelope = null,
        int seed = 1, string name = "noise")
    {
        var samples = new float[Frames(seconds)];
        var random = new Random(seed);
        var env = envelope ?? Envelope.Gate;
        var length = samples.Length / (float)SampleRate;
        var brown = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2 - 1);
            float value;
            if (color == NoiseColor.Brown)
            {
                // Leaky integrator keeps the walk centred; the gain brings it back to about -1..1.
                brown = brown * 0.996f + white * 0.06f;
                value = brown * 3.2f;
            }
            else
            {
                value = white;
            }

            samples[i] = Math.Clamp(value, -1f, 1f) * amplitude * env.Gain(i / (float)SampleRate, length);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>A mono clip of <paramref name="seconds"/> of silence (at least one frame).</summary>
    public static AudioClip Silence(float seconds, string name = "silence") => new(name, new float[Frames(seconds)]);

    /// <summary>Frames in <paramref name="seconds"/> at <see cref="SampleRate"/>, rounded, at least one.</summary>
    public static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(0, seconds) * SampleRate));

    private static void WriteTone(float[] samples, Waveform waveform, float f0, float f1, float amplitude, Envelope env)
    {
        var length = samples.Length / (float)SampleRate;
        var phase = 0.0;
        var ratio = f0 > 0 && f1 > 0 ? Math.Log(f1 / f0) : 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = samples.Length > 1 ? i / (double)(samples.Length - 1) : 0;
            var frequency = ratio == 0 ? f0 : f0 * Math.Exp(ratio * progress);
            var step = frequency / SampleRate;
            samples[i] = (float)Oscillator(waveform, phase, step) * amplitude * env.Gain(i / (float)SampleRate, length);
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>One sample of a waveform at phase 0..1 advancing <paramref name="step"/> per sample.</summary>
    public static double Oscillator(Waveform waveform, double phase, double step) => waveform switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
        Waveform.Square => PulseWave(phase, step, 0.5),
        Waveform.Pulse => PulseWave(phase, step, 0.25),
        _ => 0,
    };

    private static double PulseWave(double phase, double step, double duty)
    {
        var value = phase < duty ? 1.0 : -1.0;
        value += PolyBlep(phase, step);
        var shifted = phase - duty;
        if (shifted < 0) shifted += 1;
        value -= PolyBlep(shifted, step);
        // A narrow pulse is offset from zero; centre it so mixes do not drift.
        return value - (2 * duty - 1);
    }

    // Smooths the jump of a saw or square over one sample either side of it.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
