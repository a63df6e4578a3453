namespace Groundwork.Platform.Core;

/// <summary>The game's random numbers, one sequence for the whole game so a seed replays a run.</summary>
public static class SharedRandom
{
    private static readonly Lock Gate = new();
    private static Random random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>, so a run with the same inputs draws the same
    /// numbers.</summary>
    public static void Seed(int seed)
    {
        lock (Gate)
        {
            random = new Random(seed);
        }
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including
    /// <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        lock (Gate)
        {
            return random.Next(minInclusive, maxExclusive);
        }
    }

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value
    {
        get
        {
            lock (Gate)
            {
                // 2^24 + 1 steps so that 1 itself can come up, as with float ranges elsewhere.
                return random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
            }
        }
    }
}
