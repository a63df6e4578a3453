/*
 * Ties the city's levels together by level number, since one level's data is spread over several
 * tables. Levels holds the text and clock, Machines the loader, roller and fire-engine layouts,
 * and Courses takes over the courses found in Machines before Work bundles them with the dig jobs.
 * Missions and TimeLimits merge Levels with CityForkLevels into arrays indexed by level. Static
 * fields initialise from top to bottom, so a table has to stay below the ones it reads: the arm
 * inputs, Machines, Courses, Work. Two-number points are ground positions, x then z; heading 0
 * faces +z and 90 faces +x.
 */
using System.Numerics;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Vehicles;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// The city mode's levels, played in the snowy city block: one <see cref="CityLevel"/> row per level
/// that is built, and the excavator and truck work of those levels. The city's streets run on a
/// grid: avenues at x = -70, 0 and 70, streets at z = -70, 0 and 70; the fenced building site fills
/// the block north-east of the middle crossing, its gate on the street at z = 0.
/// </summary>
public static class CityLevels
{
    /// <summary>
    /// Level numbers run from 0 to 24, and this count sets the length of Missions and TimeLimits.
    /// The 19 rows of Levels and the 6 forklift jobs in CityForkLevels together fill every index.
    /// Raising it without adding a row gives the new index an empty mission and a limit of 0;
    /// adding a row numbered 25 without raising it makes IsBuilt true while both arrays still end
    /// at 24.
    /// </summary>
    public const int LevelCount = 25;

    /// <summary>What the failure panel advises in the city.</summary>
    public const string FailureHint = "Keep to the streets, finish the job at the site and watch the clock.";

    /// <summary>
    /// Look rows up by their Level, not by position: numbers 12 to 14 and 21 to 23 are forklift
    /// jobs kept in CityForkLevels, so the element at position 12 is level 15. If a number stood in
    /// both tables, the row here would win, because it is asked first. The texts are fixed strings,
    /// so counts named in them must be kept in step with Machines by hand: "all three flags" in
    /// level 6 matches its three DigSpots, and the four snow blocks of level 18 match its Cargo and
    /// its Required of 4.
    /// </summary>
    public static readonly CityLevel[] Levels =
    [
        new(0, "Drive the dump truck through the city to the building site and stop inside its gate. Keep to the streets!", 55),
        new(1, "Drive the excavator down the street to the building site and park it in the gate under the arch.", 60),
        new(2, "Load the truck from the site's earth: bucket into the earth, curl it, lift, swing over the bed and tip it.", 50),
        new(3, "The truck is loaded. Take it to the spoil yard in the west, press TIPPER and pull the bed lever (K).", 65),
        new(4, "A longer way round: bring the excavator along the avenue and the narrow street to the site gate.", 170),
        new(5, "The site wants its loader: drive it up the avenue and along the street into the building site's gate, collecting the coins.", 70),
        new(6, "The street works froze over: lower the loader's blade (G) onto the gravel and scrape along the street over all three flags.", 30),
        new(7, "Clear the crossing: lower the blade (G) and push the three snow blocks into the green zone in the middle of the crossing.", 30),
        new(8, "Frozen gravel on the avenue works: lower the blade (G) and scrape straight between the barriers over all five flags.", 40),
        new(9, "The snow roller is needed in the middle of town: bring it from the depot along the street and up the avenue, collecting the coins.", 60),
        new(10, "Snow has closed the north street: roll the snow roller along it and clear it over every orange flag.", 36),
        new(11, "Take the snow roller round the block to the depot on the avenue, collecting the coins.", 70),
        new(15, "Take the snow roller the long way round to the east depot. Concrete barriers narrow the avenue: touch one and the roller is wrecked.", 80),
        new(16, "Clear the corner: roll the drum along the street over the orange flags and keep clearing round the corner up the avenue.", 45),
        new(17, "Bring the snow roller through the narrow works gate and round the block to the north depot. Mind the barriers.", 90),
        new(18, "Four snow blocks lie on the avenue. Lower the blade (G), push them through the gate into the green zone and back away (S).", 30),
        new(19, "Scrape both patches of frozen gravel: blade down (G) over the flags, lift it (T) over the logs, lower it again for the second patch.", 60),
        new(20, "The café wants its snow box: lift the blade (T), carry it up the avenue into the green zone, lower it (G) and back away (S).", 55),
        new(24, "Fire in the east! Drive the fire engine up the avenue and round the corner to the burning house and stop in front of it: the water cannon puts the fire out.", 60),
    ];

