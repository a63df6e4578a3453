using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Engines made from their firings: every firing is a pressure pulse (the fundamental at the
/// firing rate and its harmonics) with a short resonant ring of the block and exhaust and a burst
/// of combustion grit. The loops hold whole engine cycles, so they repeat seamlessly; start and
/// stop vary the engine speed while it fires.
/// </summary>
internal static class EngineSynth
{
    private const int Rate = Synth.SampleRate;
    private const int CyclesPerLoop = 8;
    private const float StartFadeSeconds = 0.35f;

    /// <summary>From the first firing of a start to its end, where the idle loop has fully taken over.</summary>
    public const float CatchToIdleSeconds = 1.4f;

    /// <summary>The engine at idle; <paramref name="labouring"/> makes it fire hard, as under load.</summary>
    public static AudioClip Loop(EngineRecipe r, bool labouring, string name)
    {
        var cycleSeconds = 120.0 / r.IdleRpm;
        var frames = (int)Math.Round(cycleSeconds * CyclesPerLoop * Rate);
        var firings = r.Cylinders * CyclesPerLoop;
        var output = new float[frames];
        var grit = LoopNoise(frames, 301);
        var spacing = frames / (double)firings;
        for (var k = 0; k < firings; k++)
            AddFiring(output, grit, k * spacing, spacing, r, CylinderLevel(r, k), labouring, wrap: true);
        if (r.TurboHz > 0) AddTurbo(output, r, labouring);
        var clip = new AudioClip(name, output);
        clip = AudioFilters.LowPass(clip, r.ExhaustHz * (labouring ? 1.8f : 1f), looping: true);
        clip = AudioFilters.Saturate(clip, labouring ? 2.4f : 1.6f);
        // After the saturation, which bends the uneven firing pulses into an offset of their own.
        clip = AudioFilters.HighPass(clip, 18, looping: true);
        return AudioFilters.Normalize(clip, labouring ? 0.36f : 0.42f);
    }

    /// <summary>Starter motor cranking against compression, then the engine catching, flaring and settling to idle.</summary>
    public static AudioClip Start(EngineRecipe r, float crankSeconds, string name)
    {
        var seconds = crankSeconds + CatchToIdleSeconds;
        var output = new float[Synth.Frames(seconds)];
        var grit = LoopNoise(output.Length, 311);
        var crankRpm = 190f;
        // Starter whine, slowed at each compression stroke.
        var phase = 0.0;
        for (var i = 0; i < output.Length && i < crankSeconds * Rate; i++)
        {
            var t = i / (float)Rate;
            var compression = 0.55f + 0.45f * MathF.Cos(2 * MathF.PI * r.FiringRate(crankRpm) * t);
            var step = 150f * (0.8f + 0.2f * compression) / Rate;
            var fade = MathF.Min(1f, t / 0.03f) * MathF.Min(1f, (crankSeconds - t) / 0.08f + 0.2f);
            output[i] += (float)Synth.Oscillator(Waveform.Saw, phase, step) * 0.18f * compression * fade;
            phase = (phase + step) % 1.0;
        }
        FireAlong(output, grit, r, crankSeconds, t =>
        {
            // Catches at cranking speed, flares a third above idle, settles.
            var flare = r.IdleRpm * 1.35f;
            var rpm = t < 0.3f ? crankRpm + (flare - crankRpm) * (t / 0.3f) : r.IdleRpm + (flare - r.IdleRpm) * MathF.Exp(-(t - 0.3f) / 0.25f);
            return (rpm, MathF.Min(1f, 0.3f + t / 0.2f));
        }, seconds);
        var clip = AudioFilters.LowPass(new AudioClip(name, output), r.ExhaustHz * 1.3f);
        clip = AudioFilters.FadeOut(AudioFilters.HighPass(AudioFilters.Saturate(clip, 1.6f), 18), StartFadeSeconds);
        return AudioFilters.Normalize(clip, 0.55f);
    }

    /// <summary>Fuel cut: the firings slow and stop, the engine shudders on its mounts and falls quiet.</summary>
    public static AudioClip Stop(EngineRecipe r, string name)
    {
        const float seconds = 1.3f;
        var output = new float[Synth.Frames(seconds)];
        var grit = LoopNoise(output.Length, 321);
        FireAlong(output, grit, r, 0f, t =>
        {
            var rpm = r.IdleRpm * MathF.Exp(-t / 0.35f);
            return (rpm, MathF.Max(0f, 1f - t / 0.7f));
        }, 0.75f);
        var shudder = Synth.Tone(Waveform.Sine, 22, 0.35f, 0.5f, Envelope.Pluck(0.32f), endFrequency: 14);
        var rattle = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.12f, 0.25f, Envelope.Pluck(0.1f), seed: 323), 900);
        var clip = new MixBuffer(seconds).Add(new AudioClip(name, output), 0).Add(shudder, 0.55f).Add(rattle, 0.62f).ToClip(name);
        clip = AudioFilters.LowPass(clip, r.ExhaustHz);
        return AudioFilters.Normalize(AudioFilters.FadeOut(AudioFilters.HighPass(AudioFilters.Saturate(clip, 1.5f), 18), 0.2f), 0.5f);
    }

    /// <summary>Track links slapping over the sprockets and rollers, a dozen a second, with a ping of steel.</summary>
    public static AudioClip Clatter(bool steel, string name)
    {
        const float seconds = 1f;
        var buffer = new MixBuffer(seconds, wrap: true);
        var random = new Random(steel ? 331 : 337);
        const int links = 12;
        for (var i = 0; i < links; i++)
        {
            var at = (i + (float)(random.NextDouble() - 0.5) * 0.3f) / links;
            var slap = AudioFilters.HighPass(AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.03f, 0.5f, Envelope.Pluck(0.028f), seed: 340 + i), steel ? 4200 : 1600), steel ? 700 : 250);
            buffer.Add(slap, at, 0.7f + (float)random.NextDouble() * 0.3f);
            if (steel)
            {
                var ping = Synth.Tone(Waveform.Sine, 1700 + (float)random.NextDouble() * 900, 0.05f, 0.12f, Envelope.Pluck(0.045f));
                buffer.Add(ping, at);
            }
        }
        var roll = AudioFilters.LowPass(LoopNoiseClip(Synth.Frames(seconds), 349, 0.25f), 300, looping: true);
        var clip = ClipMixer.Mix(name, buffer.ToClip(name), roll);
        return AudioFilters.Normalize(clip, 0.5f);
    }

    private static void AddFiring(float[] output, float[] grit, double at, double spacing, EngineRecipe r, float level, bool labouring, bool wrap)
    {
        // The pressure kick rises in a millisecond and dies within a fraction of the firing interval:
        // a sharp pulse carries the whole series of firing harmonics.
        var rise = 0.0012 * Rate;
        var fall = spacing * (labouring ? 0.1 : 0.14);
        var ring = r.RingSeconds * (labouring ? 1.3f : 1f) * Rate;
        var span = (int)Math.Ceiling(Math.Min(spacing * 3, rise + Math.Max(fall, ring) * 7));
        var bodyHz = r.BodyHz * (labouring ? 1.25f : 1f);
        var gritLevel = r.Grit * (labouring ? 2.2f : 1f);
        var ringLevel = labouring ? 0.8f : 0.5f;
        var first = (int)Math.Ceiling(at);
        for (var n = 0; n < span; n++)
        {
            var index = first + n;
            var x = index - at;
            var pulse = x < rise ? x / rise : Math.Exp(-(x - rise) / fall);
            var decay = x < rise ? x / rise : Math.Exp(-(x - rise) / ring);
            var value = pulse + decay * (Math.Sin(2 * Math.PI * bodyHz * x / Rate) * ringLevel + grit[index % grit.Length] * gritLevel);
            if (wrap) index %= output.Length;
            else if (index >= output.Length) break;
            output[index] += (float)(value * level);
        }
    }

    // Firings at a varying engine speed: rpm and level as functions of time since the first firing.
    private static void FireAlong(float[] output, float[] grit, EngineRecipe r, float from, Func<float, (float Rpm, float Level)> at, float seconds)
    {
        var t = 0f;
        var k = 0;
        while (t < seconds)
        {
            var (rpm, level) = at(t);
            if (rpm < 40f || level <= 0f) break;
            var spacing = Rate / r.FiringRate(rpm);
            AddFiring(output, grit, (from + t) * Rate, spacing, r, level * CylinderLevel(r, k++), labouring: false, wrap: false);
            t += (float)(spacing / Rate);
        }
    }

    private static void AddTurbo(float[] output, EngineRecipe r, bool labouring)
    {
        // Whole cycles per loop, so the whine joins itself.
        var cycles = Math.Max(1, Math.Round(r.TurboHz * output.Length / Rate));
        var level = r.TurboLevel * (labouring ? 1.8f : 1f);
        for (var i = 0; i < output.Length; i++)
            output[i] += (float)(Math.Sin(2 * Math.PI * cycles * i / output.Length) * level);
    }

    private static float CylinderLevel(EngineRecipe r, int firing)
    {
        var cylinder = firing % r.Cylinders;
        var spread = new Random(400 + cylinder).NextDouble() * 2 - 1;
        return 1f + r.Unevenness * (float)spread;
    }

    private static float[] LoopNoise(int frames, int seed) => LoopNoiseClip(frames, seed, 1f).Samples;

    private static AudioClip LoopNoiseClip(int frames, int seed, float amplitude)
    {
        var random = new Random(seed);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = (float)(random.NextDouble() * 2 - 1) * amplitude;
        return new AudioClip("noise", samples);
    }
}
