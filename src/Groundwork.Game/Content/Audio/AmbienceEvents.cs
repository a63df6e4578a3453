using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Short sounds dropped into a site's ambience now and then: birds, a village bell and dog,
/// tunnel drips with their echo, crows, a distant horn, a warehouse's clank.
/// </summary>
internal static class AmbienceEvents
{
    /// <summary>A songbird: quick rising and falling whistles, some trilled.</summary>
    public static AudioClip Bird(int seed)
    {
        var random = new Random(seed);
        var buffer = new MixBuffer(1.2f);
        var at = 0f;
        var notes = 3 + random.Next(5);
        for (var n = 0; n < notes; n++)
        {
            var from = 2600 + (float)random.NextDouble() * 2200;
            var to = from * (0.7f + (float)random.NextDouble() * 0.7f);
            var length = 0.04f + (float)random.NextDouble() * 0.08f;
            buffer.Add(Synth.Tone(Waveform.Sine, from, length, 0.35f, new Envelope(0.005f, length * 0.5f, 0.5f, length * 0.3f), endFrequency: to), at);
            at += length + 0.02f + (float)random.NextDouble() * 0.06f;
        }
        return AudioFilters.Normalize(buffer.ToClip($"Bird {seed}"), 0.5f);
    }

    /// <summary>A church bell far down the valley: inharmonic partials ringing away, softened by distance.</summary>
    public static AudioClip VillageBell()
    {
        var buffer = new MixBuffer(3.5f);
        (float Ratio, float Level, float Decay)[] partials = [(0.5f, 0.5f, 3.2f), (1f, 0.8f, 2.6f), (1.19f, 0.4f, 2f), (1.5f, 0.3f, 1.6f), (2f, 0.35f, 1.3f), (2.5f, 0.15f, 0.9f)];
        foreach (var (ratio, level, decay) in partials)
            buffer.Add(Synth.Tone(Waveform.Sine, 392 * ratio, decay, level * 0.3f, Envelope.Pluck(decay)), 0);
        return AudioFilters.Normalize(AudioFilters.LowPass(buffer.ToClip("VillageBell"), 1800), 0.5f);
    }

    /// <summary>A dog barking twice, far off.</summary>
    public static AudioClip DistantDog()
    {
        var buffer = new MixBuffer(0.9f);
        for (var i = 0; i < 2; i++)
        {
            var bark = Synth.Tone(Waveform.Saw, 480, 0.13f, 0.4f, new Envelope(0.01f, 0.08f, 0.3f, 0.03f), endFrequency: 330);
            var throat = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.12f, 0.3f, Envelope.Pluck(0.1f), seed: 561 + i), 1400);
            buffer.Add(ClipMixer.Mix("bark", bark, throat), i * 0.32f);
        }
        return AudioFilters.Normalize(AudioFilters.LowPass(AudioFilters.HighPass(buffer.ToClip("DistantDog"), 300), 1500), 0.45f);
    }

    /// <summary>A drop of water into a puddle, and the tunnel giving it back.</summary>
    public static AudioClip Drip(int seed)
    {
        var random = new Random(seed);
        var pitch = 1300 + (float)random.NextDouble() * 900;
        var plip = Synth.Tone(Waveform.Sine, pitch, 0.05f, 0.5f, Envelope.Pluck(0.045f), endFrequency: pitch * 1.7f);
        return Echo($"Drip {seed}", plip, 1.6f, [0.11f, 0.19f, 0.31f, 0.47f, 0.66f], 0.55f, 2500);
    }

    /// <summary>A hammer on steel somewhere down the tunnel.</summary>
    public static AudioClip TunnelKnock()
    {
        var hit = Metal(0.25f, 571, 320, 870, 1650);
        return Echo("TunnelKnock", hit, 2f, [0.14f, 0.26f, 0.41f, 0.6f, 0.85f], 0.5f, 1800);
    }

    /// <summary>A crow calling across the snow.</summary>
    public static AudioClip Crow(int seed)
    {
        var buffer = new MixBuffer(1.1f);
        var calls = 2 + seed % 2;
        for (var i = 0; i < calls; i++)
        {
            var caw = Synth.Tone(Waveform.Saw, 720, 0.22f, 0.35f, new Envelope(0.02f, 0.1f, 0.6f, 0.06f), endFrequency: 560);
            var rasp = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.22f, 0.25f, new Envelope(0.02f, 0.1f, 0.5f, 0.06f), seed: seed + i), 900);
            buffer.Add(AudioFilters.LowPass(ClipMixer.Mix("caw", caw, rasp), 2600), i * 0.33f);
        }
        return AudioFilters.Normalize(buffer.ToClip($"Crow {seed}"), 0.45f);
    }

    /// <summary>A car horn a few streets away.</summary>
    public static AudioClip DistantHorn()
    {
        var low = Synth.Tone(Waveform.Square, 392, 0.45f, 0.3f, new Envelope(0.02f, 0.05f, 0.8f, 0.08f));
        var high = Synth.Tone(Waveform.Square, 494, 0.45f, 0.25f, new Envelope(0.02f, 0.05f, 0.8f, 0.08f));
        return AudioFilters.Normalize(AudioFilters.LowPass(ClipMixer.Mix("DistantHorn", low, high), 1200), 0.4f);
    }

    /// <summary>A car going by on the street beyond the fence.</summary>
    public static AudioClip CarPassing()
    {
        const float seconds = 2.6f;
        var swell = new Envelope(1.2f, 0, 1, 1.3f);
        var tyres = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, seconds, 0.5f, swell, seed: 581), 1800);
        var engine = AudioFilters.LowPass(Synth.Tone(Waveform.Saw, 95, seconds, 0.25f, swell, endFrequency: 80), 500);
        return AudioFilters.Normalize(ClipMixer.Mix("CarPassing", tyres, engine), 0.45f);
    }

    /// <summary>Steel dropped on concrete in a big hall.</summary>
    public static AudioClip WarehouseClank()
    {
        var hit = Metal(0.3f, 591, 410, 1130, 2250);
        var thump = Synth.Tone(Waveform.Sine, 90, 0.2f, 0.6f, Envelope.Pluck(0.18f), endFrequency: 55);
        return Echo("WarehouseClank", ClipMixer.Mix("hit", hit, thump), 1.6f, [0.07f, 0.13f, 0.22f, 0.33f], 0.45f, 3000);
    }

    private static AudioClip Metal(float seconds, int seed, params float[] partials)
    {
        var buffer = new MixBuffer(seconds);
        foreach (var f in partials) buffer.Add(Synth.Tone(Waveform.Sine, f, seconds, 0.25f, Envelope.Pluck(seconds * 0.9f)), 0);
        buffer.Add(AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.02f, 0.5f, Envelope.Pluck(0.018f), seed: seed), 1500), 0);
        return buffer.ToClip("metal");
    }

    /// <summary>The sound and its reflections: each later, softer and duller.</summary>
    private static AudioClip Echo(string name, AudioClip dry, float seconds, float[] delays, float feedback, float lowPassHz)
    {
        var buffer = new MixBuffer(seconds).Add(dry, 0);
        var gain = 1f;
        var tap = dry;
        foreach (var delay in delays)
        {
            gain *= feedback;
            tap = AudioFilters.LowPass(tap, lowPassHz);
            buffer.Add(tap, delay, gain);
        }
        return AudioFilters.Normalize(AudioFilters.FadeOut(buffer.ToClip(name), 0.05f), 0.5f);
    }
}
