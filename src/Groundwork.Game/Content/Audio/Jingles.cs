/*
 * Synthesises the two result stings: each method defines its voices, places notes and drum hits by
 * step on a Sequencer, renders that once and normalises the mix, so voice levels set only the
 * balance and the last argument the peak.
 */
using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>The result stings: a rising fanfare for success, a falling sigh for failure.</summary>
internal static class Jingles
{
    public static AudioClip LevelComplete()
    {
        var lead = new Instrument(Waveform.Square, new Envelope(0.004f, 0.12f, 0.6f, 0.08f), 0.22f) { LowPassHz = 4500, DetuneCents = 6 };
        var pad = new Instrument(Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.5f, 0.5f), 0.18f);
        var bass = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.2f, 0.6f, 0.1f), 0.35f);
        // Four notes of two steps start at 0, 2, 4 and 6, so the held top note, pad, bass, kick
        // and crash land together on step 8.
        var song = new Sequencer(160, 16)
            .Phrase(lead, 0, 2, 67, 72, 76, 79)
            .Note(lead, 8, 10, 84)
            .Note(pad, 8, 10, 76).Note(pad, 8, 10, 79)
            .Note(bass, 0, 8, 48).Note(bass, 8, 10, 48)
            .Hit(DrumKit.Kick(), 0, 0.7f).Hit(DrumKit.Kick(), 8, 0.8f)
            .Hit(DrumKit.Snare(), 4, 0.4f).Hit(DrumKit.Crash(), 8, 0.6f);
        return AudioFilters.Normalize(song.Render("LevelComplete", loop: false), 0.7f);
    }

    public static AudioClip LevelFail()
    {
        var lead = new Instrument(Waveform.Saw, new Envelope(0.01f, 0.1f, 0.7f, 0.12f), 0.25f) { LowPassHz = 1600, DetuneCents = 8 };
        var bass = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.3f, 0.5f, 0.2f), 0.35f);
        // Three notes of three steps start at 0, 3 and 6; the last lead note, the kick and a bass
        // an octave lower (48 to 36) meet on step 9.
        var song = new Sequencer(110, 12)
            .Phrase(lead, 0, 3, 67, 66, 65)
            .Note(lead, 9, 10, 64)
            .Note(bass, 0, 9, 48).Note(bass, 9, 10, 36)
            .Hit(DrumKit.Kick(), 9, 0.6f);
        return AudioFilters.Normalize(song.Render("LevelFail", loop: false), 0.65f);
    }
}