    /// <summary>
    /// An axis paired with the value to hold on it, handed to AutopilotStep.Stand in the plans
    /// below. These three pairs must stay above Machines, whose initialiser copies them; moved
    /// below it, the steps would receive a null axis and 0. The scraping plans stop short of the
    /// first flag to lower the blade: level 8 halts at z = 21 and its first dig spot lies at z =
    /// 25.
    /// </summary>
    private static readonly (string, float) ArmDown = (LoaderControlsHandler.LiftAxis, -1f);
    /// <summary>
    /// Opposite input on the same axis, for plans that must carry the blade over something. In
    /// level 19 the loader halts at z = 34, raises the arm, passes the logs at z = 37 and 39.5,
    /// halts at 41.5 and lowers again with the same 1.4 stand, ahead of the second patch's first
    /// spot at z = 44. Moving the logs or the spots means moving these halts too.
    /// </summary>
    private static readonly (string, float) ArmUp = (LoaderControlsHandler.LiftAxis, 1f);
    /// <summary>
    /// Used by the two block-pushing plans, levels 7 and 18, straight after a shorter ArmDown stand
    /// (0.6, against 1.2 when scraping) and before the loader moves. Both plans then end their
    /// drive 3 short of the drop zone's centre, as the blocks are pushed ahead of the machine: z =
    /// -77 for a centre at -74, and z = 87 for one at 84.
    /// </summary>
    private static readonly (string, float) RackBack = (LoaderControlsHandler.TiltAxis, 1f);

