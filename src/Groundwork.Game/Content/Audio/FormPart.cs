namespace Groundwork.Game.Content.Audio;

/// <summary>One step of a piece's form: a section, how many bars it runs and which variation of its theme it plays
/// (0 as written, 1 ornamented with a lifted cadence, 2 an octave up with a second voice in thirds).</summary>
internal readonly record struct FormPart(Section Section, int Bars, int Variation = 0);
