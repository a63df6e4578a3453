namespace Groundwork.Game.Level.Setup;

/// <summary>One piece of a level's layout.</summary>
/// <param name="Size">Length along the heading for racks, ramps and cone lines; side of a square patch for ice and snow.</param>
public sealed record YardProp(YardPropKind Kind, YardSpot Spot, float Size = 0);
