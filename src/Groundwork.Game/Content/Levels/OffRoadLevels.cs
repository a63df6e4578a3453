using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>The off-road mode's level content: mission texts, time limits and the drive courses.</summary>
public static class OffRoadLevels
{
    public const int LevelCount = 25;

    public static readonly string[] Missions =
    [
        /* 0 */ "Drive the dump truck down the snowy road and park it in the yard at the end. Keep to the road!",
        /* 1 */ "Drive the excavator along the track to the dig site and park under the arch. W A S D drive.",
        /* 2 */ "Load the truck: bucket into the earth, curl it (A), lift, swing over the bed, tip it (D). Buttons work too.",
        /* 3 */ "The truck is loaded. Drive to the tipping point, press TIPPER and pull the bed lever down (K).",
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
        /* 21 */ "Drive the excavator across the snow to the trench works and park under the arch.",
        /* 22 */ "Three buckets into the truck with the levers: left swings and works the arm, right the bucket and boom.",
        /* 23 */ "Take the full truck round the bends and tip it at the tipping point. Tipped anywhere else, it is lost.",
        /* 24 */ "The last job: bring the empty truck along the long road to the excavator's loading bay.",
    ];

    public static readonly int[] TimeLimits =
    [
        120, 60, 50, 45, 180, 180, 100, 130, 240, 180,
        180, 180, 180, 240, 240, 240, 240, 180, 180, 180,
        150, 55, 50, 60, 65,
    ];

    /// <summary>The drive-to-the-goal levels played in the snow scene.</summary>
    public static readonly DriveCourse[] Courses =
    [
        new(0, [new(0, -60), new(0, 70)]),
        new(20, [new(-60, -70), new(-60, 10), new(40, 10), new(40, 85)]),
        new(1, [new(150, -20), new(150, 15), new(110, 15), new(110, 36)]),
        new(3, [new(104, 38), new(104, -6), new(76, -34)], TipAtGoal: true),
        new(21, [new(-160, 10), new(-160, 60), new(-119, 60)]),
        new(23, [new(-109, 66), new(-60, 66), new(-60, 110), new(-20, 130)], TipAtGoal: true),
        new(24, [new(-200, -60), new(-200, 20), new(-140, 20), new(-140, 66), new(-114, 66)]),
    ];

    /// <summary>The excavator's site by the old quarry: earth mound ahead, truck bay to the cab's left.</summary>
    private static readonly DigJob QuarrySite = new(22, new(110, 40), 0, new(104, 40.85f), 0, new(110, 47.8f));

    /// <summary>The trench works in the west: the excavator faces east, the truck bay to its north.</summary>
    private static readonly DigJob TrenchSite = new(23, new(-110, 60), 90, new(-109.15f, 66), 90, new(-102.2f, 60));

    /// <summary>The dig-and-load levels: the excavator loads the truck at its site.</summary>
    public static readonly DigJob[] DigJobs = [QuarrySite with { Level = 2 }, QuarrySite];

    /// <summary>Where the excavator and the truck stand in the levels that use a site without digging there.</summary>
    public static readonly Dictionary<int, DigJob> Sites = new()
    {
        [1] = QuarrySite with { Level = 1 },
        [3] = QuarrySite with { Level = 3 },
        [23] = TrenchSite,
        [24] = TrenchSite with { Level = 24 },
    };

    public static DigJob? DigJobFor(int level) => Array.Find(DigJobs, j => j.Level == level);

    public static DriveCourse? CourseFor(int level) => Array.Find(Courses, c => c.Level == level);
}
