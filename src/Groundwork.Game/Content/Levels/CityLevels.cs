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
    public const int LevelCount = 25;

    /// <summary>What the failure panel advises in the city.</summary>
    public const string FailureHint = "Keep to the streets, finish the job at the site and watch the clock.";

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
        new(10, "Snow has closed the north street: roll the snow roller along it and clear it over every orange flag.", 36),
        new(11, "Take the snow roller round the block to the depot on the avenue, collecting the coins.", 70),
        new(20, "The café wants its snow box: lift the blade (T), carry it up the avenue into the green zone, lower it (G) and back away (S).", 55),
        new(24, "Fire in the east! Drive the fire engine up the avenue and round the corner to the burning house, fast.", 60),
    ];

    private static readonly (string, float) ArmDown = (LoaderControlsHandler.LiftAxis, -1f);
    private static readonly (string, float) ArmUp = (LoaderControlsHandler.LiftAxis, 1f);
    private static readonly (string, float) RackBack = (LoaderControlsHandler.TiltAxis, 1f);

    /// <summary>The loader, snow-roller and fire-engine levels, laid out on the streets.</summary>
    public static readonly MachineLevel[] Machines =
    [
        new(5, new(0, -110), 0)
        {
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
            Course = new(24, [new(70, -130), new(70, 70), new(10, 70)], 13),
            ViewZones = [new(new(40, 70), new(2, 5), 90)],
            Cruise = 38, Corner = 16,
        },
    ];

    /// <summary>The building site: the excavator faces the earth, the truck waits to the cab's left.</summary>
    private static readonly DigJob BuildingSite = new(2, new(35, 28), 0, new(29, 28.85f), 0, new(35, 35.8f), EarthRadius: 5f);

    public static readonly DriveCourse[] Courses =
    [
        new(0, [new(-70, -120), new(-70, 0), new(35, 0), new(35, 18)]),
        new(1, [new(110, 0), new(35, 0), new(35, 18)]),
        new(3, [new(29, 24), new(29, 0), new(-70, 0), new(-70, 70), new(-105, 70)], TipAtGoal: true),
        new(4, [new(70, 140), new(70, 70), new(0, 70), new(0, 0), new(35, 0), new(35, 18)], RoadWidth: 11f),
        .. Machines.Where(m => m.Course is not null).Select(m => m.Course!),
    ];

    public static MachineLevel? MachineFor(int level) => Array.Find(Machines, m => m.Level == level);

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
        /* 1 */ ([], []),
        /* 2 */ ([], []),
        /* 3 */ ([], []),
        /* 4 */ ([], []),
    ];

    /// <summary>The site's earth mound, dug in levels 0 to 2.</summary>
    public static DigJob SiteEarth => BuildingSite;

    /// <summary>Whether the city level is built; the others show the site still being got ready.</summary>
    public static bool IsBuilt(int level) => Array.Exists(Levels, l => l.Level == level);

    /// <summary>Mission texts by level index, for the level flow.</summary>
    public static string[] Missions => [.. Enumerable.Range(0, LevelCount).Select(i => Find(i)?.Mission ?? string.Empty)];

    /// <summary>Time limits by level index, for the countdown.</summary>
    public static int[] TimeLimits => [.. Enumerable.Range(0, LevelCount).Select(i => Find(i)?.TimeLimit ?? 0)];

    private static CityLevel? Find(int level) => Array.Find(Levels, l => l.Level == level);

    /// <summary>Where the streets run: the middle of each avenue (x) and street (z).</summary>
    public static readonly float[] Grid = [-70f, 0f, 70f];

    /// <summary>The fenced building site: centre and half size.</summary>
    public static readonly (Vector2 Centre, float Half) Site = (new Vector2(35, 35), 22f);
}
