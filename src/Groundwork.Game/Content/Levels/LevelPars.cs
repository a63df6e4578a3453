using Groundwork.Game.Model;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// Each level's par in seconds: the time that earns three stars, set a fifth above the autopilot's
/// time (rounded up to the second). A level without a par yet (no autopilot) earns no stars; its
/// best time is still kept.
/// </summary>
public static class LevelPars
{
    private static readonly int?[] OffRoad =
    [
        17, 37, 29, 27, 14, 19, 63, 102, 16, 44,
        63, 78, 70, 35, 60, 44, 66, 38, 48, 66,
        32, 34, 29, 36, 39,
    ];

    private static readonly int?[] City =
    [
        30, 35, 29, 36, 100, 38, 22, 16, 24, 44,
        20, 40, 68, 69, 145, 58, 33, 62, 21, 34,
        27, 91, 88, 266, 35,
    ];

    private static readonly int?[] Tunnel = [25, 47, 31, 28, 45, 37, 96, 49, 42, 54];

    private static readonly int?[] Story = [15, 19, 37, 86, 73, 69, 39, 69, 164, 119];

    private static readonly int?[] Lifter =
    [
        18, 51, 21, 95, 96, 25, 130, 108, 23, 114,
        174, 18, 111, 118, 108, 25, 205, 111, 30, 63,
        134, 103, 18, 167, 250, 30, 144, 125, 307,
    ];

    private static readonly int?[] Road = [62, 69, 22, 15, 59, 77, 94, 76, 46, 23];

    /// <summary>The par of <paramref name="mode"/>'s level <paramref name="level"/>, or null.</summary>
    public static float? For(ModeType mode, int level)
    {
        var pars = mode switch
        {
            ModeType.OFF_ROAD => OffRoad,
            ModeType.CITY => City,
            ModeType.TUNNEL_CONSTRUCTION => Tunnel,
            ModeType.STORY => Story,
            ModeType.FOLK_LIFTER => Lifter,
            ModeType.ROAD_CONSTRUCTION => Road,
            _ => [],
        };
        return level >= 0 && level < pars.Length ? pars[level] : null;
    }
}
