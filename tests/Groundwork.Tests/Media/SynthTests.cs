/*
 * Tests sound synthesis from two ends: the game's finished clips against limits on loudness,
 * length and seam, and the building blocks such as tones, filters, envelopes and the WAV encoder
 * against figures that can be worked out by hand. It computes on clip samples alone, without an
 * engine or scene. The theories draw their names from GameSounds, so a sound added there is tested
 * without a change here.
 */
using Groundwork.Game.Content.Audio;
using Groundwork.Platform.Audio;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class SynthTests
{
    public static TheoryData<string> LoopNames => new(GameSounds.Loops);
    public static TheoryData<string> AllNames => new(GameSounds.All.Keys);

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Game_loops_join_end_to_start_without_a_click(string name)
    {
        var clip = GameSounds.All[name]();
        Assert.True(SeamlessLoop.SeamRatio(clip) <= 1.05f, $"{name}: seam jump {SeamlessLoop.SeamRatio(clip):0.00} x the largest inner step");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Game_sounds_are_audible_and_never_clip(string name)
    {
        var clip = GameSounds.All[name]();
        // The typing tap plays twenty times a second under the mission text: it is meant to be faint.
        Assert.InRange(clip.Peak, name == nameof(GameSounds.TypingTick) ? 0.05f : 0.2f, 0.9f);
        if (name.EndsWith("Music", StringComparison.Ordinal))
        {
            Assert.True(clip.Length >= 90f, $"{name} repeats after {clip.Length} s");
        }
        else
        {
            Assert.True(clip.Length is > 0.005f and < 30f, $"{name} lasts {clip.Length} s");
        }
        // Asking again must give the same instance, so a factory that synthesised a new clip on
        // each call would fail here.
        Assert.Same(clip, GameSounds.All[name]());
    }

    [Fact]
    public void A_crossfaded_loop_of_noise_has_no_seam()
    {
        var noise = AudioFilters.LowPass(Synth.Noise(NoiseColor.Brown, 1.2f, 0.8f, new Envelope(0, 0, 1, 0), seed: 9), 800);
        // The raw noise has to show a bad seam first, or the check after the crossfade would prove
        // nothing.
        Assert.True(SeamlessLoop.SeamRatio(noise) > 1.5f, "the raw noise should jump at its seam");
        var loop = SeamlessLoop.Crossfade(noise, 0.2f);
        // The crossfade spends its 0.2 s on the overlap, so 1.2 s of noise becomes a 1 s loop.
        Assert.Equal(1f, loop.Length, 2);
        Assert.True(SeamlessLoop.SeamRatio(loop) <= 1f);
    }

    [Fact]
    public void A_tone_has_its_frequency_and_length()
    {
        var clip = Synth.Tone(Waveform.Sine, 441, 1f, 0.5f);
        Assert.Equal(44100, clip.FrameCount);
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) crossings++;
        // At 441 Hz a period is 100 samples. The tone starts at zero rather than below it, so the
        // first rise is not counted and 440 remain, with one more allowed for rounding.
        Assert.InRange(crossings, 440, 441);
        Assert.InRange(clip.Peak, 0.49f, 0.5f);
        Assert.Equal(0f, clip.Samples[0], 3);
    }

    [Fact]
    public void A_glide_ends_at_its_end_frequency()
    {
        var clip = Synth.Tone(Waveform.Sine, 200, 1f, endFrequency: 800);
        int Crossings(int from, int to)
        {
            var n = 0;
            for (var i = from + 1; i < to; i++) if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) n++;
            return n;
        }
        // Rises in a tenth of a second times 10 give hertz. A linear glide from 200 to 800 Hz
        // averages 230 Hz over its first tenth and 770 Hz over its last.
        Assert.InRange(Crossings(0, 4410) * 10, 190, 230);
        Assert.InRange(Crossings(39690, 44100) * 10, 720, 780); // mean pitch of the last tenth of a rising glide
    }

    [Fact]
    public void Low_pass_quietens_high_tones_and_keeps_low_ones()
    {
        var high = Synth.Tone(Waveform.Sine, 8000, 0.5f, 0.5f);
        var low = Synth.Tone(Waveform.Sine, 100, 0.5f, 0.5f);
        // The tones lie far from the cutoffs, 8000 Hz at 16 times 500 and 100 Hz at a fifth of it,
        // so the limits hold without a steep filter.
        Assert.True(AudioFilters.LowPass(high, 500).Rms < high.Rms * 0.1f);
        Assert.True(AudioFilters.LowPass(low, 500).Rms > low.Rms * 0.9f);
        Assert.True(AudioFilters.HighPass(low, 2000).Rms < low.Rms * 0.1f);
    }

    [Fact]
    public void Concat_and_mix_combine_lengths_and_levels()
    {
        var a = Synth.Tone(Waveform.Sine, 300, 0.25f, 0.2f);
        var b = Synth.Tone(Waveform.Sine, 300, 0.5f, 0.2f);
        Assert.Equal(a.FrameCount + b.FrameCount, ClipMixer.Concat("ab", a, b).FrameCount);
        var mix = ClipMixer.Mix("a+b", a, b);
        Assert.Equal(b.FrameCount, mix.FrameCount);
        // Both tones start in phase at 0.2, so while they overlap they add up to about 0.4;
        // averaging them would give 0.2.
        Assert.InRange(mix.Peak, 0.38f, 0.41f);
    }

    [Fact]
    public void Envelopes_start_and_end_at_silence()
    {
        // Over a 1 s sound the gain rises to 1 at 0.1 s, sinks to the held 0.5 by 0.2 s, and falls
        // to zero over the last 0.2 s.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Gain(0, 1));
        Assert.Equal(1f, env.Gain(0.1f, 1), 3);
        Assert.Equal(0.5f, env.Gain(0.5f, 1), 3);
        Assert.Equal(0f, env.Gain(1f, 1), 3);
    }

    [Fact]
    public void A_wav_file_has_a_standard_header_and_every_sample()
    {
        var clip = Synth.Tone(Waveform.Square, 300, 0.1f);
        var bytes = WavFile.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // A 44-byte header comes before 2 bytes per sample, and the sample rate sits at byte 24.
        Assert.Equal(44 + clip.Samples.Length * 2, bytes.Length);
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
    }
}
