using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// A piece written out: tempo, key and mode, the chord progression of each section as scale
/// degrees (one chord a bar), two two-bar themes, the form, the instruments and the groove.
/// </summary>
internal sealed record MusicScore(string Name, float Tempo, int Tonic, bool Minor)
{
    public required Dictionary<Section, int[]> Progressions { get; init; }
    public required ThemeNote[] ThemeA { get; init; }
    public required ThemeNote[] ThemeB { get; init; }
    public required FormPart[] Form { get; init; }
    public required Instrument Lead { get; init; }

    /// <summary>The second voice: the bridge's slow line and the thirds under the lead.</summary>
    public required Instrument Counter { get; init; }
    public required Instrument Pad { get; init; }
    public required Instrument Bass { get; init; }
    public required Instrument Arp { get; init; }
    public required Groove Groove { get; init; }

    /// <summary>Bass notes of a bar: step, length in steps and scale degrees above the chord's root.</summary>
    public (int Step, int Length, int Degree)[] BassLine { get; init; } = [(0, 6, 0), (8, 6, 4)];

    /// <summary>Steps per arpeggio note.</summary>
    public int ArpStep { get; init; } = 2;

    /// <summary>Integrated loudness the piece is brought to (LUFS), so every piece sits at one level.</summary>
    public double TargetLufs { get; init; } = -15.5;

    public int Bars => Form.Sum(p => p.Bars);
}
