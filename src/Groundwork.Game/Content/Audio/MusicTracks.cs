using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The two music loops: eight bars each on a four-chord progression, with pad, bass, arpeggio,
/// lead and soft drums. Rendered as wrapping loops, so they repeat without a gap.
/// </summary>
internal static class MusicTracks
{
    private const int StepsPerBar = 16;
    private const int Bars = 8;

    public static AudioClip Menu() => Render("MenuMusic", new Arrangement(
        Tempo: 96,
        Chords: [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]],
        Roots: [48, 45, 41, 43],
        Melody:
        [
            [76, 79, 84, 79, 76, -1, 74, 76], [72, 76, 81, 76, 72, -1, 71, 72],
            [69, 72, 77, 72, 69, -1, 72, 74], [74, 79, 83, 79, 74, -1, -1, -1],
            [79, 76, 72, 76, 79, 81, 79, 76], [81, 76, 72, 76, 81, 83, 81, 76],
            [77, 81, 84, 81, 79, 77, 76, 74], [74, -1, 71, -1, 67, -1, -1, -1],
        ],
        Lead: new Instrument(Waveform.Square, new Envelope(0.006f, 0.15f, 0.45f, 0.08f), 0.16f) { LowPassHz = 2800, DetuneCents = 5 },
        Pad: new Instrument(Waveform.Triangle, Envelope.Pad(0.25f, 0.4f), 0.09f) { DetuneCents = 7, LowPassHz = 1800 },
        Bass: new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.25f, 0.6f, 0.06f), 0.3f),
        Arp: new Instrument(Waveform.Pulse, Envelope.Pluck(0.12f), 0.05f) { LowPassHz = 2400 })
    {
        BassLine = [(0, 6, 0), (8, 6, 7)], // root, then the fifth: an easy walk
        ArpStep = 2,
        KickEvery = 8,
        Drums = (0.4f, 0.18f, 0.25f),
    });

    public static AudioClip Gameplay() => Render("GameplayMusic", new Arrangement(
        Tempo: 124,
        Chords: [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]],
        Roots: [45, 41, 48, 43],
        Melody:
        [
            [69, 72, 76, 81, 79, 76, 74, 76], [77, 76, 72, 69, 72, -1, 69, 72],
            [76, 79, 84, 79, 76, 74, 72, 74], [74, -1, 71, 74, 79, -1, -1, -1],
            [76, 81, 84, 83, 81, 76, 72, 76], [81, 79, 77, 76, 77, -1, 72, 77],
            [79, 76, 79, 84, 83, 81, 79, 76], [74, 79, 83, 86, 83, -1, 79, -1],
        ],
        Lead: new Instrument(Waveform.Pulse, new Envelope(0.004f, 0.1f, 0.5f, 0.05f), 0.15f) { LowPassHz = 3500, DetuneCents = 6 },
        Pad: new Instrument(Waveform.Saw, Envelope.Pad(0.08f, 0.2f), 0.05f) { DetuneCents = 9, LowPassHz = 1200 },
        Bass: new Instrument(Waveform.Square, new Envelope(0.003f, 0.08f, 0.5f, 0.03f), 0.18f) { LowPassHz = 700 },
        Arp: new Instrument(Waveform.Square, Envelope.Pluck(0.08f), 0.04f) { LowPassHz = 3000 })
    {
        // Driving octave bass in eighths.
        BassLine = Enumerable.Range(0, StepsPerBar / 2).Select(i => (i * 2, 2, i % 2 == 1 ? 12 : 0)).ToArray(),
        ArpStep = 1,
        KickEvery = 4,
        Drums = (0.5f, 0.3f, 0.3f),
    });

    /// <summary>The loop, made when it is first played: rendering it takes a while and silent runs never need it.</summary>
    private static AudioClip Render(string name, Arrangement a)
    {
        var length = new Sequencer(a.Tempo, Bars * StepsPerBar);
        return AudioClip.Deferred(name, length.Steps * length.FramesPerStep, () => RenderNow(name, a), Synth.SampleRate);
    }

    private static AudioClip RenderNow(string name, Arrangement a)
    {
        var song = new Sequencer(a.Tempo, Bars * StepsPerBar);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * StepsPerBar;
            var chord = a.Chords[bar % a.Chords.Length];
            var root = a.Roots[bar % a.Roots.Length];
            foreach (var note in chord) song.Note(a.Pad, start, StepsPerBar, note);
            foreach (var (step, length, interval) in a.BassLine) song.Note(a.Bass, start + step, length, root + interval);
            for (var s = 0; s < StepsPerBar; s += a.ArpStep) song.Note(a.Arp, start + s, a.ArpStep, chord[s / a.ArpStep % chord.Length] + 12);
            song.Phrase(a.Lead, start, 2, a.Melody[bar]);
            var (kick, snare, hat) = a.Drums;
            for (var s = 0; s < StepsPerBar; s += a.KickEvery) song.Hit(DrumKit.Kick(), start + s, kick);
            song.Hit(DrumKit.Snare(), start + 4, snare).Hit(DrumKit.Snare(), start + 12, snare);
            for (var s = 2; s < StepsPerBar; s += 4) song.Hit(DrumKit.Hat(), start + s, hat);
        }
        return AudioFilters.Normalize(song.Render(name), 0.45f);
    }

    /// <summary>One piece: its harmony and tune per bar, its voices and the rhythm they play.</summary>
    private sealed record Arrangement(float Tempo, int[][] Chords, int[] Roots, int[][] Melody,
        Instrument Lead, Instrument Pad, Instrument Bass, Instrument Arp)
    {
        /// <summary>Bass notes of a bar: step, length in steps, interval above the root.</summary>
        public (int Step, int Length, int Interval)[] BassLine { get; init; } = [(0, 8, 0)];

        /// <summary>Steps per arpeggio note.</summary>
        public int ArpStep { get; init; } = 2;

        public int KickEvery { get; init; } = 8;

        /// <summary>Levels of kick, snare and hat.</summary>
        public (float Kick, float Snare, float Hat) Drums { get; init; } = (0.4f, 0.2f, 0.25f);
    }
}
