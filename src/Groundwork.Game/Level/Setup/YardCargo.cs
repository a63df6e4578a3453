namespace Groundwork.Game.Level.Setup;

/// <summary>What a pallet carries: it sets the load's look and weight.</summary>
public enum YardCargo
{
    Crate,
    Bricks,
    Drums,
}
