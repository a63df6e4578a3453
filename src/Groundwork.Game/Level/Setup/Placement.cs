namespace Groundwork.Game.Level.Setup;

/// <summary>Moves a vehicle onto a start point of the level record when its flag is set.</summary>
public readonly record struct Placement(StartPoint Point, SetupVehicle Vehicle);
