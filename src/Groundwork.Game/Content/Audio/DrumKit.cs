/*
 * Builds each drum from synthesised tones and filtered noise when it is first asked for, then
 * hands out the same clip on later calls. The music and the jingles therefore share one instance,
 * and a caller that altered its samples would change the drum for both.
 */
using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>Soft synthesised drums shared by the music and the jingles.</summary>
internal static class DrumKit
{
    private static readonly Lazy<AudioClip> kick = new(MakeKick);
    private static readonly Lazy<AudioClip> snare = new(MakeSnare);
    private static readonly Lazy<AudioClip> hat = new(MakeHat);
    private static readonly Lazy<AudioClip> crash = new(MakeCrash);
    /// <summary>
    /// Order matters: Tom clamps its index into this array, so -1 plays the 180 Hz drum and 5 the
    /// 120 Hz one.
    /// </summary>
    private static readonly Lazy<AudioClip>[] toms = [new(() => MakeTom(180)), new(() => MakeTom(120))];

    public static AudioClip Kick() => kick.Value;
    public static AudioClip Snare() => snare.Value;
    public static AudioClip Hat() => hat.Value;
    public static AudioClip Crash() => crash.Value;

    /// <summary>A tom for fills: 0 the high one, 1 the low one.</summary>
    public static AudioClip Tom(int which) => toms[Math.Clamp(which, 0, toms.Length - 1)].Value;

    /// <summary>
    /// The pitch falls to 70% of its start, so 180 Hz ends at 126 and 120 Hz at 84.
    /// </summary>
    private static AudioClip MakeTom(float hz)
    {
        var body = Synth.Tone(Waveform.Sine, hz, 0.3f, 0.6f, Envelope.Pluck(0.28f), endFrequency: hz * 0.7f);
        var skin = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.05f, 0.2f, Envelope.Pluck(0.04f), seed: 207), 2500);
        return ClipMixer.Mix("tom", body, skin);
    }

    private static AudioClip MakeKick() =>
        Synth.Tone(Waveform.Sine, 130, 0.28f, 0.8f, Envelope.Pluck(0.26f), endFrequency: 45, name: "kick");

    private static AudioClip MakeSnare()
    {
        var rattle = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.16f, 0.5f, Envelope.Pluck(0.14f), seed: 201), 1200);
        var body = Synth.Tone(Waveform.Triangle, 190, 0.1f, 0.4f, Envelope.Pluck(0.09f), endFrequency: 150);
        // Filtering after the mix dulls rattle and body together; the earlier high-pass touches
        // only the rattle, leaving the body's 190 to 150 Hz intact.
        return AudioFilters.LowPass(ClipMixer.Mix("snare", rattle, body), 7000);
    }

    /// <summary>
    /// The two filters leave mainly the band from 6000 to 11000 Hz.
    /// </summary>
    private static AudioClip MakeHat() =>
        AudioFilters.LowPass(AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.045f, 0.35f, Envelope.Pluck(0.04f), seed: 203), 6000), 11000);

    private static AudioClip MakeCrash() =>
        AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 1.2f, 0.3f, Envelope.Pluck(1.15f), seed: 205), 4000);
}
