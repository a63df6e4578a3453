using System.Numerics;
using Groundwork.Game.Level.Setup;
using static Groundwork.Game.Content.Levels.ForkJobs;
using Kind = Groundwork.Game.Level.Setup.YardPropKind;

namespace Groundwork.Game.Content.Levels;

/// <summary>The off-road site's forklift jobs, at the supply store north-east of the huts: the same
/// forklift and start for both, a different job each (the pallet to the store rack, then a crate
/// onto the lorry's trailer across the ice).</summary>
public static class OffRoadForkLevels
{
    public static readonly Dictionary<int, YardLevel> Levels = new()
    {
        // 11: one pallet across packed snow to the store rack.
        [11] = new($"The site store needs its bricks. Lower the forks (K), drive them under the pallet, lift it (I) and set it down in the green zone by the rack. Packed snow grips less: go gently ({Controls}).",
            130, At(84, 116, 0),
            [Carry(At(84, 126, 0), At(94, 150, 0), YardCargo.Bricks)],
            [],
            [new(Kind.Snow, At(88, 138, 0), 8), new(Kind.Rack, At(98.5f, 150, 0), 12), new(Kind.Cones, At(80, 142, 0), 9)]),

        // 12: a crate up onto the trailer bed, over an ice sheet.
        [12] = new($"Load the lorry: carry the crate over the ice and set it on the trailer's bed. Raise the forks (I) above the bed before you drive in, then lower them (K) ({Controls}).",
            120, At(84, 116, 0),
            [Carry(At(84, 127, 0), OnTop(At(80, 152, 0, DockHeight)), YardCargo.Crate)],
            [],
            [new(Kind.Ice, At(82, 138, 0), 6), new(Kind.Trailer, At(80, 152, 0, DockHeight), 8), new(Kind.Rack, At(98.5f, 150, 0), 12)]),
    };

    public static YardLevel? For(int level) => Levels.GetValueOrDefault(level);

    /// <summary>Whether <paramref name="at"/> lies within <paramref name="radius"/> metres of any
    /// forklift job's start, pallet or drop, so the scenery keeps the ground clear there.</summary>
    public static bool Near(Vector2 at, float radius) => Levels.Values.Any(l => l.Places.Any(p => Vector2.Distance(at, new Vector2(p.X, p.Z)) < radius));
}
