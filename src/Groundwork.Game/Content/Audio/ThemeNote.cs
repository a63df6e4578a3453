namespace Groundwork.Game.Content.Audio;

/// <summary>A note of a theme: the step it starts on (16 a bar, two bars long), its length in steps and its
/// scale degree counted from the root of the chord under it (0 root, 2 third, 4 fifth, 7 the octave).</summary>
internal readonly record struct ThemeNote(int Step, int Length, int Degree);
