/*
 * Holds the off-road site's content as static tables, built once when the class is first used, and
 * answers lookups by level number. Mission texts and time limits are found by array position,
 * while machine levels, courses and dig jobs carry their own level number and are searched for it.
 * The courses inside Machines are appended to Courses, which then goes with DigJobs and Sites into
 * Work. Static fields initialise from top to bottom, so each table has to stay below the ones it
 * reads. IsBuilt combines these tables with the stone and forklift levels kept in their own
 * classes.
 */
using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Vehicles;

namespace Groundwork.Game.Content.Levels;

/// <summary>The off-road mode's level content: mission texts, time limits and the drive courses.</summary>
public static class OffRoadLevels
{
    /// <summary>
    /// Levels run from 0 to 24, so 25 itself is already out of range. Nothing ties this number to
    /// the tables: a new level needs it raised together with one more entry in both Missions and
    /// TimeLimits, plus content that IsBuilt can find.
    /// </summary>
    public const int LevelCount = 25;

    /// <summary>What the failure panel of the off-road site tells the player to try next time.</summary>
    public const string FailureHint = "Keep to the track, finish the job and watch the clock.";

    /// <summary>
    /// Position alone picks the text; the numbers in the inline comments have no effect, so an
    /// entry inserted midway shifts every later mission. Entries 11 and 12 are read from the
    /// forklift dictionary while this class initialises, and a missing key there would make the
    /// whole class fail to load. Counts in the wording are typed by hand and must be kept in step
    /// with the data below: level 10's "more than one rock" matches AllowedLosses = 1, and level
    /// 19's "without losing a single rock" relies on the default of 0.
    /// </summary>
    public static readonly string[] Missions =
    [
        /* 0 */ "Drive the dump truck down the snowy road and park it in the yard at the end. Keep to the road!",
        /* 1 */ "Drive the excavator along the track to the dig site and park under the arch. W A S D drive.",
        /* 2 */ "Load the truck: bucket into the earth, curl it (A), lift, swing over the bed, tip it (D). Buttons work too.",
        /* 3 */ "The truck is loaded. Drive to the tipping point, press TIPPER and pull the bed lever down (K).",
        /* 4 */ "Clear the gateway: lower the loader's blade (G) and push all three snow blocks into the green zone beyond the gate. Mind the gate posts!",
        /* 5 */ "Lift the blade (T) and carry the snow box to the green drop zone; lower it (G) there and back away (S) to drop it. Coins on the way pay 10 each.",
        /* 6 */ "Cut the 3 marked stones: drive (W/S, A/D) the saw slowly into each and hold it there until the stone splits.",
        /* 7 */ "Boulders block the haul road: weave (W/S, A/D) and cut all 3 with the saw to clear it.",
        /* 8 */ "Scrape the gravel bank down at the orange flags: lower the blade (G) into the gravel and drive slowly over every flag.",
        /* 9 */ "Drive the dumper to the quarry. Thread between the concrete barriers: one knock and the dumper is wrecked.",
        /* 10 */ "Bring the rocks to the yard in the dumper's skip. Take the logs slowly: lose more than one rock and the job fails.",
        /* 11 */ OffRoadForkLevels.Levels[11].Mission,
        /* 12 */ OffRoadForkLevels.Levels[12].Mission,
        /* 13 */ "Drive the snow roller along the snowy road to the depot, collecting the coins on the way.",
        /* 14 */ "Clear the car park: roll the drum over every orange flag, up the left lane and back down the right one.",
        /* 15 */ "Drive the breaker (W/S, A/D) into the boulder at each chute; 5 stones must roll into the bins.",
        /* 16 */ "Break through the rock wall with the breaker, then break the chute's boulder to free its stones.",
        /* 17 */ "Take the loader along the track to the depot and squeeze through the narrow gate without touching the barriers.",
        /* 18 */ "Drive the dumper to the building site past two pairs of barriers. Touch one and the dumper is wrecked.",
        /* 19 */ "The long haul: bring the skip full of rocks over the logs and past the barriers without losing a single rock. Keep the skip down (I/K tips it).",
        /* 20 */ "A long haul: drive the dump truck round both bends to the depot before the time runs out.",
        /* 21 */ "Drive the excavator across the snow to the trench works and park under the arch.",
        /* 22 */ "Three buckets into the truck with the levers: left swings and works the arm, right the bucket and boom.",
        /* 23 */ "Take the full truck round the bends and tip it at the tipping point. Tipped anywhere else, it is lost.",
        /* 24 */ "The last job: bring the empty truck along the long road to the excavator's loading bay.",
    ];

