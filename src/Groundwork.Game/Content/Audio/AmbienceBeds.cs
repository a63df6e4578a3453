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

    /// <summary>Wind across open ground: broad rush that gusts, with a faint howl that moves with it. Each side
    /// has its own noise under the same gusts, so the wind is all round and not in the middle.</summary>
    public static AudioClip Wind(string name, float baseHz, float gustHz, float howl, int seed)
    {
        var frames = Frames;
        var gust = Swell(frames, seed, 1, 2, 3, 5);
        // The howl sweeps a little differently on each side, as it would round a listener's head.
        var lag = Swell(frames, seed + 7, 2, 3);
        float[] Rush(int s) => Filtered(White(frames, s), i => baseHz + gustHz * gust(i), i => 0.35f + 0.65f * gust(i), 0.8f, 0.6f);
        float[] Whistle(int s, float shift) => Filtered(White(frames, s), i => 480 + 520 * gust(i) + shift * lag(i), i => howl * gust(i) * gust(i), 9f, 1f);
        return LoopStereo(name, 0.5f, [Rush(seed), Whistle(seed + 1, 60)], [Rush(seed + 100), Whistle(seed + 101, -60)]);
    }

    /// <summary>A city heard from a building site: low traffic rumble, distant engines spread left and right,
    /// tyres on wet asphalt.</summary>
    public static AudioClip Traffic()
    {
        var frames = Frames;
        float[] Rumble(int s) => Scale(Filtered(White(frames, s), i => 160, i => 1f, 0.7f, 0f), 2.5f);
        var swell = Swell(frames, 503, 1, 2, 4);
        float[] Hiss(int s) => Filtered(White(frames, s), i => 900 + 700 * swell(i), i => 0.25f + 0.5f * swell(i), 0.9f, 1f);
        var left = new float[frames];
        var right = new float[frames];
        float[] drones = [38, 47, 55, 63, 71];
        for (var d = 0; d < drones.Length; d++)
        {
            var level = Swell(frames, 510 + d, 1 + d % 3, 3 + d);
            // Each road's engines sit at their own side of the site.
            var side = d % 2 == 0 ? 0.8f : 0.3f;
            for (var h = 1; h <= 4; h++)
            {
                var tone = Hum(frames, drones[d] * h, 0.06f / h, level);
                for (var i = 0; i < frames; i++)
                {
                    left[i] += tone[i] * side;
                    right[i] += tone[i] * (1.1f - side);
                }
            }
        }
        return LoopStereo("CityTraffic", 0.45f, [Rumble(501), Hiss(505), left], [Rumble(601), Hiss(605), right]);
    }

    /// <summary>Still tunnel air: a deep rumble, the ventilation's hum and a breath of moving air.</summary>
    public static AudioClip TunnelAir()
    {
        var frames = Frames;
        float[] Rumble(int s) => Scale(Filtered(White(frames, s), i => 90, i => 1f, 0.7f, 0f), 3f);
        var breath = Swell(frames, 523, 1, 3);
        float[] Air(int s) => Filtered(White(frames, s), i => 300 + 120 * breath(i), i => 0.4f * breath(i), 1.5f, 1f);
        var fan = Hum(frames, 50, 0.05f);
        var fan2 = Hum(frames, 100, 0.025f);
        return LoopStereo("TunnelAir", 0.4f, [Rumble(521), Air(525)], [Rumble(621), Air(625)], fan, fan2);
    }

    /// <summary>A warehouse: room tone, the mains hum of the lights and a roof fan's flutter off to the right.</summary>
    public static AudioClip Warehouse()
    {
        var frames = Frames;
        float[] Room(int s) => Scale(Filtered(White(frames, s), i => 380, i => 1f, 0.7f, 0f), 1.6f);
        var flutter = Hum(frames, 8, 0.5f);
        var fan = Filtered(White(frames, 533), i => 1100, i => 0.5f + flutter[i] * 0.6f, 2.5f, 1f);
        var mains = Hum(frames, 100, 0.03f);
        var mains2 = Hum(frames, 200, 0.012f);
        return LoopStereo("Warehouse", 0.35f, [Room(531), Scale((float[])fan.Clone(), 0.2f)], [Room(631), Scale(fan, 0.55f)], mains, mains2);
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
