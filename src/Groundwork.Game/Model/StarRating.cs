namespace Groundwork.Game.Model;

/// <summary>Stars for a won level's time against its par: three within par, two within half as much
/// again, one otherwise.</summary>
public static class StarRating
{
    public const int Most = 3;

    /// <summary>How far past par still earns two stars, as a multiple of par.</summary>
    public const float TwoStarFactor = 1.5f;

    public static int For(float seconds, float par) =>
        seconds <= par ? Most : seconds <= par * TwoStarFactor ? 2 : 1;
}
