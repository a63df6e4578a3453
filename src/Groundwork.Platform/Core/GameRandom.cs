namespace Groundwork.Platform.Core;

/// <summary>One run's random numbers (<see cref="EngineServices.Random"/>, reached through <see cref="SharedRandom"/>):
/// one sequence for the whole run, so a seed replays it.</summary>
public sealed class GameRandom
{
    private readonly Lock Gate = new();
    private Random random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>, so a run with the same inputs draws the same
    /// numbers.</summary>
    public void Seed(int seed)
    {
        lock (Gate)
        {
            random = new Random(seed);
        }
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including
    /// <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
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
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value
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