    /// <summary>
    /// Indexed by level like Missions, laid out ten to a row for levels 0 to 9, 10 to 19 and 20 to
    /// 24. Level 17, for example, is the eighth value of the second row, 65. Levels 11 and 12 take
    /// their limits, 130 and 120, from the forklift jobs, so change those there and not here.
    /// </summary>
    public static readonly int[] TimeLimits =
    [
        33, 60, 50, 45, 27, 35, 100, 170, 30, 80,
        110, OffRoadForkLevels.Levels[11].TimeLimit, OffRoadForkLevels.Levels[12].TimeLimit, 60, 100, 80, 120, 65, 85, 120,
        60, 55, 50, 60, 65,
    ];

    /// <summary>
    /// Pairs an axis name with the value the autopilot holds on it; -1 on the lift axis lowers the
    /// blade. Level 8 shows why its place in a plan matters: the loader stops at z = 52, lowers,
    /// and only then drives to z = 66, so the blade is down before the first flag at z = 56. Must
    /// stay above Machines, or the plans would copy an empty pair with a null name.
    /// </summary>
    private static readonly (string, float) ArmDown = (LoaderControlsHandler.LiftAxis, -1f);
    /// <summary>
    /// The opposite push on the same axis. Level 5 uses it before the first drive, so the snow box
    /// is carried raised, and ArmDown follows only once the loader has reached the drop point at
    /// (-50, 164), before it backs away.
    /// </summary>
    private static readonly (string, float) ArmUp = (LoaderControlsHandler.LiftAxis, 1f);
    /// <summary>
    /// Works the tilt axis, separately from the lift. Level 4 applies it after ArmDown and before
    /// driving off, so the blade is already set when it meets the blocks.
    /// </summary>
    private static readonly (string, float) RackBack = (LoaderControlsHandler.TiltAxis, 1f);

