/*
 * Builds the game's one-shot effects from code instead of recorded files. Each method shapes a few
 * short tones and noise bursts, overlays them with ClipMixer or places them in time on a
 * MixBuffer, and ends with Normalize, whose last argument sets how loud the effect is beside the
 * others. The methods share no state and can run in any order; GameSounds wraps each in a Lazy, so
 * a recipe normally runs once. The seeds are fixed, so a sound comes out the same in every run.
 */
using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>The short one-shot effects.</summary>
internal static class EffectSounds
{
    public static AudioClip Click()
    {
        var body = Synth.Tone(Waveform.Sine, 1500, 0.045f, 0.6f, Envelope.Pluck(0.04f), endFrequency: 900);
        // The noise lasts 12 ms against the tone's 45 ms and keeps only what lies above 2500 Hz,
        // clear of the tone's 1500 to 900 Hz slide, so it marks the attack alone.
        var tick = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.012f, 0.35f, Envelope.Pluck(0.01f), seed: 3), 2500);
        return AudioFilters.Normalize(ClipMixer.Mix("Click", body, tick), 0.55f);
    }

    /// <summary>A soft key tap, a hundredth of a second: a mission message types at twenty characters a second,
    /// so each tap has to sit far under everything else.</summary>
    public static AudioClip TypingTick()
    {
        var tap = AudioFilters.LowPass(AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.008f, 0.4f, Envelope.Pluck(0.007f), seed: 5), 1800), 5000);
        var body = Synth.Tone(Waveform.Sine, 1150, 0.012f, 0.25f, Envelope.Pluck(0.011f), endFrequency: 900);
        // A peak of 0.1 against 0.55 for Click, roughly 15 dB lower.
        return AudioFilters.Normalize(ClipMixer.Mix("TypingTick", tap, body), 0.1f);
    }

    public static AudioClip Coin()
    {
        var first = Synth.Tone(Waveform.Square, Synth.NoteFrequency(83), 0.08f, 0.3f, new Envelope(0.002f, 0.05f, 0.6f, 0.01f));
        var second = Synth.Tone(Waveform.Square, Synth.NoteFrequency(88), 0.34f, 0.3f, Envelope.Pluck(0.33f));
        var shimmer = Synth.Tone(Waveform.Sine, Synth.NoteFrequency(100), 0.3f, 0.12f, Envelope.Pluck(0.28f));
        // The second note enters at 0.075 s, 5 ms before the first ends, so no gap opens between
        // them. It ends at 0.415 s, inside the 0.45 s buffer.
        var mix = new MixBuffer(0.45f).Add(first, 0).Add(second, 0.075f).Add(shimmer, 0.075f).ToClip("Coin");
        return AudioFilters.Normalize(AudioFilters.LowPass(mix, 7000), 0.6f);
    }

    public static AudioClip ReverseBeeper()
    {
        var beep = Synth.Tone(Waveform.Square, 1040, 0.38f, 0.3f, new Envelope(0.01f, 0.05f, 0.8f, 0.03f));
        var soft = AudioFilters.LowPass(beep, 3500);
        // The buffer outlasts the 0.38 s beep by 0.47 s. That silence is the pause between beeps
        // on replay, so the buffer length sets the rhythm.
        return AudioFilters.Normalize(new MixBuffer(0.85f).Add(soft, 0).ToClip("ReverseBeeper"), 0.5f);
    }

    public static AudioClip StoneBreak()
    {
        var crack = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.25f, 0.8f, Envelope.Pluck(0.2f), seed: 11), 3500);
        var thump = Synth.Tone(Waveform.Sine, 110, 0.35f, 0.7f, Envelope.Pluck(0.33f), endFrequency: 42);
        var buffer = new MixBuffer(0.9f).Add(crack, 0).Add(thump, 0);
        // Loose pieces ticking down after the break.
        var random = new Random(7);
        for (var i = 0; i < 9; i++)
        {
            // A seed per pebble, 20 to 28, keeps them from being copies of one noise burst.
            var pebble = AudioFilters.HighPass(Synth.Noise(NoiseColor.White, 0.03f, 0.4f, Envelope.Pluck(0.025f), seed: 20 + i), 1200);
            // Starts fall between 0.15 and 0.75 s, so the last 0.03 s pebble still ends inside the
            // 0.9 s buffer. The level drops from 0.5 to 0.18 at i = 8; beyond 12 pebbles it would
            // go negative.
            buffer.Add(pebble, 0.15f + (float)random.NextDouble() * 0.6f, 0.5f - i * 0.04f);
        }
        return AudioFilters.Normalize(buffer.ToClip("StoneBreak"), 0.7f);
    }

    public static AudioClip Clunk()
    {
        // Steel on its stop: a dull thud of the arm's mass, the ring of the cylinder and a rattle of pins.
        var thud = Synth.Tone(Waveform.Sine, 120, 0.22f, 0.8f, Envelope.Pluck(0.2f), endFrequency: 55);
        var knock = Synth.Tone(Waveform.Triangle, 240, 0.12f, 0.4f, Envelope.Pluck(0.1f), endFrequency: 160);
        var ring = ClipMixer.Mix("ring",
            Synth.Tone(Waveform.Sine, 610, 0.3f, 0.12f, Envelope.Pluck(0.28f)),
            Synth.Tone(Waveform.Sine, 1490, 0.2f, 0.06f, Envelope.Pluck(0.18f)));
        var rattle = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.08f, 0.4f, Envelope.Pluck(0.07f), seed: 31), 2200);
        return AudioFilters.Normalize(ClipMixer.Mix("Clunk", thud, knock, ring, rattle), 0.6f);
    }

    public static AudioClip BucketFill()
    {
        var scrape = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, 0.7f, 0.8f, new Envelope(0.05f, 0.3f, 0.5f, 0.3f), seed: 41), 900);
        var buffer = new MixBuffer(0.8f).Add(scrape, 0);
        var random = new Random(43);
        for (var i = 0; i < 14; i++)
        {
            var stone = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.02f, 0.3f, Envelope.Pluck(0.018f), seed: 50 + i), 2500);
            // Starts stay below 0.6 s, so the stones fall while the 0.7 s scrape is still
            // sounding.
            buffer.Add(stone, (float)random.NextDouble() * 0.6f, 0.4f);
        }
        // The high pass removes the offset brown noise leaves, before the peak is measured.
        return AudioFilters.Normalize(AudioFilters.HighPass(buffer.ToClip("BucketFill"), 30), 0.6f);
    }

    public static AudioClip Explosion()
    {
        var blast = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, 1.6f, 1f, new Envelope(0.005f, 1.4f, 0, 0.15f), seed: 61), 700);
        var boom = Synth.Tone(Waveform.Sine, 70, 1.2f, 0.9f, Envelope.Pluck(1.1f), endFrequency: 28);
        var crack = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.15f, 0.6f, Envelope.Pluck(0.12f), seed: 62), 4000);
        var mix = ClipMixer.Mix("Explosion", blast, boom, crack);
        // Saturation reshapes the peaks, so the level is set after it. 0.8 is the highest peak
        // among these effects.
        return AudioFilters.Normalize(AudioFilters.Saturate(mix, 1.5f), 0.8f);
    }

    public static AudioClip MetalCrash()
    {
        var buffer = new MixBuffer(1.0f);
        int[] partials = [523, 811, 1187, 1733];
        // The partials are not whole multiples of 523 (811 is about 1.55 times), which gives a
        // clang instead of a clear note. Each sags 3 percent as it rings, 523 to about 507 Hz.
        foreach (var f in partials) buffer.Add(Synth.Tone(Waveform.Sine, f, 0.9f, 0.2f, Envelope.Pluck(0.85f), endFrequency: f * 0.97f), 0);
        buffer.Add(AudioFilters.LowPass(Synth.Noise(NoiseColor.White, 0.3f, 0.7f, Envelope.Pluck(0.25f), seed: 71), 5000), 0);
        return AudioFilters.Normalize(buffer.ToClip("MetalCrash"), 0.65f);
    }
}
