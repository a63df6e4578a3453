/*
 * Builds each piece as plain data: a public method returns a new score on each call, and no sound
 * is made until MusicArranger plays it. MusicPieces calls these methods on first use and passes
 * the score on for its length and its rendering. The private voice helpers hold what a part has in
 * common across pieces, while Theme turns note strings into the arrays the arranger reads. Steps
 * count sixteen to a bar and degrees start at 0, relative to the chord of the bar, so one theme
 * follows changing chords. Every section named in a Form needs an entry in Progressions, or the
 * lookup throws while rendering.
 */
using System.Globalization;
using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The pieces of the game written out: one for the menus and one for each site, each in its own
/// key, tempo and groove, in a form of themes, a bridge and variations that runs over a minute
/// and a half before it starts again.
/// </summary>
internal static class MusicScores
{
    /// <summary>Unhurried and warm: the menus, C major.</summary>
    public static MusicScore Menu() => new("MenuMusic", 92, 48, Minor: false)
    {
        // Alone in the menus, a touch louder than the sites' pieces under their machines: the level
        // of the whole mix stays about the same from the menu into a level.
        TargetLufs = -14,
        Progressions = new() { [Section.Intro] = [0, 5], [Section.A] = [0, 5, 3, 4], [Section.B] = [3, 4, 2, 5], [Section.Bridge] = [1, 4, 0, 3], [Section.Outro] = [3, 4, 0, 0] },
        ThemeA = Theme("0:4:4 4:2:2 6:2:4 8:6:7 14:2:6 16:4:4 20:4:2 24:8:0"),
        ThemeB = Theme("0:2:2 2:2:4 4:4:5 8:4:4 12:4:2 16:6:4 22:2:2 24:4:1 28:4:0"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.B, 8), new(Section.Bridge, 8), new(Section.A, 8, 1), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Triangle, 0.2f, 3200),
        Counter = Counter(Waveform.Sine, 0.14f),
        Pad = Pad(Waveform.Triangle, 0.07f, 1800),
        Bass = Bass(Waveform.Triangle, 0.26f, 0),
        Arp = Arp(Waveform.Pulse, 0.035f, 2200),
        Groove = new([0, 10], [4, 12], 4),
    };

    /// <summary>Open snow: bright and moving, D major.</summary>
    public static MusicScore OffRoad() => new("OffRoadMusic", 112, 50, Minor: false)
    {
        Progressions = new() { [Section.Intro] = [0, 3], [Section.A] = [0, 4, 5, 3], [Section.B] = [3, 0, 4, 4], [Section.Bridge] = [5, 3, 1, 4], [Section.Outro] = [3, 4, 0, 0] },
        ThemeA = Theme("0:2:0 2:2:2 4:2:4 6:2:7 8:4:6 12:4:4 16:2:2 18:2:4 20:4:2 24:8:0"),
        ThemeB = Theme("0:6:4 6:2:5 8:4:4 12:4:2 16:2:0 18:2:2 20:2:4 22:2:2 24:8:1"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.A, 8, 1), new(Section.B, 8), new(Section.Bridge, 8), new(Section.A, 8, 2), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Square, 0.13f, 3000),
        Counter = Counter(Waveform.Triangle, 0.15f),
        Pad = Pad(Waveform.Saw, 0.04f, 1300),
        Bass = Bass(Waveform.Square, 0.16f, 700),
        Arp = Arp(Waveform.Square, 0.03f, 2800),
        Groove = new([0, 6, 8], [4, 12], 2),
    };

    /// <summary>Between the streets: syncopated and funky, A minor.</summary>
    public static MusicScore City() => new("CityMusic", 120, 45, Minor: true)
    {
        Progressions = new() { [Section.Intro] = [0, 5], [Section.A] = [0, 5, 2, 6], [Section.B] = [3, 0, 5, 4], [Section.Bridge] = [3, 4, 2, 5], [Section.Outro] = [3, 4, 0, 0] },
        ThemeA = Theme("0:3:0 3:3:2 6:2:4 10:2:2 12:4:0 16:3:4 19:3:5 22:2:4 26:2:2 28:4:0"),
        ThemeB = Theme("0:2:7 2:2:6 4:4:4 10:2:4 12:2:5 14:2:4 16:6:2 22:2:1 24:8:0"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.B, 8), new(Section.A, 8, 1), new(Section.Bridge, 8), new(Section.B, 8, 1), new(Section.A, 8, 2), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Pulse, 0.13f, 3500),
        Counter = Counter(Waveform.Square, 0.08f),
        Pad = Pad(Waveform.Saw, 0.04f, 1100),
        Bass = Bass(Waveform.Saw, 0.15f, 600),
        Arp = Arp(Waveform.Pulse, 0.03f, 3000),
        Groove = new([0, 3, 8, 11], [4, 12], 1),
        BassLine = [(0, 2, 0), (3, 2, 7), (6, 2, 0), (8, 2, 0), (11, 2, 4), (14, 2, 7)],
    };

    /// <summary>Under the mountain: slow, low and wide, E minor.</summary>
    public static MusicScore Tunnel() => new("TunnelMusic", 96, 40, Minor: true)
    {
        Progressions = new() { [Section.Intro] = [0, 0, 5, 5], [Section.A] = [0, 0, 5, 6], [Section.B] = [3, 4, 0, 0], [Section.Bridge] = [5, 3, 6, 4], [Section.Outro] = [5, 6, 0, 0] },
        ThemeA = Theme("0:8:0 8:4:2 12:4:1 16:12:0 28:4:4"),
        ThemeB = Theme("0:4:4 4:4:5 8:8:4 16:4:2 20:4:1 24:8:0"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.B, 8), new(Section.Bridge, 8), new(Section.A, 8, 2), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Saw, 0.09f, 1600),
        Counter = Counter(Waveform.Triangle, 0.16f),
        Pad = Pad(Waveform.Saw, 0.05f, 900),
        Bass = Bass(Waveform.Triangle, 0.3f, 0),
        Arp = Arp(Waveform.Triangle, 0.05f, 1800),
        Groove = new([0, 11], [8], 4),
        BassLine = [(0, 14, 0)],
        ArpStep = 4,
    };

    /// <summary>The valley: a folk tune, G major.</summary>
    public static MusicScore Story() => new("StoryMusic", 100, 43, Minor: false)
    {
        Progressions = new() { [Section.Intro] = [0, 3], [Section.A] = [0, 3, 0, 4], [Section.B] = [5, 3, 0, 4], [Section.Bridge] = [1, 4, 5, 3], [Section.Outro] = [3, 4, 0, 0] },
        ThemeA = Theme("0:4:0 4:2:2 6:2:4 8:4:4 12:4:5 16:4:4 20:2:2 22:2:1 24:8:0"),
        ThemeB = Theme("0:2:4 2:2:5 4:4:7 8:4:5 12:4:4 16:4:2 20:4:4 24:8:2"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.B, 8), new(Section.Bridge, 8), new(Section.A, 8, 1), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Triangle, 0.22f, 4000),
        Counter = Counter(Waveform.Sine, 0.15f),
        Pad = Pad(Waveform.Triangle, 0.07f, 1600),
        Bass = Bass(Waveform.Triangle, 0.26f, 0),
        Arp = Arp(Waveform.Pulse, 0.035f, 2600),
        Groove = new([0, 8], [4, 12], 2),
    };

    /// <summary>The forklift yard: bouncy and busy, F major.</summary>
    public static MusicScore Lifter() => new("LifterMusic", 116, 41, Minor: false)
    {
        Progressions = new() { [Section.Intro] = [0, 4], [Section.A] = [0, 1, 4, 0], [Section.B] = [3, 4, 2, 5], [Section.Bridge] = [1, 4, 3, 4], [Section.Outro] = [3, 4, 0, 0] },
        ThemeA = Theme("0:1:0 2:1:2 4:1:4 6:2:2 8:1:4 10:1:5 12:4:4 16:1:2 18:1:4 20:1:2 22:2:1 24:4:0 28:2:4"),
        ThemeB = Theme("0:2:4 2:2:4 4:2:5 6:2:4 8:4:2 12:4:0 16:2:2 18:2:2 20:2:4 22:2:2 24:8:1"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.B, 8), new(Section.A, 8, 1), new(Section.Bridge, 8), new(Section.B, 8, 2), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Square, 0.12f, 2600),
        Counter = Counter(Waveform.Triangle, 0.14f),
        Pad = Pad(Waveform.Triangle, 0.06f, 1500),
        Bass = Bass(Waveform.Square, 0.15f, 600),
        Arp = Arp(Waveform.Pulse, 0.03f, 3200),
        Groove = new([0, 4, 8, 12], [4, 12], 2),
        BassLine = [(0, 3, 0), (4, 3, 4), (8, 3, 0), (12, 3, 4)],
    };

    /// <summary>The mountain pass: driving eighths, B minor.</summary>
    public static MusicScore Road() => new("RoadMusic", 126, 47, Minor: true)
    {
        Progressions = new() { [Section.Intro] = [0, 6], [Section.A] = [0, 6, 5, 6], [Section.B] = [5, 6, 0, 0], [Section.Bridge] = [3, 4, 5, 6], [Section.Outro] = [5, 6, 0, 0] },
        ThemeA = Theme("0:2:0 2:2:0 4:2:2 6:2:4 8:4:7 12:4:4 16:2:2 18:2:2 20:2:4 22:2:2 24:6:0 30:2:1"),
        ThemeB = Theme("0:4:4 4:4:2 8:4:4 12:4:5 16:8:4 24:4:2 28:4:1"),
        Form = [new(Section.Intro, 4), new(Section.A, 8), new(Section.B, 8), new(Section.A, 8, 1), new(Section.Bridge, 8), new(Section.B, 8, 1), new(Section.A, 8, 2), new(Section.Outro, 4)],
        Lead = Lead(Waveform.Saw, 0.1f, 2800),
        Counter = Counter(Waveform.Square, 0.08f),
        Pad = Pad(Waveform.Saw, 0.045f, 1200),
        Bass = Bass(Waveform.Square, 0.17f, 650),
        Arp = Arp(Waveform.Square, 0.03f, 3000),
        Groove = new([0, 4, 8, 10, 12], [4, 12], 1),
        BassLine = Enumerable.Range(0, 8).Select(i => (i * 2, 2, i % 4 == 3 ? 7 : 0)).ToArray(),
    };

    /// <summary>
    /// The tune's voice, with one envelope, detune and position for all pieces, so a score sets
    /// just wave, gain and cut-off. It sits slightly to the opposite side from Counter, which keeps
    /// the two apart where variation 2 sounds them on the same steps. In that variation the
    /// arranger also moves this voice up from 24 to 36 semitones above the tonic.
    /// </summary>
    private static Instrument Lead(Waveform wave, float gain, float lowPass) =>
        new(wave, new Envelope(0.006f, 0.12f, 0.55f, 0.08f), gain) { LowPassHz = lowPass, DetuneCents = 6, Pan = -0.15f, Width = 0.3f };

    /// <summary>
    /// Heard in the bridge, where it replaces the lead, and in variation 2, where it plays two
    /// scale degrees under the tune. As it stays in the lower octave while the lead goes up, the
    /// gap there is a third plus an octave. The cut-off is fixed here, unlike in the other voices,
    /// so a score can change its colour through the wave alone.
    /// </summary>
    private static Instrument Counter(Waveform wave, float gain) =>
        new(wave, new Envelope(0.03f, 0.2f, 0.6f, 0.15f), gain) { LowPassHz = 2400, DetuneCents = 4, Pan = 0.4f, Width = 0.2f };

    /// <summary>
    /// Three of these notes sound together for the whole bar, so the gain counts once per chord
    /// note; that is why the scores keep it between 0.04 and 0.07. It has the largest width and
    /// detune of the voices and sets no pan, which spreads the chord behind the panned parts.
    /// </summary>
    private static Instrument Pad(Waveform wave, float gain, float lowPass) =>
        new(wave, Envelope.Pad(0.3f, 0.5f), gain) { LowPassHz = lowPass, DetuneCents = 9, Width = 1.2f };

    /// <summary>
    /// Sets no detune, pan or width, so those stay at the instrument's defaults. The arranger plays
    /// it an octave below the tonic's own register: with Tonic 40 and degree 0 the note is 40 - 12
    /// = 28. The triangle basses pass 0 as the cut-off, and the square and saw ones pass 600 to
    /// 700.
    /// </summary>
    private static Instrument Bass(Waveform wave, float gain, float lowPass) =>
        new(wave, new Envelope(0.004f, 0.15f, 0.6f, 0.05f), gain) { LowPassHz = lowPass };

    /// <summary>
    /// Each note lasts ArpStep steps and lies an octave above the pad's chord. With Tonic 48,
    /// degree 0 and ArpStep 2, a bar has eight notes that climb from 72 to 84 and come back. That
    /// is the lead's register too, so the low gain and the pan to the other side leave the tune in
    /// front.
    /// </summary>
    private static Instrument Arp(Waveform wave, float gain, float lowPass) =>
        new(wave, Envelope.Pluck(0.12f), gain) { LowPassHz = lowPass, DetuneCents = 5, Pan = 0.45f, Width = 0.3f };

    // "step:length:degree" triples, space-separated: the theme as it would be written on paper.
    private static ThemeNote[] Theme(string notes) =>
        notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n =>
        {
            // Parsing runs while the score is being built, so a part that isn't a whole number
            // throws on the first request for the piece, not later in the render. The Lazy in
            // MusicPieces keeps that exception and throws it again on each later request. The
            // invariant culture makes the text read the same on any machine.
            var parts = n.Split(':').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            // Fewer than three parts throw here; parts after the third are ignored. Steps run from
            // 0 to 31 over two bars, and a note from 32 on would never be picked. Keep them
            // ascending, because the arranger takes a bar's last entry as the closing note that
            // variations raise. In the menu theme "8:6:7" starts at step 8, lasts 6 steps and,
            // over chord degree 0, gives 48 + 24 + 12 = 84, as degree 7 wraps to the next octave.
            return new ThemeNote(parts[0], parts[1], parts[2]);
        }).ToArray();
}
