using System.Numerics;
using Groundwork.Game.Level.Setup;
using static Groundwork.Game.Content.Levels.ForkJobs;
using Kind = Groundwork.Game.Level.Setup.YardPropKind;

namespace Groundwork.Game.Content.Levels;

/// <summary>The city's forklift jobs, each on its own stretch of street between the blocks: shop
/// deliveries, a merchant's shelf, a lorry's trailer, a market alley to its dock, a ramp and ice,
/// and a three-stage finale. The streets' asphalt is 14 m wide round the grid lines of
/// <see cref="CityLevels.Grid"/>.</summary>
public static class CityForkLevels
{
    public static readonly Dictionary<int, YardLevel> Levels = new()
    {
        // 12: after the flight over the city, one crate along the south street to the shop door.
        [12] = new($"The corner shop's delivery: lower the forks (K), slide them under the crate, lift it (I), carry it along the street past the road works and set it down in the green zone at the shop ({Controls}).",
            115, At(-62, -70, 90),
            [Carry(At(-52, -70, 90), At(-26, -67, 90), YardCargo.Crate)],
            [],
            [new(Kind.Cones, At(-38, -73.5f, 90), 9)]),

        // 13: onto the builders' merchant's shelf.
        [13] = new($"Stock the builders' merchant: lift the bricks onto the empty rack shelf. Raise the forks (I) above the shelf before you drive in, then lower them (K) ({Controls}).",
            110, At(10, 70, 90),
            [Carry(At(20, 70, 90), OnTop(At(46, 70, 90, DockHeight)), YardCargo.Bricks)],
            [],
            [new(Kind.Shelf, At(46, 70, 90, DockHeight), 2.8f), new(Kind.Rack, At(40, 75.2f, 90), 12), new(Kind.Snow, At(32, 69, 0), 7)]),

        // 14: two stages on the middle street: a floor carry, then a pallet onto the lorry's trailer.
        [14] = new($"Two jobs. Set the bricks down in the green zone, then drive into the blue zone: it brings you to the drums, which go up onto the lorry's trailer ({Controls}).",
            220, At(-68, -4, 90),
            [Carry(At(-58, -4, 90), At(-40, -4, 90), YardCargo.Bricks),
             Carry(At(-26, 3, 90), OnTop(At(-10, 3, 90, DockHeight)), YardCargo.Drums)],
            [new(new Vector3(-34, 0, 2.5f), At(-44, 3, 90))],
            [new(Kind.Trailer, At(-10, 3, 90, DockHeight), 8), new(Kind.Cones, At(-52, 1, 90), 6), new(Kind.Snow, At(-50, -4, 0), 6)]),

        // 21: after the flight, up the market alley between the racks onto the loading dock.
        [21] = new($"The market's loading dock: take the crate up the narrow alley between the racks and set it on the dock. Keep straight, lift the forks (I) above the dock at the end and lower them (K) ({Controls}).",
            160, At(-70, -62, 0),
            [Carry(At(-70, -52, 0), OnTop(At(-70, -12, 0, DockHeight)), YardCargo.Crate, new Vector3(-70, 0, -42), new Vector3(-70, 0, -26))],
            [],
            [new(Kind.Rack, At(-72.7f, -33, 0), 18), new(Kind.Rack, At(-67.3f, -33, 0), 18), new(Kind.Dock, At(-70, -12, 0, DockHeight), 10)]),

        // 22: over the ramp and across the ice on the east avenue.
        [22] = new($"The frozen east avenue: carry the drums over the ramp, slowly so they stay on the forks, across the ice and into the green zone. A dropped pallet can be picked up again ({Controls}).",
            150, At(70, -64, 0),
            [Carry(At(70, -54, 0), At(70, -12, 0), YardCargo.Drums, new Vector3(70, 0, -45), new Vector3(70, 0, -31))],
            [],
            [new(Kind.Ramp, At(70, -38, 0), 12), new(Kind.Ice, At(70, -23, 0), 8), new(Kind.Cones, At(64.5f, -23, 0), 10)]),

        // 23: the city finale: the high shelf, the trailer, then the long icy carry down the avenue.
        [23] = new($"The big delivery, three jobs: the crate onto the high shelf (forks right up, I), the blue zone to the bricks for the trailer, and the last blue zone to the drums that go down the icy avenue ({Controls}).",
            460, At(-62, 67, 90),
            [Carry(At(-52, 67, 90), OnTop(At(-34, 67, 90, HighShelf)), YardCargo.Crate),
             Carry(At(-50, 73, 90), OnTop(At(-22, 73, 90, DockHeight)), YardCargo.Bricks),
             Carry(At(2, 76, 180), At(2, 40, 180), YardCargo.Drums)],
            [new(new Vector3(-46, 0, 71), At(-60, 73, 90)), new(new Vector3(-27, 0, 62), At(2, 86, 180))],
            [new(Kind.Shelf, At(-34, 67, 90, HighShelf), 2.8f), new(Kind.Trailer, At(-22, 73, 90, DockHeight), 8), new(Kind.Ice, At(2, 56, 0), 8)]),
    };

    public static YardLevel? For(int level) => Levels.GetValueOrDefault(level);
}
