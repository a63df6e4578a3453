using System.Numerics;
using Groundwork.Game.Level.Setup;
using static Groundwork.Game.Content.Levels.ForkJobs;
using Kind = Groundwork.Game.Level.Setup.YardPropKind;

namespace Groundwork.Game.Content.Levels;

/// <summary>The story's forklift jobs in the valley: the village shop's pallet, a crate onto the
/// lorry on the site track, loading the lorry against the clock at the work site, and the last
/// delivery, a shelf in the village lane and the drums off the church's dock.</summary>
public static class StoryForkLevels
{
    public static readonly Dictionary<int, YardLevel> Levels = new()
    {
        // 4: after the flight over the valley, the shop's pallet across the village square.
        [4] = new($"The village shop's pallet has come. Lower the forks (K), drive them under it, lift it (I) and carry it across the square to the green zone by the shop ({Controls}).",
            125, At(-8, 24, 0),
            [Carry(At(-8, 34, 0), At(-3, 62, 0), YardCargo.Crate)],
            [],
            [new(Kind.Snow, At(-5, 48, 0), 8)]),

        // 5: a crate onto the lorry's trailer on the site track.
        [5] = new($"The lorry on the site track waits for its crate: carry it between the cones and lift it onto the trailer's bed, forks above the bed (I) before you drive in, then down (K) ({Controls}).",
            110, At(-42, -20, 90),
            [Carry(At(-32, -20, 90), OnTop(At(-6, -20, 90, DockHeight)), YardCargo.Crate)],
            [],
            [new(Kind.Trailer, At(-6, -20, 90, DockHeight), 8), new(Kind.Cones, At(-18, -24, 90), 8), new(Kind.Cones, At(-18, -16, 90), 8)]),

        // 8: after the flight, both pallets onto the lorry before the road closes.
        [8] = new($"Snow is coming and the road will close: load both pallets onto the lorry's trailer. After the first, the blue zone brings you back to the second ({Controls}).",
            260, At(30, -24.6f, 90),
            [Carry(At(40, -24.6f, 90), OnTop(At(64, -23, 90, DockHeight), 1.6f), YardCargo.Bricks),
             Carry(At(40, -21.4f, 90), OnTop(At(64, -23, 90, DockHeight), -1.6f), YardCargo.Crate)],
            [new(new Vector3(54, 0, -14), At(30, -21.4f, 90))],
            [new(Kind.Trailer, At(64, -23, 90, DockHeight), 8), new(Kind.Snow, At(50, -23, 0), 6)]),

        // 9: the last delivery: up the village lane onto the shelf, then the drums off the church's dock.
        [9] = new($"The last delivery of the winter: take the crate up the lane between the racks onto the shelf. Then the blue zone takes you to the church: lift the drums off its dock ({Controls}).",
            200, At(0, -2, 0),
            [Carry(At(0, 8, 0), OnTop(At(0, 34, 0, DockHeight)), YardCargo.Crate, new Vector3(0, 0, 16)),
             Lift(OnTop(At(10, 100, 0, DockHeight)), YardCargo.Drums)],
            [new(new Vector3(7, 0, 30.5f), At(10, 88, 0))],
            [new(Kind.Rack, At(-2.7f, 22, 0), 10), new(Kind.Rack, At(2.7f, 22, 0), 10), new(Kind.Shelf, At(0, 34, 0, DockHeight), 2.8f),
             new(Kind.Dock, At(10, 100, 0, DockHeight), 8)]),
    };

    public static YardLevel? For(int level) => Levels.GetValueOrDefault(level);
}
