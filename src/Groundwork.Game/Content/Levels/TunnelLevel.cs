using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// One level of the tunnel site, all on the ground (x, z; +z runs into the mountain): where the
/// worker starts, the vehicle's stand, the path the worker walks to its door, the destination it is
/// driven to and the road there. The bomb level has a charge spot and a safe place instead.
/// </summary>
public sealed record TunnelLevel(int Level, string Mission, int TimeLimit, Vector2 WorkerStart, float WorkerYaw)
{
    /// <summary>Where the level's vehicle stands and which way it faces.</summary>
    public Vector2 VehicleAt { get; init; }

    public float VehicleYaw { get; init; }

    /// <summary>The corners of the worker's walk to the vehicle's door (or to the charge spot).</summary>
    public Vector2[] Walk { get; init; } = [];

    /// <summary>Where the site's wheel loader stands parked, clear of the level's walk and road.</summary>
    public Vector2 LoaderAt { get; init; }

    public float LoaderYaw { get; init; }

    /// <summary>The road from the vehicle's stand to the destination, whose last point is the goal.</summary>
    public Vector2[] Drive { get; init; } = [];

    /// <summary>Where the charge goes (bomb level only).</summary>
    public Vector2? ChargeSpot { get; init; }

    /// <summary>Where the worker runs to after placing the charge (bomb level only).</summary>
    public Vector2[] Escape { get; init; } = [];

    /// <summary>A boulder in the bore the breaker must cut before the way on is clear.</summary>
    public Vector2? Boulder { get; init; }

    /// <summary>Rocks of the dumper's load that may fall out before the level fails.</summary>
    public int AllowedLosses { get; init; } = 2;

    public Vector2 Goal => Drive.Length > 0 ? Drive[^1] : ChargeSpot ?? WorkerStart;
}
