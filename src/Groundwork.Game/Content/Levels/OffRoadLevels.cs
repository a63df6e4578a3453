using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>The off-road mode's level content: mission texts, time limits and the drive courses.</summary>
public static class OffRoadLevels
{
    public const int LevelCount = 25;

    public static readonly string[] Missions =
    [
        /* 0 */ "Drive the dump truck down the snowy road and park it in the yard at the end. Keep to the road!",
        /* 1 */ "Drive the excavator to the dig site beside the truck.",
        /* 2 */ "Dig the earth with the excavator and load it into the truck.",
        /* 3 */ "The truck is loaded. Drive it to the tipping point and dump the earth.",
        /* 4 */ "Take the wheel loader and clear the pile by the gate.",
        /* 5 */ "Load the gravel with the wheel loader.",
        /* 6 */ "Cut the 3 marked stones: drive (W/S, A/D) the saw slowly into each and hold it there until the stone splits.",
        /* 7 */ "Boulders block the haul road: weave (W/S, A/D) and cut all 3 with the saw to clear it.",
        /* 8 */ "Fill the bucket with the loader and drop it in the truck.",
        /* 9 */ "Drive the dumper to the quarry.",
        /* 10 */ "Carry the rocks in the dumper to the yard without losing them.",
        /* 11 */ "Lift the pallet with the forklift and set it on the marker.",
        /* 12 */ "Move the crate with the forklift to the loading bay.",
        /* 13 */ "Clear the snow from the road with the snow roller.",
        /* 14 */ "Roll the snow off the car park.",
        /* 15 */ "Break the stones with the digger's breaker.",
        /* 16 */ "Break the rock wall and clear the way.",
        /* 17 */ "Take the loader along the track to the depot.",
        /* 18 */ "Drive the dumper to the building site.",
        /* 19 */ "Bring the dumper's load to the site in one piece.",
        /* 20 */ "A long haul: drive the dump truck round both bends to the depot before the time runs out.",
        /* 21 */ "Drive the excavator to the trench.",
        /* 22 */ "Dig and load the truck again, faster this time.",
        /* 23 */ "Drive the full truck to the dump and tip it.",
        /* 24 */ "The last job: bring the truck to the excavator and load it up.",
    ];

    public static readonly int[] TimeLimits =
    [
        120, 180, 240, 180, 180, 180, 100, 130, 240, 180,
        180, 180, 180, 240, 240, 240, 240, 180, 180, 180,
        150, 180, 240, 180, 300,
    ];

    /// <summary>The drive-to-the-goal levels played in the snow scene.</summary>
    public static readonly DriveCourse[] Courses =
    [
        new(0, [new(0, -60), new(0, 70)]),
        new(20, [new(-60, -70), new(-60, 10), new(40, 10), new(40, 85)]),
    ];

    public static DriveCourse? CourseFor(int level) => Array.Find(Courses, c => c.Level == level);
}
