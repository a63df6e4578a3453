namespace Groundwork.Platform.Core;

/// <summary>The game's random numbers: the <see cref="GameRandom"/> of the engine running on the calling thread, one
/// sequence for the whole run so a seed replays it. Two engines never share a sequence.</summary>
public static class SharedRandom
{
    private static GameRandom Dice => Engine.CurrentServices.Random;

    /// <summary>Restarts the sequence from <paramref name="seed"/>, so a run with the same inputs draws the same
    /// numbers.</summary>
    public static void Seed(int seed) => Dice.Seed(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including
    /// <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Dice.Range(minInclusive, maxExclusive);

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Dice.Range(min, max);

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Dice.Value;
}
