using System.Numerics;
using Groundwork.Game.Level.Setup;

namespace Groundwork.Game.Content.Levels;

/// <summary>Shorthands for writing forklift levels out: places, pallet places on raised surfaces,
/// carries and lifts. Headings are degrees from +z towards +x.</summary>
public static class ForkJobs
{
    /// <summary>Height of a loading dock, a trailer bed and a low rack shelf.</summary>
    public const float DockHeight = 1.35f;

    /// <summary>Height of a high rack shelf.</summary>
    public const float HighShelf = 1.9f;

    /// <summary>A pallet on a dock, bed or shelf stands this far in from the edge the forks come from.</summary>
    public const float EdgeInset = 0.7f;

    /// <summary>How the forklift is driven, for the mission texts.</summary>
    public const string Controls = "W/S drive, A/D steer, K lowers and I raises the forks (or FORKS UP / FORKS DOWN)";

    public static YardSpot At(float x, float z, float yaw, float level = 0) => new(new Vector3(x, level, z), yaw);

    /// <summary>The pallet place on a dock, bed or shelf whose front edge is <paramref name="edge"/>,
    /// <paramref name="along"/> metres to the right of its middle.</summary>
    public static YardSpot OnTop(YardSpot edge, float along = 0)
    {
        var right = new Vector3(edge.Forward.Z, 0, -edge.Forward.X);
        return edge with { At = edge.At + (edge.Forward * EdgeInset) + (right * along) };
    }

    public static YardJob Carry(YardSpot load, YardSpot drop, YardCargo cargo, params Vector3[] via) => new(load, drop, cargo, via);

    public static YardJob Lift(YardSpot load, YardCargo cargo) => new(load, null, cargo, []);
}
