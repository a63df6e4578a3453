namespace Groundwork.Game.Content.Audio;

/// <summary>The parts of a piece, in the order they may appear in its form.</summary>
internal enum Section
{
    /// <summary>Pad and arpeggio alone, the drums on the hats: the piece sets out.</summary>
    Intro,
    /// <summary>The first theme over the main progression.</summary>
    A,
    /// <summary>The second theme over its own progression.</summary>
    B,
    /// <summary>A calmer turn: another progression, a slow counter-line, no lead, half-time drums.</summary>
    Bridge,
    /// <summary>The first theme thinning out, leading back into the intro.</summary>
    Outro,
}
