using System.Numerics;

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
    ];

    /// <summary>The building site: the excavator faces the earth, the truck waits to the cab's left.</summary>
    private static readonly DigJob BuildingSite = new(2, new(35, 28), 0, new(29, 28.85f), 0, new(35, 35.8f), EarthRadius: 5f);

    public static readonly DriveCourse[] Courses =
    [
        new(0, [new(-70, -120), new(-70, 0), new(35, 0), new(35, 18)]),
        new(1, [new(110, 0), new(35, 0), new(35, 18)]),
        new(3, [new(29, 24), new(29, 0), new(-70, 0), new(-70, 70), new(-105, 70)], TipAtGoal: true),
        new(4, [new(70, 140), new(70, 70), new(0, 70), new(0, 0), new(35, 0), new(35, 18)], RoadWidth: 11f),
    ];

    public static readonly WorkSites Work = new(Courses, [BuildingSite], new Dictionary<int, DigJob>
    {
        [0] = BuildingSite with { Level = 0 },
        [1] = BuildingSite with { Level = 1 },
        [3] = BuildingSite with { Level = 3 },
        [4] = BuildingSite with { Level = 4 },
    });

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
