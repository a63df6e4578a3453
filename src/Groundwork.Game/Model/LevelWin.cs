namespace Groundwork.Game.Model;

/// <summary>One win as the success panel reports it: the time it took, the stars it earned (0 when the
/// level has no par), and the best time before it (null on a first win).</summary>
public readonly record struct LevelWin(float Seconds, int Stars, float? PreviousBest)
{
    public bool IsNewBest => PreviousBest is not { } best || Seconds < best;
}
