using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;

namespace Groundwork.Game.Content.Levels;

/// <summary>The forklift mode's 29 levels: mission texts, time limits and yard tasks.</summary>
public static class LifterLevels
{
    public const int LevelCount = 29;

    /// <summary>What the failure panel of the yard tells the player to try next time.</summary>
    public const string FailureHint = "Keep the load low on the forks, take the corners slowly and watch the clock.";

    public static readonly string[] Missions =
    [
        /* 0 */ "Drive the truck into the glowing loading bay by the warehouse to collect the pallets.",
        /* 1 */ "Lower the forks, slide them under the pallet, lift it and set it down in the glowing zone.",
        /* 2 */ "Bring the truck round to the loading bay at the far end of the yard.",
        /* 3 */ "Lift the crate off its spot so the yard can be cleared.",
        /* 4 */ "Carry the pallet of bricks to the drop zone beside the racks.",
        /* 5 */ "Drive the truck forward into the loading bay for the next delivery.",
        /* 6 */ "Pick the crate up from its spot before the snow buries it.",
        /* 7 */ "Move the pallet across the yard and lower it gently into the zone.",
        /* 8 */ "Drive the truck to the bay behind the warehouse.",
        /* 9 */ "Lift the pallet off the marked spot.",
        /* 10 */ "Deliver the pallet to the zone by the gate.",
        /* 11 */ "Take the truck to the loading bay next to the racks.",
        /* 12 */ "Lift the heavy crate off its spot.",
        /* 13 */ "Carry the pallet to the glowing zone without dropping it.",
        /* 14 */ "Set the pallet down in the drop zone by the warehouse door.",
        /* 15 */ "Drive the truck into the bay to pick up the last load.",
        /* 16 */ "Carry the crate to the zone at the far racks.",
        /* 17 */ "Clear the spot: lift the pallet off it.",
        /* 18 */ "Bring the truck to the loading bay before the shift ends.",
        /* 19 */ "Move the pallet to the glowing zone near the gate.",
        /* 20 */ "Lift the crate off the marked spot.",
        /* 21 */ "Carry the pallet across the yard to the drop zone.",
        /* 22 */ "Drive the truck to the bay by the warehouse.",
        /* 23 */ "Deliver the crate to the zone beside the racks.",
        /* 24 */ "Lift the pallet off its spot in the corner.",
        /* 25 */ "Take the truck to the loading bay at the end of the yard.",
        /* 26 */ "Carry the last pallet of the day into the drop zone.",
        /* 27 */ "Lift the crate off its spot one more time.",
        /* 28 */ "Finish the season: set the pallet down in the glowing zone.",
    ];

    /// <summary>Seconds on the clock per level: more for the longer carries.</summary>
    public static readonly int[] TimeLimits = Enumerable.Range(0, LevelCount).Select(level => 150 + (level / 4 * 10)).ToArray();

    private static readonly Vector3[] Drops = [new(3, 0, 18), new(0, 0, 14), new(-3, 0, 17), new(2, 0, 22)];
    private static readonly (Vector3 Start, float Yaw, Vector3 Bay)[] TruckRuns =
    [
        (new(-20, 0, -30), 0, new(-20, 0, 16)),
        (new(26, 0, -34), 0, new(10, 0, 30)),
        (new(-20, 0, -30), 0, new(-8, 0, 30)),
    ];

    /// <summary>The task of <paramref name="level"/>; indices beyond the table reuse its last pattern.</summary>
    public static YardTask TaskFor(int level)
    {
        if (IsTruckLevel(level))
        {
            var run = TruckRuns[Math.Abs(level) % TruckRuns.Length];
            return new YardTask(run.Start, run.Yaw, Vector3.Zero, 0, run.Bay, LiftOnly: false, ByTruck: true);
        }

        var drop = Drops[Math.Abs(level) % Drops.Length];
        return new YardTask(new Vector3(0, 0, -12), 0, Vector3.Zero, 0, drop, LiftOnly: level % 3 == 0, ByTruck: false);
    }

    public static bool IsTruckLevel(int level) => LevelSetupTable.For(ModeType.FOLK_LIFTER, level)?.Player == SetupVehicle.truck;
}
