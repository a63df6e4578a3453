using System.Numerics;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Level.Setup;

/// <summary>A place in the forklift yard: where a pallet stands or goes, or where a vehicle starts.</summary>
/// <param name="At">Centre on the ground plane; its height is the surface the pallet rests on (0 the
/// yard floor, higher for a dock, a trailer bed or a rack shelf).</param>
/// <param name="Yaw">Heading, degrees: the forks go in and out along it.</param>
public readonly record struct YardSpot(Vector3 At, float Yaw)
{
    /// <summary>Height of the surface under the pallet.</summary>
    public float Level => At.Y;

    /// <summary>The unit direction of <see cref="Yaw"/> on the ground.</summary>
    public Vector3 Forward => new(SimMath.Sin(Yaw * MathF.PI / 180f), 0, SimMath.Cos(Yaw * MathF.PI / 180f));

    /// <summary>The point <paramref name="distance"/> metres before the spot along its heading, on the ground.</summary>
    public Vector3 Before(float distance) => new Vector3(At.X, 0, At.Z) - (Forward * distance);
}