    /// <summary>The loader, snow-roller and fire-engine levels, laid out on the streets.</summary>
    public static readonly MachineLevel[] Machines =
    [
        new(5, new(0, -110), 0)
        {
            // The course repeats the level number because Courses lifts it out of this row, where
            // the row's own number is no longer at hand. Its first point equals the row's start
            // position, and its later points turn on the street grid: 110 up the avenue, 35 east,
            // then 14 north. The building site's edge is at z = 13 (centre 35 less half size 22),
            // so the goal lies 1 inside it. The coins sit on these legs and have to move with
            // them.
            Course = new(5, [new(0, -110), new(0, 0), new(35, 0), new(35, 14)], 12),
            Coins = [new(0, -80), new(0, -40), new(18, 0)],
            Cruise = 16, Corner = 9,
        },
        new(6, new(-50, -70), 90)
        {
            Ground = new(new(-34, -79), 18, 0.3f, Snow: false),
            DigSpots = [new(-24, -70), new(-21, -70), new(-18, -70)],
            Plan =
            [
                AutopilotStep.Drive(new(-30, 0, -70), 5, 0.8f), AutopilotStep.Stand(1.2f, ArmDown),
                AutopilotStep.Drive(new(-20.5f, 0, -70), 4, 0.8f), AutopilotStep.Stand(2),
            ],
        },
        new(7, new(0, -100), 0)
        {
            Cargo = [new(-0.95f, -88), new(0, -87.4f), new(0.95f, -88)],
            Drop = new(new(0, -74), new(4.5f, 3.5f)),
            Required = 3,
            Plan =
            [
                AutopilotStep.Stand(0.6f, ArmDown), AutopilotStep.Stand(0.35f, RackBack),
                AutopilotStep.Drive(new(0, 0, -77), 5, 0.8f), AutopilotStep.Back(2.5f, 4),
            ],
        },
        new(8, new(70, 8), 0)
        {
            Ground = new(new(58, 18), 24, 0.3f, Snow: false),
            DigSpots = [new(70, 25), new(70, 29), new(70, 33), new(70, 37), new(70, 41)],
            Walls = [new(new(64, 33), new(0.6f, 1.2f, 18)), new(new(76, 33), new(0.6f, 1.2f, 18))],
            Plan =
            [
                AutopilotStep.Drive(new(70, 0, 21), 5, 0.8f), AutopilotStep.Stand(1.2f, ArmDown),
                AutopilotStep.Drive(new(70, 0, 44), 4, 0.8f), AutopilotStep.Stand(2),
            ],
        },
        new(9, new(-130, -70), 90)
        {
            Course = new(9, [new(-130, -70), new(-70, -70), new(-70, 0), new(-20, 0)], 12),
            Coins = [new(-100, -70), new(-70, -35), new(-45, 0)],
            Cruise = 16, Corner = 9,
        },
        new(10, new(-52, 70), 90)
        {
            Ground = new(new(-40, 52), 36, 0.35f, Snow: true),
            DigSpots = [new(-34, 70), new(-26, 70), new(-18, 70), new(-10, 70)],
            DigDepth = 0.2f,
            Plan = [AutopilotStep.Drive(new(-2, 0, 70), 7, 1.5f), AutopilotStep.Stand(2)],
        },
        new(11, new(70, -120), 0)
        {
            Course = new(11, [new(70, -120), new(70, -70), new(0, -70), new(0, -30)], 12),
            Coins = [new(70, -95), new(35, -70), new(0, -50)],
            Cruise = 16, Corner = 9,
        },
        new(15, new(0, 130), 180)
        {
            Course = new(15, [new(0, 130), new(0, 70), new(70, 70), new(70, -40)], 12),
            Walls =
            [
                new(new(66, 40), new(4, 1.2f, 0.6f)), new(new(74, 28), new(4, 1.2f, 0.6f)),
                new(new(66, -16), new(4, 1.2f, 0.6f)), new(new(74, -28), new(4, 1.2f, 0.6f)),
            ],
            Coins = [new(0, 100), new(35, 70), new(70, 10)],
            Cruise = 16, Corner = 9,
        },
        new(16, new(30, -71), 90)
        {
            Ground = new(new(38, -84), 46, 0.35f, Snow: true),
            DigSpots = [new(44, -71), new(52, -71), new(60, -71), new(71, -58), new(71, -50), new(71, -42)],
            DigDepth = 0.2f,
            Plan =
            [
                AutopilotStep.Drive(new(67, 0, -71), 7, 3), AutopilotStep.Drive(new(71, 0, -60), 5, 3),
                AutopilotStep.Drive(new(71, 0, -39), 7, 1.5f), AutopilotStep.Stand(2),
            ],
        },
        new(17, new(-130, 0), 90)
        {
            Course = new(17, [new(-130, 0), new(-70, 0), new(-70, 70), new(0, 70), new(0, 125)], 12),
            Walls = [new(new(-73.6f, 35), new(3, 1.2f, 0.6f)), new(new(-66.4f, 35), new(3, 1.2f, 0.6f))],
            ViewZones = [new(new(-70, 25), new(5, 2))],
            Coins = [new(-100, 0), new(-70, 50), new(-35, 70), new(0, 100)],
            Cruise = 16, Corner = 9,
        },
        new(18, new(-70, 120), 180)
        {
            Cargo = [new(-70.95f, 108), new(-70, 107.4f), new(-69.05f, 108), new(-70, 100)],
            Walls = [new(new(-74.8f, 94), new(3, 1.2f, 0.6f)), new(new(-65.2f, 94), new(3, 1.2f, 0.6f))],
            Drop = new(new(-70, 84), new(4.5f, 3.5f)),
            Required = 4,
            Plan =
            [
                AutopilotStep.Stand(0.6f, ArmDown), AutopilotStep.Stand(0.35f, RackBack),
                AutopilotStep.Drive(new(-70, 0, 87), 5, 0.8f), AutopilotStep.Back(2.5f, 4),
            ],
        },
        new(19, new(-70, 10), 0)
        {
            Ground = new(new(-88, 18), 36, 0.3f, Snow: false),
            DigSpots = [new(-70, 24), new(-70, 28), new(-70, 32), new(-70, 44), new(-70, 48), new(-70, 52)],
            Logs = [new(new(-70, 37), new(10, 0.16f, 0.3f)), new(new(-70, 39.5f), new(10, 0.16f, 0.3f))],
            Plan =
            [
                AutopilotStep.Drive(new(-70, 0, 20), 5, 0.8f), AutopilotStep.Stand(1.2f, ArmDown),
                AutopilotStep.Drive(new(-70, 0, 34), 4, 0.8f), AutopilotStep.Stand(1.4f, ArmUp),
                AutopilotStep.Drive(new(-70, 0, 41.5f), 4, 0.8f), AutopilotStep.Stand(1.4f, ArmDown),
                AutopilotStep.Drive(new(-70, 0, 55), 4, 0.8f), AutopilotStep.Stand(2),
            ],
        },
        new(20, new(-70, -40), 0)
        {
            SnowBox = true,
            Coins = [new(-70, -25), new(-58, 0)],
            Drop = new(new(-40, 0), new(3, 3), 90),
            Plan =
            [
                AutopilotStep.Stand(1.2f, ArmUp), AutopilotStep.Drive(new(-70, 0, -8), 12, 3), AutopilotStep.Drive(new(-40, 0, 0), 6, 3.7f),
                AutopilotStep.Stand(1.2f, ArmDown), AutopilotStep.Back(2, 4),
            ],
        },
        new(24, new(70, -130), 0)
        {
            // The house burns on the north side of the street, across the crossing ahead of the
            // goal, where the engine's crew sees it on arrival; neighbours watch from the pavements.
            Course = new(24, [new(70, -130), new(70, 70), new(10, 70)], 13, Fire: new(new(-14, 81), 180,
                [new(-23, 79), new(-24.5f, 78.6f), new(-22, 78.2f), new(-25.5f, 79.3f), new(-12, 61.5f), new(-14.5f, 61.2f), new(-16.5f, 61.7f), new(-10.5f, 61.3f)])),
            ViewZones = [new(new(40, 70), new(2, 5), 90)],
            Cruise = 38, Corner = 16,
        },
    ];

