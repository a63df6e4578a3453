using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Machine noises that run as long as the machine works. Each is rendered a little longer than
/// its loop and crossfaded onto itself, so the repeat is seamless; tones and tremolos make whole
/// cycles per loop, so the crossfade joins them in phase.
/// </summary>
internal static class MachineLoops
{
    private const float Crossfade = 0.12f;

    public static AudioClip Saw()
    {
        var seconds = 1f + Crossfade;
        var whine = Synth.Tone(Waveform.Saw, 1180, seconds, 0.25f);
        var upper = Synth.Tone(Waveform.Sine, 2360, seconds, 0.12f);
        var grind = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, seconds, 0.35f, seed: 101), 1500);
        var motor = Synth.Tone(Waveform.Triangle, 95, seconds, 0.35f);
        var mix = AudioFilters.LowPass(ClipMixer.Mix("SawLoop", whine, upper, grind, motor), 5500);
        return Loop(AudioFilters.Tremolo(mix, 7, 0.15f), 0.55f);
    }

    public static AudioClip Drill()
    {
        var seconds = 1f + Crossfade;
        var motor = AudioFilters.LowPass(Synth.Tone(Waveform.Square, 140, seconds, 0.4f), 900);
        var bite = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, seconds, 0.4f, seed: 111), 2500);
        var mix = ClipMixer.Mix("DrillLoop", motor, bite);
        return Loop(AudioFilters.Tremolo(mix, 24, 0.55f), 0.55f);
    }

    public static AudioClip Breaker()
    {
        // Ten blows a second on a wrapping timeline: the last blow rings into the first.
        var buffer = new MixBuffer(1f, wrap: true);
        for (var i = 0; i < 10; i++)
        {
            var thud = Synth.Tone(Waveform.Sine, 95, 0.08f, 0.7f, Envelope.Pluck(0.075f), endFrequency: 55);
            var chip = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.05f, 0.5f, Envelope.Pluck(0.045f), seed: 120 + i), 3000);
            buffer.Add(thud, i * 0.1f).Add(chip, i * 0.1f, 0.8f);
        }
        return AudioFilters.Normalize(AudioFilters.HighPass(buffer.ToClip("BreakerLoop"), 20, looping: true), 0.6f);
    }

    /// <summary>Oil rushing through the fork's valve while the lever is held: a soft hiss with a flutter, long
    /// enough that a held lever rarely hears it start again.</summary>
    public static AudioClip ForkFlow()
    {
        const float seconds = 8f;
        var hiss = AudioFilters.HighPass(AudioFilters.LowPass(Synth.Noise(NoiseColor.White, seconds, 0.4f, seed: 141), 3800), 900);
        var rush = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, seconds, 0.3f, seed: 143), 600);
        var flow = AudioFilters.Tremolo(ClipMixer.Mix("ForkFlow", hiss, rush), 11, 0.25f);
        var shaped = AudioFilters.FadeOut(AudioFilters.FadeIn(AudioFilters.HighPass(flow, 60), 0.04f), 0.08f);
        return AudioFilters.Normalize(shaped, 0.3f);
    }

    /// <summary>The fork pump: a gear whine rich in harmonics over the pump motor's hum, pitched up as it works.</summary>
    public static AudioClip ForkPump()
    {
        var seconds = 1f + Crossfade;
        var mesh = GearWhine(seconds, 620, 3, 0.006, [0.3, 0.12, 0.07, 0.03]);
        var motor = AudioFilters.LowPass(Synth.Tone(Waveform.Saw, 100, seconds, 0.25f), 450);
        return Loop(ClipMixer.Mix("ForkPump", mesh, motor), 0.45f);
    }

    /// <summary>A spool valve shifting: a sharp metal tick and a short burst of oil.</summary>
    public static AudioClip Valve()
    {
        var tick = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.012f, 0.6f, Envelope.Pluck(0.01f), seed: 145), 2500);
        var knock = Synth.Tone(Waveform.Sine, 900, 0.05f, 0.3f, Envelope.Pluck(0.045f), endFrequency: 600);
        var burst = AudioFilters.HighPass(AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.16f, 0.25f, Envelope.Pluck(0.15f), seed: 147), 4000), 1200);
        return AudioFilters.Normalize(new MixBuffer(0.2f).Add(tick, 0).Add(knock, 0).Add(burst, 0.01f).ToClip("Valve"), 0.5f);
    }

    public static AudioClip Engine()
    {
        // A diesel: narrow firing pulses through a low pass, a rumble under them, rounded off.
        var seconds = 1f + Crossfade;
        var firing = AudioFilters.LowPass(Synth.Tone(Waveform.Pulse, 32, seconds, 0.6f), 380);
        var body = Synth.Tone(Waveform.Sine, 64, seconds, 0.25f);
        var rumble = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, seconds, 0.5f, seed: 151), 260);
        var mix = AudioFilters.Saturate(ClipMixer.Mix("EngineLoop", firing, body, rumble), 1.8f);
        return Loop(AudioFilters.Tremolo(mix, 4, 0.12f), 0.45f);
    }

    public static AudioClip Hydraulic()
    {
        // A gear pump: its teeth mesh at a few hundred hertz (a whine rich in harmonics, wavering
        // as the load shifts), oil rushing through the valve, and the pump's motor underneath.
        var seconds = 1f + Crossfade;
        var whine = GearWhine(seconds, 410, 5, 0.008, [0.3, 0.16, 0.08, 0, 0.04]);
        var flow = AudioFilters.HighPass(AudioFilters.LowPass(Synth.Noise(NoiseColor.White, seconds, 0.3f, seed: 161), 2600), 500);
        var motor = AudioFilters.LowPass(Synth.Tone(Waveform.Saw, 98, seconds, 0.2f), 400);
        var mix = ClipMixer.Mix("HydraulicLoop", whine, flow, motor);
        return Loop(AudioFilters.Tremolo(mix, 6, 0.1f), 0.45f);
    }

    public static AudioClip Dump()
    {
        var seconds = 1.5f + Crossfade;
        var slide = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, seconds, 0.8f, seed: 171), 700);
        var buffer = new MixBuffer(seconds).Add(slide, 0);
        var random = new Random(173);
        for (var i = 0; i < 30; i++)
        {
            var rock = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.03f, 0.3f, Envelope.Pluck(0.028f), seed: 180 + i), 2000);
            buffer.Add(rock, (float)random.NextDouble() * (seconds - 0.05f), 0.35f);
        }
        return Loop(buffer.ToClip("DumpLoop"), 0.55f);
    }

    public static AudioClip Snow()
    {
        var seconds = 1.2f + Crossfade;
        var crunch = AudioFilters.HighPass(AudioFilters.LowPass(Synth.Noise(NoiseColor.White, seconds, 0.5f, seed: 191), 3200), 500);
        var press = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, seconds, 0.5f, seed: 193), 400);
        var mix = ClipMixer.Mix("SnowLoop", crunch, press);
        return Loop(AudioFilters.Tremolo(mix, 5, 0.4f), 0.45f);
    }

    // Gear teeth meshing at hz, wavering by a share of it wobbleHz times a second; harmonics[k] is the
    // level of the (k + 1)th harmonic.
    private static AudioClip GearWhine(float seconds, double hz, double wobbleHz, double wobble, double[] harmonics)
    {
        var mesh = new float[Synth.Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < mesh.Length; i++)
        {
            var t = i / (double)Synth.SampleRate;
            phase += hz * (1 + wobble * Math.Sin(2 * Math.PI * wobbleHz * t)) / Synth.SampleRate;
            var p = 2 * Math.PI * phase;
            double sample = 0;
            for (var k = 0; k < harmonics.Length; k++) sample += Math.Sin((k + 1) * p) * harmonics[k];
            mesh[i] = (float)sample;
        }
        return new AudioClip("mesh", mesh);
    }

    // The high pass takes out the offset a pulse or brown noise leaves, which would otherwise add
    // up on the bus under every machine.
    private static AudioClip Loop(AudioClip raw, float peak) =>
        SeamlessLoop.Crossfade(AudioFilters.Normalize(AudioFilters.HighPass(raw, 20), peak), Crossfade);
}
