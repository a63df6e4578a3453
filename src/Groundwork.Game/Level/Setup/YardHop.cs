using System.Numerics;

namespace Groundwork.Game.Level.Setup;

/// <summary>The reposition zone after a stage: the forklift drives into it at
/// <paramref name="Trigger"/> and is carried to the next stage's start.</summary>
public sealed record YardHop(Vector3 Trigger, YardSpot NextStart);