    /// <summary>The building site: the excavator faces the earth, the truck waits to the cab's left.</summary>
    private static readonly DigJob BuildingSite = new(2, new(35, 28), 0, new(29, 28.85f), 0, new(35, 35.8f), EarthRadius: 5f);

    /// <summary>
    /// Four excavator and truck courses written out here, followed by the six that Machines
    /// carries, for levels 5, 9, 11, 15, 17 and 24. The filter drops rows that have a Plan instead
    /// of a Course, which is why the null-forgiving select holds. Levels 0, 1 and 4 all end at (35,
    /// 18), 5 inside the site's edge, while level 3 starts within the site and ends at the spoil
    /// yard. Changing a route's length also calls for a look at the level's TimeLimit: level 0
    /// covers 243 in 55 seconds.
    /// </summary>
    public static readonly DriveCourse[] Courses =
    [
        new(0, [new(-70, -120), new(-70, 0), new(35, 0), new(35, 18)]),
        new(1, [new(110, 0), new(35, 0), new(35, 18)]),
        new(3, [new(29, 24), new(29, 0), new(-70, 0), new(-70, 70), new(-105, 70)], TipAtGoal: true),
        new(4, [new(70, 140), new(70, 70), new(0, 70), new(0, 0), new(35, 0), new(35, 18)], RoadWidth: 11f),
        .. Machines.Where(m => m.Course is not null).Select(m => m.Course!),
    ];

    /// <summary>
    /// Searches by the row's Level, as positions differ from numbers: the first row is level 5.
    /// Levels 0 to 4 and the forklift jobs have no row, so callers must be ready for no result.
    /// </summary>
    public static MachineLevel? MachineFor(int level) => Array.Find(Machines, m => m.Level == level);

