using Groundwork.Platform.Audio;
using static Groundwork.Game.Content.Audio.NoiseShaper;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The steady sound of each site, as long loops: wind over open snow and over the pass, the
/// hum of a city, the air of a tunnel, a valley breeze, a warehouse's room tone.
/// </summary>
internal static class AmbienceBeds
{
    private const float Seconds = 12f;
    private static int Frames => Synth.Frames(Seconds);

    /// <summary>Wind across open ground: broad rush that gusts, with a faint howl that moves with it.</summary>
    public static AudioClip Wind(string name, float baseHz, float gustHz, float howl, int seed)
    {
        var frames = Frames;
        var gust = Swell(frames, seed, 1, 2, 3, 5);
        var rush = Filtered(White(frames, seed), i => baseHz + gustHz * gust(i), i => 0.35f + 0.65f * gust(i), 0.8f, 0.6f);
        var whistle = Filtered(White(frames, seed + 1), i => 480 + 520 * gust(i), i => howl * gust(i) * gust(i), 9f, 1f);
        return Loop(name, 0.5f, rush, whistle);
    }

    /// <summary>A city heard from a building site: low traffic rumble, distant engines, tyres on wet asphalt.</summary>
    public static AudioClip Traffic()
    {
        var frames = Frames;
        var rumble = Filtered(White(frames, 501), i => 160, i => 1f, 0.7f, 0f);
        var swell = Swell(frames, 503, 1, 2, 4);
        var hiss = Filtered(White(frames, 505), i => 900 + 700 * swell(i), i => 0.25f + 0.5f * swell(i), 0.9f, 1f);
        var engines = new float[frames];
        float[] drones = [38, 47, 55, 63, 71];
        for (var d = 0; d < drones.Length; d++)
        {
            var level = Swell(frames, 510 + d, 1 + d % 3, 3 + d);
            for (var h = 1; h <= 4; h++)
            {
                var tone = Hum(frames, drones[d] * h, 0.06f / h, level);
                for (var i = 0; i < frames; i++) engines[i] += tone[i];
            }
        }
        return Loop("CityTraffic", 0.45f, Scale(rumble, 2.5f), hiss, engines);
    }

    /// <summary>Still tunnel air: a deep rumble, the ventilation's hum and a breath of moving air.</summary>
    public static AudioClip TunnelAir()
    {
        var frames = Frames;
        var rumble = Filtered(White(frames, 521), i => 90, i => 1f, 0.7f, 0f);
        var breath = Swell(frames, 523, 1, 3);
        var air = Filtered(White(frames, 525), i => 300 + 120 * breath(i), i => 0.4f * breath(i), 1.5f, 1f);
        var fan = Hum(frames, 50, 0.05f);
        var fan2 = Hum(frames, 100, 0.025f);
        return Loop("TunnelAir", 0.4f, Scale(rumble, 3f), air, fan, fan2);
    }

    /// <summary>A warehouse: room tone, the mains hum of the lights and a roof fan's flutter.</summary>
    public static AudioClip Warehouse()
    {
        var frames = Frames;
        var room = Filtered(White(frames, 531), i => 380, i => 1f, 0.7f, 0f);
        var flutter = Hum(frames, 8, 0.5f);
        var fan = Filtered(White(frames, 533), i => 1100, i => 0.5f + flutter[i] * 0.6f, 2.5f, 1f);
        var mains = Hum(frames, 100, 0.03f);
        var mains2 = Hum(frames, 200, 0.012f);
        return Loop("Warehouse", 0.35f, Scale(room, 1.6f), Scale(fan, 0.5f), mains, mains2);
    }

    /// <summary>Snow crunching under tyres and tracks: dense crackle over a soft press, for a moving vehicle.</summary>
    public static AudioClip SnowCrunch()
    {
        const float seconds = 2f;
        var frames = Synth.Frames(seconds);
        var press = Filtered(White(frames, 541), i => 350, i => 1f, 0.7f, 0f);
        var buffer = new MixBuffer(seconds, wrap: true);
        var random = new Random(543);
        for (var i = 0; i < 420; i++)
        {
            var grain = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.006f, 0.6f, Envelope.Pluck(0.005f), seed: 550 + i % 40), 1400);
            buffer.Add(grain, (float)random.NextDouble() * seconds, 0.3f + (float)random.NextDouble() * 0.7f);
        }
        var crackle = AudioFilters.LowPass(buffer.ToClip("crackle"), 5000, looping: true).Samples;
        return Loop("SnowCrunch", 0.5f, Scale(press, 1.5f), crackle);
    }

    private static float[] Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }
}
