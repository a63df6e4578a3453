using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using static Groundwork.Game.Content.Levels.ForkJobs;
using Kind = Groundwork.Game.Level.Setup.YardPropKind;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// The forklift mode's 29 levels, each written out: a career that starts with one pallet on open
/// ground and grows to staged jobs between racks, docks, trailers, a ramp, snow and ice. The yard
/// floor is y 0; the warehouse wall stands at z 48 with its doors at x -18, 0 and 18; the gate is
/// at z -45. Headings are degrees from +z towards +x. Levels 3, 6, 9, 17, 24 and 7, 12, 20, 27
/// preset the forks at their reposition zone, so the stage after it works at dock height.
/// </summary>
public static class LifterLevels
{
    public const int LevelCount = 29;

    /// <summary>What the failure panel of the yard tells the player to try next time.</summary>
    public const string FailureHint = "Keep the load low on the forks, take the corners slowly and watch the clock.";

    private const string Drive = "W/S drive, A/D steer";
    private const string Forks = "K lowers and I raises the forks (or FORKS UP / FORKS DOWN)";

    public static readonly YardLevel[] Levels =
    [
        // 0: the empty truck comes to collect.
        new($"Drive the truck ({Drive}) from the gate straight up the yard and stop in the glowing bay at the middle door.",
            30, At(0, -40, 0), [], [], [],
            Drive: new([new(0, 0, -40), new(0, 0, 10)], At(0, 40, 0))),

        // 1: one pallet on open ground.
        new($"Lower the forks (K), drive them under the pallet, lift it (I) and set it down in the green zone ahead. {Drive}; the FORKS UP / FORKS DOWN buttons work too.",
            85, At(0, -34, 0),
            [Carry(At(0, -24, 0), At(0, -10, 0), YardCargo.Crate)],
            [], []),

        // 2: a forklift rides in on the truck; a turn round the crates.
        new($"The truck brings a new forklift. Drive it ({Drive}) up the right side, round the crates and into the bay at the right-hand door.",
            34, At(24, -40, 0), [], [],
            [new(Kind.Cones, At(14, -6, 0), 14)],
            Drive: new([new(24, 0, -40), new(24, 0, -4), new(18, 0, 18)], At(18, 40, 0))),

        // 3: a floor carry, then the zone carries you to the dock: lift the crate off its spot there.
        new($"Two jobs. Carry the bricks into the green zone ({Forks}), then drive into the blue zone: it takes you to the dock, where you lift the crate off its marked spot.",
            160, At(-10, -36, 0),
            [Carry(At(-10, -26, 0), At(-10, -12, 0), YardCargo.Bricks), Lift(OnTop(At(-18, 44, 0, DockHeight)), YardCargo.Crate)],
            [new(new Vector3(-4, 0, -16), At(-18, 34, 0))],
            [new(Kind.Dock, At(-18, 44, 0, DockHeight), 12)]),

        // 4: the first aisle between two racks.
        new($"Take the bricks down the narrow aisle between the racks and set them in the zone at its end. Drive slowly and keep straight ({Drive}; {Forks}).",
            160, At(0, -38, 0),
            [Carry(At(0, -26, 0), At(0, 16, 0), YardCargo.Bricks, new Vector3(0, 0, -14), new Vector3(0, 0, 10))],
            [],
            [new(Kind.Rack, At(-2.7f, -2, 0), 18), new(Kind.Rack, At(2.7f, -2, 0), 18)]),

        // 5: a full truck weaves between the cone lines.
        new($"A full load: crates, drums and a forklift. Weave the truck ({Drive}) left and right between the cone lines and stop in the bay at the left-hand door.",
            40, At(-24, -40, 0), [], [],
            [new(Kind.Cones, At(-31, -26, 90), 10), new(Kind.Cones, At(-9, -13, 90), 10), new(Kind.Cones, At(-31, 1, 90), 10)],
            Drive: new([new(-24, 0, -40), new(-24, 0, -32), new(-16, 0, -20), new(-24, 0, -6), new(-16, 0, 8), new(-18, 0, 26)], At(-18, 40, 0))),

        // 6: over the ramp with a load, then at the low preset a pallet off the trailer bed.
        new($"Carry the crate over the ramp into the zone: take it slowly so it stays on the forks. Then the blue zone takes you to the trailer: lift its pallet clear of the bed ({Forks}).",
            220, At(12, -38, 0),
            [Carry(At(12, -30, 0), At(12, 6, 0), YardCargo.Crate, new Vector3(12, 0, -20), new Vector3(12, 0, -4)),
             Lift(OnTop(At(22, 30, 90, DockHeight)), YardCargo.Bricks)],
            [new(new Vector3(18, 0, 2), At(8, 30, 90))],
            [new(Kind.Ramp, At(12, -12, 0), 12), new(Kind.Trailer, At(22, 30, 90, DockHeight), 8)]),

        // 7: the high preset: after the zone the forks stand at dock height.
        new($"Set the drums down by the left door, then take the blue zone: your forks come up to dock height there. Lift the crate off the dock ({Forks}).",
            190, At(-20, -30, 0),
            [Carry(At(-20, -20, 0), At(-20, 0, 0), YardCargo.Drums),
             Lift(OnTop(At(-18, 44, 0, DockHeight)), YardCargo.Crate)],
            [new(new Vector3(-12, 0, 4), At(-18, 34, 0))],
            [new(Kind.Dock, At(-18, 44, 0, DockHeight), 12)]),

        // 8: the truck crosses the ice with a forklift on board.
        new($"Bring the forklift across the frozen yard. Ice barely grips: ease off before the corner ({Drive}) and stop in the bay at the left-hand door.",
            38, At(0, -40, 0), [], [],
            [new(Kind.Ice, At(-8, -14, 0), 14), new(Kind.Ice, At(-20, 12, 0), 10)],
            Drive: new([new(0, 0, -40), new(0, 0, -30), new(-20, 0, -8), new(-20, 0, 26)], At(-18, 40, 0))),

        // 9: the first shelf, then at the low preset a pallet off the dock.
        new($"Lift the crate onto the rack shelf: raise the forks (I) above the shelf before you drive in, then lower it (K). The blue zone then takes you to the dock: lift its pallet clear.",
            210, At(-8, -36, 0),
            [Carry(At(-8, -26, 0), OnTop(At(-8, -6, 0, DockHeight)), YardCargo.Crate),
             Lift(OnTop(At(0, 44, 0, DockHeight)), YardCargo.Bricks)],
            [new(new Vector3(2, 0, -14), At(0, 34, 0))],
            [new(Kind.Shelf, At(-8, -6, 0, DockHeight), 2.8f), new(Kind.Dock, At(0, 44, 0, DockHeight), 12)]),

        // 10: two pallets through packed snow.
        new($"Two pallets from the snowy corner. Packed snow grips less, so brake early. Set the first in the zone, take the blue zone back, and bring the second ({Forks}).",
            270, At(20, -38, 0),
            [Carry(At(20, -28, 0), At(20, 4, 0), YardCargo.Bricks), Carry(At(6, -28, 0), At(6, 4, 0), YardCargo.Crate)],
            [new(new Vector3(14, 0, 8), At(6, -38, 0))],
            [new(Kind.Snow, At(20, -12, 0), 10), new(Kind.Snow, At(6, -12, 0), 10)]),

        // 11: the truck threads the wide aisle with drums and a forklift.
        new($"Drums and a forklift on board. Drive the truck ({Drive}) through the aisle between the racks without touching them, then into the bay at the middle door.",
            30, At(0, -40, 0), [], [],
            [new(Kind.Rack, At(-4.6f, 0, 0), 18), new(Kind.Rack, At(4.6f, 0, 0), 18)],
            Drive: new([new(0, 0, -40), new(0, 0, 12)], At(0, 40, 0))),

        // 12: a high shelf, then at the high preset the drums off the trailer.
        new($"Stack the crate on the high shelf: forks right up (I) before you drive in. The blue zone then sets your forks at dock height: lift the drums off the trailer.",
            190, At(-14, -36, 0),
            [Carry(At(-14, -26, 0), OnTop(At(-14, -6, 0, HighShelf)), YardCargo.Crate),
             Lift(OnTop(At(20, 26, 90, DockHeight)), YardCargo.Drums)],
            [new(new Vector3(-6, 0, -14), At(10, 26, 90))],
            [new(Kind.Shelf, At(-14, -6, 0, HighShelf), 2.8f), new(Kind.Trailer, At(20, 26, 90, DockHeight), 8)]),

        // 13: one long carry: over the ramp, then across the ice.
        new($"A long carry: over the ramp, then across the ice to the zone by the left door. Ice and a bump can throw the load; if it falls, lower the forks and pick it up again ({Forks}).",
            190, At(-20, -40, 0),
            [Carry(At(-20, -32, 0), At(-20, 30, 0), YardCargo.Bricks, new Vector3(-20, 0, -24), new Vector3(-20, 0, -4), new Vector3(-20, 0, 20))],
            [],
            [new(Kind.Ramp, At(-20, -14, 0), 12), new(Kind.Ice, At(-20, 10, 0), 12)]),

        // 14: the long aisle, with packed snow blown in at its far end.
        new($"The long aisle: thirty metres between the racks, and snow blown in at the far end. Keep the forks low and brake early on the snow ({Drive}; {Forks}).",
            180, At(-12, -38, 0),
            [Carry(At(-12, -28, 0), At(-12, 24, 0), YardCargo.Crate, new Vector3(-12, 0, -18), new Vector3(-12, 0, 12))],
            [],
            [new(Kind.Rack, At(-14.7f, 0, 0), 28), new(Kind.Rack, At(-9.3f, 0, 0), 28), new(Kind.Snow, At(-12, 14, 0), 6)]),

        // 15: a chicane of racks for the truck.
        new($"The new forklift on board again. Thread the truck ({Drive}) through the chicane of racks and stop in the bay at the right-hand door.",
            42, At(10, -40, 0), [], [],
            [new(Kind.Rack, At(4, -16, 90), 14), new(Kind.Rack, At(24, 0, 90), 10)],
            Drive: new([new(10, 0, -40), new(10, 0, -28), new(20, 0, -12), new(8, 0, 4), new(12, 0, 16), new(18, 0, 26)], At(18, 40, 0))),

        // 16: three stages: floor, shelf, and a lift off the dock.
        new($"Three jobs today. Carry the bricks to the zone, put the crate on the rack shelf, and at the end lift the drums off the dock. The blue zones take you from one job to the next.",
            330, At(-20, -38, 0),
            [Carry(At(-20, -28, 0), At(-20, -8, 0), YardCargo.Bricks),
             Carry(At(14, -28, 0), OnTop(At(14, -8, 0, DockHeight)), YardCargo.Crate),
             Lift(OnTop(At(0, 44, 0, DockHeight)), YardCargo.Drums)],
            [new(new Vector3(-12, 0, -12), At(14, -38, 0)), new(new Vector3(22, 0, -14), At(0, 34, 0))],
            [new(Kind.Shelf, At(14, -8, 0, DockHeight), 2.8f), new(Kind.Dock, At(0, 44, 0, DockHeight), 12)]),

        // 17: load a trailer, then at the low preset the drums off the dock.
        new($"Load the trailer: lift the pallet above its bed (I), drive in and set it down (K). The blue zone takes you to the dock: lift the drums clear.",
            205, At(-4, -36, 0),
            [Carry(At(-4, -26, 0), OnTop(At(-4, -6, 0, DockHeight)), YardCargo.Bricks),
             Lift(OnTop(At(18, 44, 0, DockHeight)), YardCargo.Drums)],
            [new(new Vector3(4, 0, -14), At(18, 34, 0))],
            [new(Kind.Trailer, At(-4, -6, 0, DockHeight), 8), new(Kind.Dock, At(18, 44, 0, DockHeight), 12)]),

        // 18: crates on a long drive through the snow round the yard.
        new($"Crates for the far door. Take the truck ({Drive}) right round the yard through the snow and stop in the bay at the left-hand door.",
            50, At(24, -40, 0), [], [],
            [new(Kind.Snow, At(24, -8, 0), 12), new(Kind.Snow, At(0, 24, 0), 12)],
            Drive: new([new(24, 0, -40), new(24, 0, 14), new(0, 0, 24), new(-18, 0, 26)], At(-18, 40, 0))),

        // 19: the first high shelf.
        new($"Stack the drums on the high shelf. Raise the forks all the way (I) before the rack, drive in slowly, lower until the pallet sits (K), then back out ({Drive}).",
            105, At(10, -36, 0),
            [Carry(At(10, -26, 0), OnTop(At(10, -4, 0, HighShelf)), YardCargo.Drums)],
            [],
            [new(Kind.Shelf, At(10, -4, 0, HighShelf), 2.8f), new(Kind.Rack, At(4.2f, -3.3f, 0), 8), new(Kind.Rack, At(15.8f, -3.3f, 0), 8)],
            FinalPos: new Vector3(10, 0, -18)),

        // 20: ramp carry, then at the high preset the crate off the high shelf.
        new($"Carry the bricks over the ramp. The blue zone then lifts your forks to dock height: take the crate off the high shelf by the middle door, forks right up (I).",
            220, At(-22, -38, 0),
            [Carry(At(-22, -30, 0), At(-22, 8, 0), YardCargo.Bricks, new Vector3(-22, 0, -22), new Vector3(-22, 0, -2)),
             Lift(OnTop(At(0, 40, 0, HighShelf)), YardCargo.Crate)],
            [new(new Vector3(-14, 0, 4), At(0, 30, 0))],
            [new(Kind.Ramp, At(-22, -14, 0), 12), new(Kind.Shelf, At(0, 40, 0, HighShelf), 2.8f)]),

        // 21: ice in the aisle; the fork panel stays off on this level.
        new($"Ice in the aisle: the forklift slides if you brake hard. Carry the drums through and set them down at the far end ({Drive}; {Forks}).",
            170, At(8, -40, 0),
            [Carry(At(8, -30, 0), At(8, 18, 0), YardCargo.Drums, new Vector3(8, 0, -16), new Vector3(8, 0, 12))],
            [],
            [new(Kind.Rack, At(5.3f, 0, 0), 20), new(Kind.Rack, At(10.7f, 0, 0), 20), new(Kind.Ice, At(8, 0, 0), 12)]),

        // 22: the truck over the ramp.
        new($"Take the forklift over the ramp on the truck: slow at the top ({Drive}), then on to the bay at the right-hand door.",
            30, At(18, -40, 0), [], [],
            [new(Kind.Ramp, At(18, -14, 0), 14)],
            Drive: new([new(18, 0, -40), new(18, 0, 20)], At(18, 40, 0))),

        // 23: loading a trailer, two pallets.
        new($"Load the trailer: lift each pallet onto its bed (I to clear the bed, K to set it down). After the first, the blue zone brings you to the second pallet.",
            280, At(-16, -36, 0),
            [Carry(At(-16, -26, 0), OnTop(At(-16, 0, 0, DockHeight), -1.6f), YardCargo.Crate),
             Carry(At(-12, -26, 0), OnTop(At(-16, 0, 0, DockHeight), 1.6f), YardCargo.Bricks)],
            [new(new Vector3(-8, 0, -8), At(-12, -36, 0))],
            [new(Kind.Trailer, At(-16, 0, 0, DockHeight), 8)]),

        // 24: up the aisle onto a shelf, a floor carry, then at the low preset the drums off the dock.
        new($"Three jobs. Up the aisle onto the rack shelf; the blue zone brings the next pallet: out to the gate zone; the last zone takes you to the dock to lift its drums.",
            420, At(0, -38, 0),
            [Carry(At(0, -28, 0), OnTop(At(0, 4, 0, DockHeight)), YardCargo.Crate, new Vector3(0, 0, -16)),
             Carry(At(20, 20, 180), At(20, -30, 180), YardCargo.Bricks, new Vector3(20, 0, 4)),
             Lift(OnTop(At(-18, 44, 0, DockHeight)), YardCargo.Drums)],
            [new(new Vector3(0, 0, -6), At(20, 30, 180)), new(new Vector3(14, 0, -24), At(-18, 34, 0))],
            [new(Kind.Rack, At(-2.7f, -8, 0), 14), new(Kind.Rack, At(2.7f, -8, 0), 14), new(Kind.Shelf, At(0, 4, 0, DockHeight), 2.8f),
             new(Kind.Snow, At(20, -10, 0), 8), new(Kind.Dock, At(-18, 44, 0, DockHeight), 12)]),

        // 25: drums on a quick icy slalom.
        new($"Drums for the middle door, and the clock is short. Weave the truck ({Drive}) through the cones and over the ice without spinning out.",
            45, At(-12, -40, 0), [], [],
            [new(Kind.Cones, At(6, -22, 90), 10), new(Kind.Cones, At(-11, -4, 90), 10), new(Kind.Ice, At(4, 12, 0), 10)],
            Drive: new([new(-12, 0, -40), new(-12, 0, -28), new(6, 0, -14), new(-6, 0, 4), new(2, 0, 22)], At(0, 40, 0))),

        // 26: two quick carries against a tight clock.
        new($"The shift is nearly over: two pallets, a tight clock. Set each in its zone; the blue zone brings you to the second ({Drive}; {Forks}).",
            200, At(-24, -38, 0),
            [Carry(At(-24, -28, 0), At(-24, -8, 0), YardCargo.Crate), Carry(At(24, -28, 0), At(24, -8, 0), YardCargo.Crate)],
            [new(new Vector3(-16, 0, -12), At(24, -38, 0))],
            [new(Kind.Snow, At(-24, -18, 0), 8)]),

        // 27: onto a trailer, then at the high preset the drums off the high shelf.
        new($"Load the crate onto the trailer. The blue zone lifts your forks to dock height: take the drums down off the high shelf, forks right up (I).",
            210, At(14, -36, 0),
            [Carry(At(14, -26, 0), OnTop(At(14, -2, 0, DockHeight)), YardCargo.Crate),
             Lift(OnTop(At(-20, 38, 0, HighShelf)), YardCargo.Drums)],
            [new(new Vector3(22, 0, -8), At(-20, 28, 0))],
            [new(Kind.Trailer, At(14, -2, 0, DockHeight), 8), new(Kind.Shelf, At(-20, 38, 0, HighShelf), 2.8f)]),

        // 28: the finale, reached by next level after 27: the whole yard in one job.
        new($"The last job of the season: the high shelf at the end of the aisle, a pallet onto the trailer, and the final pallet over the ramp and the ice to the gate. Good luck!",
            480, At(-6, -40, 0),
            [Carry(At(-6, -30, 0), OnTop(At(-6, 6, 0, HighShelf)), YardCargo.Crate, new Vector3(-6, 0, -18)),
             Carry(At(16, -20, 0), OnTop(At(16, 4, 0, DockHeight)), YardCargo.Drums),
             Carry(At(0, 36, 180), At(0, -36, 180), YardCargo.Bricks, new Vector3(0, 0, 14), new Vector3(0, 0, -6), new Vector3(0, 0, -26))],
            [new(new Vector3(-6, 0, -3), At(16, -30, 0)), new(new Vector3(16, 0, -5), At(0, 44, 180))],
            [new(Kind.Rack, At(-8.7f, -8, 0), 16), new(Kind.Rack, At(-3.3f, -8, 0), 16), new(Kind.Shelf, At(-6, 6, 0, HighShelf), 2.8f),
             new(Kind.Trailer, At(16, 4, 0, DockHeight), 8), new(Kind.Ramp, At(0, 4, 180), 12), new(Kind.Ice, At(0, -18, 0), 10)],
            FinalPos: new Vector3(0, 0, 30)),
    ];

    public static readonly string[] Missions = [.. Levels.Select(l => l.Mission)];

    public static readonly int[] TimeLimits = [.. Levels.Select(l => l.TimeLimit)];

    /// <summary>The level at <paramref name="level"/>, or the first one outside the mode's range.</summary>
    public static YardLevel For(int level) => level >= 0 && level < LevelCount ? Levels[level] : Levels[1];

    public static bool IsTruckLevel(int level) => LevelSetupTable.For(ModeType.FOLK_LIFTER, level)?.Player == SetupVehicle.truck;
}
