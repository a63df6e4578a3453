using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The two music loops: eight bars each on a four-chord progression, with pad, bass, arpeggio,
/// lead and soft drums. Rendered as wrapping loops, so they repeat without a gap.
/// </summary>
internal static class MusicTracks
{
    private const int StepsPerBar = 16;

    public static AudioClip Menu()
    {
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] roots = [48, 45, 41, 43];
        int[][] melody =
        [
            [76, 79, 84, 79, 76, -1, 74, 76], [72, 76, 81, 76, 72, -1, 71, 72],
            [69, 72, 77, 72, 69, -1, 72, 74], [74, 79, 83, 79, 74, -1, -1, -1],
            [79, 76, 72, 76, 79, 81, 79, 76], [81, 76, 72, 76, 81, 83, 81, 76],
            [77, 81, 84, 81, 79, 77, 76, 74], [74, -1, 71, -1, 67, -1, -1, -1],
        ];
        var lead = new Instrument(Waveform.Square, new Envelope(0.006f, 0.15f, 0.45f, 0.08f), 0.16f) { LowPassHz = 2800, DetuneCents = 5 };
        var pad = new Instrument(Waveform.Triangle, Envelope.Pad(0.25f, 0.4f), 0.09f) { DetuneCents = 7, LowPassHz = 1800 };
        var bass = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.25f, 0.6f, 0.06f), 0.3f);
        var arp = new Instrument(Waveform.Pulse, Envelope.Pluck(0.12f), 0.05f) { LowPassHz = 2400 };

        var song = new Sequencer(96, 8 * StepsPerBar);
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * StepsPerBar;
            var chord = chords[bar % 4];
            foreach (var note in chord) song.Note(pad, start, StepsPerBar, note);
            song.Note(bass, start, 6, roots[bar % 4]).Note(bass, start + 8, 6, roots[bar % 4] + 7);
            for (var s = 0; s < StepsPerBar; s += 2) song.Note(arp, start + s, 2, chord[s / 2 % 3] + 12);
            song.Phrase(lead, start, 2, melody[bar]);
            song.Hit(DrumKit.Kick(), start, 0.45f).Hit(DrumKit.Kick(), start + 8, 0.35f);
            song.Hit(DrumKit.Snare(), start + 4, 0.18f).Hit(DrumKit.Snare(), start + 12, 0.18f);
            for (var s = 2; s < StepsPerBar; s += 4) song.Hit(DrumKit.Hat(), start + s, 0.25f);
        }
        return AudioFilters.Normalize(song.Render("MenuMusic"), 0.6f);
    }

    public static AudioClip Gameplay()
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        int[] roots = [45, 41, 48, 43];
        int[][] melody =
        [
            [69, 72, 76, 81, 79, 76, 74, 76], [77, 76, 72, 69, 72, -1, 69, 72],
            [76, 79, 84, 79, 76, 74, 72, 74], [74, -1, 71, 74, 79, -1, -1, -1],
            [76, 81, 84, 83, 81, 76, 72, 76], [81, 79, 77, 76, 77, -1, 72, 77],
            [79, 76, 79, 84, 83, 81, 79, 76], [74, 79, 83, 86, 83, -1, 79, -1],
        ];
        var lead = new Instrument(Waveform.Pulse, new Envelope(0.004f, 0.1f, 0.5f, 0.05f), 0.15f) { LowPassHz = 3500, DetuneCents = 6 };
        var pad = new Instrument(Waveform.Saw, Envelope.Pad(0.08f, 0.2f), 0.05f) { DetuneCents = 9, LowPassHz = 1200 };
        var bass = new Instrument(Waveform.Square, new Envelope(0.003f, 0.08f, 0.5f, 0.03f), 0.18f) { LowPassHz = 700 };
        var arp = new Instrument(Waveform.Square, Envelope.Pluck(0.08f), 0.04f) { LowPassHz = 3000 };

        var song = new Sequencer(124, 8 * StepsPerBar);
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * StepsPerBar;
            var chord = chords[bar % 4];
            foreach (var note in chord) song.Note(pad, start, StepsPerBar, note);
            for (var s = 0; s < StepsPerBar; s += 2) song.Note(bass, start + s, 2, roots[bar % 4] + (s % 4 == 2 ? 12 : 0));
            for (var s = 0; s < StepsPerBar; s++) song.Note(arp, start + s, 1, chord[s % 3] + 12);
            song.Phrase(lead, start, 2, melody[bar]);
            for (var s = 0; s < StepsPerBar; s += 4) song.Hit(DrumKit.Kick(), start + s, 0.5f);
            song.Hit(DrumKit.Snare(), start + 4, 0.3f).Hit(DrumKit.Snare(), start + 12, 0.3f);
            for (var s = 2; s < StepsPerBar; s += 4) song.Hit(DrumKit.Hat(), start + s, 0.3f);
        }
        return AudioFilters.Normalize(song.Render("GameplayMusic"), 0.6f);
    }
}
