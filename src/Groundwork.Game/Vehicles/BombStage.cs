namespace Groundwork.Game.Vehicles;

/// <summary>The life of the charge: carried, at its spot, being placed, counting down, blasted.</summary>
public enum BombStage
{
    Carrying,
    AtSpot,
    Placing,
    Counting,
    Blasted,
}
