namespace Groundwork.Game.Content.Audio;

/// <summary>How the drums play through a bar of the piece.</summary>
/// <param name="Kicks">Steps of the kick in a bar (16 steps).</param>
/// <param name="Snares">Steps of the snare.</param>
/// <param name="HatEvery">Steps between two hats (2: eighths, 1: sixteenths).</param>
internal sealed record Groove(int[] Kicks, int[] Snares, int HatEvery);