    /// <summary>The loader, dumper and snow roller levels.</summary>
    public static readonly MachineLevel[] Machines =
    [
        new(4, new(110, 78), 0)
        {
            // The blocks lie about 8 m ahead of the start, 0.95 m apart across the way, with the
            // middle one 0.6 m further on. One straight push along x = 110 takes them through the
            // gate: the posts at 104.5 and 115.5 are 1.2 m wide, which leaves 9.8 m between their
            // inner faces. Required equals the number of blocks here, so none can be left behind;
            // change both together.
            Cargo = [new(109.05f, 86), new(110, 86.6f), new(110.95f, 86)],
            Walls = [new(new(104.5f, 93), new(1.2f, 3, 1.2f)), new(new(115.5f, 93), new(1.2f, 3, 1.2f))],
            Drop = new(new(110, 100), new(4.5f, 3.5f)),
            Required = 3,
            Plan =
            [
                AutopilotStep.Stand(0.6f, ArmDown), AutopilotStep.Stand(0.35f, RackBack),
                AutopilotStep.Drive(new(110, 0, 97), 5, 0.8f), AutopilotStep.Back(2.5f, 4),
            ],
        },
        new(5, new(-60, 128), 0)
        {
            SnowBox = true,
            Coins = [new(-60, 140), new(-56, 150)],
            Drop = new(new(-50, 164), new(3, 3), 30),
            Plan =
            [
                AutopilotStep.Stand(1.2f, ArmUp), AutopilotStep.Drive(new(-60, 0, 146), 10, 2), AutopilotStep.Drive(new(-50, 0, 164), 6, 3.7f),
                AutopilotStep.Stand(1.2f, ArmDown), AutopilotStep.Back(2, 4),
            ],
        },
        new(8, new(-130, 42), 0)
        {
            Ground = new(new(-142, 48), 24, 0.3f, Snow: false),
            DigSpots = [new(-130, 56), new(-130, 60), new(-130, 64)],
            DigDepth = 0.1f,
            Plan =
            [
                AutopilotStep.Drive(new(-130, 0, 52), 5, 0.8f), AutopilotStep.Stand(1.2f, ArmDown),
                AutopilotStep.Drive(new(-130, 0, 66), 4, 0.8f), AutopilotStep.Stand(2),
            ],
        },
        new(9, new(-150, -150), 0)
        {
            Course = new(9, [new(-150, -150), new(-150, -60), new(-100, -40), new(-100, -15), new(-100, 40)], 12),
            Coins = [new(-150, -115), new(-128, -51), new(-100, -5)],
            Walls = [new(new(-104, 8), new(4, 1.2f, 0.6f)), new(new(-96, 20), new(4, 1.2f, 0.6f))],
            Cruise = 22, Corner = 12,
        },
        new(10, new(150, -150), 0)
        {
            Course = new(10, [new(150, -150), new(150, -50), new(200, -20), new(200, 60)], 12),
            Logs = [new(new(150, -125), new(10, 0.16f, 0.3f)), new(new(150, -118), new(10, 0.16f, 0.3f)), new(new(200, 10), new(10, 0.16f, 0.3f))],
            Coins = [new(150, -90), new(200, 30)],
            AllowedLosses = 1,
            Cruise = 12, Corner = 8,
        },
        new(13, new(-200, 100), 0)
        {
            Course = new(13, [new(-200, 100), new(-200, 180), new(-140, 200)], 14),
            Coins = [new(-200, 140), new(-175, 190)],
            Cruise = 16, Corner = 10,
        },
        new(14, new(-28, -172), 0)
        {
            Ground = new(new(-40, -160), 36, 0.35f, Snow: true),
            DigSpots = [new(-28, -152), new(-28, -142), new(-28, -132), new(-16, -132), new(-16, -142), new(-16, -152)],
            DigDepth = 0.2f,
            Plan =
            [
                AutopilotStep.Drive(new(-28, 0, -120), 7, 3), AutopilotStep.Drive(new(-22, 0, -106), 6, 4),
                AutopilotStep.Drive(new(-11, 0, -111), 6, 4), AutopilotStep.Drive(new(-16, 0, -126), 6, 3),
                AutopilotStep.Drive(new(-16, 0, -158), 7, 1.5f), AutopilotStep.Stand(2),
            ],
        },
        new(17, new(230, 100), 0)
        {
            Course = new(17, [new(230, 100), new(230, 180), new(180, 220), new(120, 220)], 12),
            Walls = [new(new(225.5f, 150), new(3, 1.2f, 0.6f)), new(new(234.5f, 150), new(3, 1.2f, 0.6f))],
            ViewZones = [new(new(230, 140), new(5, 2))],
            Coins = [new(230, 125), new(205, 200), new(150, 220)],
            Cruise = 24, Corner = 12,
        },
        new(18, new(-250, -250), 0)
        {
            Course = new(18, [new(-250, -250), new(-250, -150), new(-180, -120), new(-180, -100), new(-180, -40)], 12),
            Walls = [new(new(-254, -200), new(4, 1.2f, 0.6f)), new(new(-246, -188), new(4, 1.2f, 0.6f)), new(new(-184, -80), new(4, 1.2f, 0.6f)), new(new(-176, -68), new(4, 1.2f, 0.6f))],
            Coins = [new(-250, -225), new(-215, -135), new(-180, -100)],
            Cruise = 24, Corner = 12,
        },
        new(19, new(100, -260), 0)
        {
            Course = new(19, [new(100, -260), new(100, -180), new(170, -150), new(170, -130), new(170, -60)], 12),
            Logs =
            [
                new(new(100, -235), new(10, 0.16f, 0.3f)), new(new(100, -228), new(10, 0.16f, 0.3f)), new(new(100, -221), new(10, 0.16f, 0.3f)),
                new(new(170, -120), new(10, 0.16f, 0.3f)), new(new(170, -112), new(10, 0.16f, 0.3f)),
            ],
            Walls = [new(new(166, -95), new(4, 1.2f, 0.6f)), new(new(174, -83), new(4, 1.2f, 0.6f))],
            Coins = [new(100, -200), new(140, -163), new(170, -75)],
            Cruise = 12, Corner = 8,
        },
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
        .. Machines.Where(m => m.Course is not null).Select(m => m.Course!),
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

    /// <summary>The excavator and truck levels, for the scene builder.</summary>
    public static readonly WorkSites Work = new(Courses, DigJobs, Sites);

    /// <summary>
    /// Returns the first course with this number, or null for a level without one, such as 4, which
    /// is worked from its Plan. Machine courses are found here too because Courses includes them:
    /// level 9 gives the same object as MachineFor(9).Course. The search reads the number inside
    /// the course, not the one on its MachineLevel, so the two must agree.
    /// </summary>
    public static DriveCourse? CourseFor(int level) => Array.Find(Courses, c => c.Level == level);

    /// <summary>
    /// Null means the level is not in Machines, which IsBuilt relies on to move on to its next
    /// check. A result may have no Course (levels 4, 5, 8 and 14), so test that before use. Where
    /// there is one, its first point repeats Start, and moving a machine's start means editing
    /// both.
    /// </summary>
    public static MachineLevel? MachineFor(int level) => Array.Find(Machines, m => m.Level == level);

    /// <summary>Whether the level has its course, dig site, machine job, stone work or forklift job written out.</summary>
    public static bool IsBuilt(int level) =>
        Work.Holds(level) || MachineFor(level) is not null || StoneWorkLevels.For(level) is not null || OffRoadForkLevels.For(level) is not null;
}
