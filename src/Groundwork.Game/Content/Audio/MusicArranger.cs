using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Plays a <see cref="MusicScore"/> into a stereo clip: the form section by section, each bar's
/// chord built on its scale degree, the themes fitted to the chords under them and varied as
/// the form asks, a drum fill into every new section, then the whole through a room. Rendered
/// as a loop: the outro's tails ring into the intro when the piece starts over.
/// </summary>
internal static class MusicArranger
{
    private const int StepsPerBar = 16;
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The piece's length in frames, known without rendering it.</summary>
    public static int Frames(MusicScore score)
    {
        var song = new Sequencer(score.Tempo, score.Bars * StepsPerBar);
        return song.Steps * song.FramesPerStep;
    }

    public static AudioClip Render(MusicScore score)
    {
        var song = new Sequencer(score.Tempo, score.Bars * StepsPerBar);
        var bar = 0;
        foreach (var part in score.Form)
        {
            for (var i = 0; i < part.Bars; i++, bar++)
                PlayBar(song, score, part, i, bar * StepsPerBar, isLast: i == part.Bars - 1);
        }
        var dry = song.Render(score.Name, loop: true, stereo: true);
        var roomy = Reverb.Apply(AudioFilters.HighPass(dry, 30, looping: true), RoomAcoustics.Hall, 0f, looping: true);
        return AtLoudness(roomy, score.TargetLufs);
    }

    private static void PlayBar(Sequencer song, MusicScore score, FormPart part, int barInPart, int start, bool isLast)
    {
        var progression = score.Progressions[part.Section];
        var degree = progression[barInPart % progression.Length];
        var chord = new[] { Pitch(score, degree, 12), Pitch(score, degree + 2, 12), Pitch(score, degree + 4, 12) };
        var section = part.Section;
        var gentle = section is Section.Intro or Section.Outro or Section.Bridge;
        // The outro thins out bar by bar, so the repeat starts from a quiet intro.
        var fade = section == Section.Outro ? 1f - 0.6f * barInPart / Math.Max(1, part.Bars) : 1f;

        foreach (var note in chord) song.Note(score.Pad, start, StepsPerBar, note, (gentle ? 1.1f : 0.9f) * fade);

        if (section != Section.Intro)
        {
            var bass = section == Section.Bridge ? [(0, 14, 0)] : score.BassLine;
            foreach (var (step, length, above) in bass) song.Note(score.Bass, start + step, length, Pitch(score, degree + above, -12), fade);
        }

        if (section != Section.Bridge || barInPart % 2 == 1)
        {
            var arpStep = section == Section.Bridge ? score.ArpStep * 2 : score.ArpStep;
            for (var s = 0; s < StepsPerBar; s += arpStep)
            {
                // Up the chord and back: root, third, fifth, octave, fifth, third...
                int[] shape = [0, 1, 2, 3, 2, 1];
                var index = shape[s / arpStep % shape.Length];
                var note = index == 3 ? chord[0] + 12 : chord[index];
                song.Note(score.Arp, start + s, arpStep, note + 12, (s % 4 == 0 ? 1f : 0.7f) * fade);
            }
        }

        PlayTheme(song, score, part, barInPart, start, degree, fade);
        PlayDrums(song, score, section, barInPart, start, isLast, fade);
    }

    private static void PlayTheme(Sequencer song, MusicScore score, FormPart part, int barInPart, int start, int degree, float fade)
    {
        if (part.Section == Section.Intro) return;
        if (part.Section == Section.Bridge)
        {
            // The bridge sings a slow line instead of the theme: the chord's third, then its fifth.
            song.Note(score.Counter, start, 8, Pitch(score, degree + 2, 24), 0.9f);
            song.Note(score.Counter, start + 8, 8, Pitch(score, degree + (barInPart % 2 == 0 ? 4 : 1), 24), 0.8f);
            return;
        }
        var theme = part.Section == Section.B ? score.ThemeB : score.ThemeA;
        var half = barInPart % 2 * StepsPerBar;
        var notes = theme.Where(n => n.Step >= half && n.Step < half + StepsPerBar).ToList();
        var lastPhrase = barInPart >= part.Bars - 2;
        foreach (var (step, length, above) in notes)
        {
            var at = start + step - half;
            var octave = part.Variation == 2 ? 36 : 24;
            var lifted = above;
            // Variation 1 closes its last phrase a step higher, so the cadence opens instead of settling.
            if (part.Variation >= 1 && lastPhrase && step == notes[^1].Step) lifted += 2;
            if (part.Variation == 1 && length >= 4)
            {
                // Ornament: the long notes get a neighbour note before them.
                song.Note(score.Lead, at, 1, Pitch(score, degree + lifted + 1, octave), 0.7f * fade);
                song.Note(score.Lead, at + 1, length - 1, Pitch(score, degree + lifted, octave), fade);
            }
            else
            {
                song.Note(score.Lead, at, length, Pitch(score, degree + lifted, octave), fade);
            }
            if (part.Variation == 2) song.Note(score.Counter, at, length, Pitch(score, degree + lifted - 2, 24), 0.8f * fade);
        }
    }

    private static void PlayDrums(Sequencer song, MusicScore score, Section section, int barInPart, int start, bool isLast, float fade)
    {
        var groove = score.Groove;
        var hatEvery = section == Section.Bridge ? groove.HatEvery * 2 : groove.HatEvery;
        for (var s = 0; s < StepsPerBar; s += hatEvery)
            song.Hit(DrumKit.Hat(), start + s, (s % 4 == 0 ? 0.22f : 0.14f) * fade, pan: 0.35f);
        if (section == Section.Intro) return;
        if (barInPart == 0 && section != Section.Outro) song.Hit(DrumKit.Crash(), start, 0.22f, pan: -0.3f);
        if (isLast && section != Section.Outro)
        {
            // A fill into the next section: the groove's first half, then the snare and toms tumbling down.
            song.Hit(DrumKit.Kick(), start, 0.5f);
            for (var s = 8; s < StepsPerBar; s++)
            {
                var tom = s < 12 ? DrumKit.Snare() : DrumKit.Tom(s < 14 ? 0 : 1);
                song.Hit(tom, start + s, 0.18f + 0.03f * (s - 8), pan: s < 12 ? -0.1f : (s < 14 ? 0.3f : -0.3f));
            }
            return;
        }
        var kicks = section == Section.Bridge ? [0] : groove.Kicks;
        foreach (var s in kicks) song.Hit(DrumKit.Kick(), start + s, 0.5f * fade);
        var snares = section == Section.Bridge ? [8] : groove.Snares;
        foreach (var s in snares) song.Hit(DrumKit.Snare(), start + s, 0.3f * fade, pan: -0.1f);
    }

    // The note of a scale degree (any integer, wrapping into octaves) above the tonic plus an offset.
    private static int Pitch(MusicScore score, int degree, int offset)
    {
        var scale = score.Minor ? MinorScale : MajorScale;
        var octave = (int)Math.Floor(degree / 7.0);
        return score.Tonic + offset + octave * 12 + scale[degree - octave * 7];
    }

    // Gain to the target loudness, the few drum peaks past -1 dBFS rounded off; twice, as the rounding
    // takes a little of the level back.
    private static AudioClip AtLoudness(AudioClip clip, double lufs)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var measured = Loudness.Integrated([MixFigures.Channel(clip, 0), MixFigures.Channel(clip, 1)], clip.SampleRate);
            clip = AudioFilters.SoftLimit(AudioFilters.Gain(clip, (float)Math.Pow(10, (lufs - measured) / 20)), 0.89f);
        }
        return clip;
    }
}