    /// <summary>
    /// Level 2 is the digging level and passes BuildingSite itself; levels 0, 1, 3 and 4 get copies
    /// that differ only in Level, so a change to the mound or the truck's place reaches all five.
    /// Each key repeats its copy's Level and the two must agree. Both Courses and BuildingSite have
    /// to be initialised above this line, or null would be passed on.
    /// </summary>
    public static readonly WorkSites Work = new(Courses, [BuildingSite], new Dictionary<int, DigJob>
    {
        [0] = BuildingSite with { Level = 0 },
        [1] = BuildingSite with { Level = 1 },
        [3] = BuildingSite with { Level = 3 },
        [4] = BuildingSite with { Level = 4 },
    });

    /// <summary>The intro shots by cut-scene camera index: where the camera flies while the level's
    /// vehicle waits, ending behind it for the hand-over.</summary>
    public static readonly (Vector3[] Positions, Vector3[] LookAts)[] CutScenes =
    [
        /* 0 */ ([new(-60, 55, 90), new(0, 42, 45), new(0, 16, 8), new(0, 10, -60), new(0, 4.5f, -118.5f)],
                 [new(35, 0, 35), new(35, 0, 20), new(20, 0, -10), new(0, 0, -100), new(0, 1.5f, -104)]),
        /* 1 */ ([new(-20, 60, 20), new(-70, 30, 20), new(-70, 12, -40), new(-110, 9, -70), new(-138.5f, 6, -70)],
                 [new(-70, 0, -20), new(-70, 0, -40), new(-100, 0, -70), new(-130, 0, -70), new(-124, 1.5f, -70)]),
        /* 2 */ ([new(0, 60, 30), new(0, 35, -40), new(-20, 18, -70), new(-48, 8, -64), new(-68, 4.5f, -70)],
                 [new(0, 0, -40), new(-30, 0, -70), new(-50, 0, -70), new(-56, 1, -70), new(-56, 1.5f, -70)]),
        /* 3 */ ([new(0, 55, 40), new(-70, 30, 40), new(-70, 14, 80), new(-62, 8, 104), new(-70, 4.5f, 128.5f)],
                 [new(-70, 0, 90), new(-70, 0, 84), new(-70, 0, 100), new(-70, 0, 110), new(-70, 1.5f, 114)]),
        /* 4 */ ([new(-70, 60, 60), new(-70, 40, 20), new(-70, 20, -20), new(-62, 8, -56), new(-70, 4.5f, -68)],
                 [new(-70, 0, -20), new(-70, 0, -30), new(-70, 0, -40), new(-70, 1, -60), new(-70, 1.5f, -56)]),
    ];

    /// <summary>The site's earth mound, dug in levels 0 to 2.</summary>
    public static DigJob SiteEarth => BuildingSite;

    /// <summary>Whether the city level is built; the others show the site still being got ready.</summary>
    public static bool IsBuilt(int level) => Array.Exists(Levels, l => l.Level == level) || CityForkLevels.For(level) is not null;

    /// <summary>Mission texts by level index, for the level flow.</summary>
    public static string[] Missions => [.. Enumerable.Range(0, LevelCount).Select(i => Find(i)?.Mission ?? CityForkLevels.For(i)?.Mission ?? string.Empty)];

    /// <summary>Time limits by level index, for the countdown.</summary>
    public static int[] TimeLimits => [.. Enumerable.Range(0, LevelCount).Select(i => Find(i)?.TimeLimit ?? CityForkLevels.For(i)?.TimeLimit ?? 0)];

    /// <summary>
    /// Returns null for a number without a row, which lets Missions and TimeLimits fall through to
    /// CityForkLevels. Find(12) is null, so level 12 takes the forklift job's 115 seconds, while
    /// Find(15) gives the row at position 12 with its 80. With a duplicated number the earlier row
    /// is returned.
    /// </summary>
    private static CityLevel? Find(int level) => Array.Find(Levels, l => l.Level == level);

    /// <summary>Where the streets run: the middle of each avenue (x) and street (z).</summary>
    public static readonly float[] Grid = [-70f, 0f, 70f];

    /// <summary>The fenced building site: centre and half size.</summary>
    public static readonly (Vector2 Centre, float Half) Site = (new Vector2(35, 35), 22f);
}
