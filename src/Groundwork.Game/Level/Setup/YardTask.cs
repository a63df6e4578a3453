using System.Numerics;

namespace Groundwork.Game.Level.Setup;

/// <summary>One forklift-mode level: where the player starts and what the yard asks of them.</summary>
/// <param name="Start">Start point of the player's vehicle.</param>
/// <param name="StartYaw">Heading at the start, degrees.</param>
/// <param name="Load">Where the pallet waits (fork levels).</param>
/// <param name="LoadYaw">Heading of the pallet; the forks go in from its back.</param>
/// <param name="Drop">Centre of the drop zone (ignored when the level ends on the lift).</param>
/// <param name="LiftOnly">The level is won by lifting the pallet off its spot.</param>
/// <param name="ByTruck">The player drives the truck into the loading bay at <paramref name="Drop"/>.</param>
public sealed record YardTask(Vector3 Start, float StartYaw, Vector3 Load, float LoadYaw, Vector3 Drop, bool LiftOnly, bool ByTruck);
