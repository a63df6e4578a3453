namespace Groundwork.Game.Content.Levels;

/// <summary>A stretch of the road works between two stations as it stands after level
/// <see cref="After"/> (-1: from the start) until level <see cref="DoneBy"/> finishes it.</summary>
public sealed record RoadFeature(RoadFeatureKind Kind, float From, float To, float Amount, int After, int DoneBy)
{
    /// <summary>Whether a level finds this on the road when it starts.</summary>
    public bool StandsAt(int level) => level > After && level <= DoneBy;
}
