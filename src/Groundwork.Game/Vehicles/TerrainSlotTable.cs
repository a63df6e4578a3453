using Groundwork.Game.Model;

namespace Groundwork.Game.Vehicles;

/// <summary>Which candidate terrain a level digs, and whether the excavator bucket passes through the ground.</summary>
internal static class TerrainSlotTable
{
    /// <summary>What level start does for a mode and level.</summary>
    /// <param name="MakeBucketTrigger">make the bucket's collider a trigger first</param>
    /// <param name="Slot">candidate that becomes the dug terrain (then shown), or null</param>
    /// <param name="ShowOnly">candidate only shown, the dug terrain staying the scene's, or null</param>
    internal readonly record struct Choice(bool MakeBucketTrigger, int? Slot, int? ShowOnly);

    public static Choice For(ModeType mode, int level) => (mode, level) switch
    {
        (ModeType.OFF_ROAD, 0 or 1) => new(false, null, 4),
        (ModeType.OFF_ROAD, 2) => new(false, 4, null),
        (ModeType.OFF_ROAD, 8) => new(true, 2, null),
        (ModeType.OFF_ROAD, 13 or 14) => new(false, 3, null),
        (ModeType.OFF_ROAD, 22) => new(false, 5, null),
        (ModeType.CITY, 0 or 1 or 2) => new(true, 5, null),
        (ModeType.CITY, 5 or 6) => new(true, 0, null),
        (ModeType.CITY, 8) => new(true, 2, null),
        (ModeType.CITY, 9 or 10) => new(true, 3, null),
        (ModeType.CITY, 15 or 16) => new(true, 4, null),
        (ModeType.CITY, 18 or 19) => new(true, 5, null),
        (ModeType.STORY, 0 or 1) => new(true, 0, null),
        (ModeType.STORY, 2 or 3) => new(true, 3, null),
        (ModeType.STORY, 6 or 7) => new(true, 5, null),
        (ModeType.STORY, 15 or 16) => new(true, 4, null),
        _ => new(false, null, null),
    };

    /// <summary>Levels whose wheel loader digs.</summary>
    public static bool LoaderDigs(ModeType mode, int level) => (mode, level) switch
    {
        (ModeType.OFF_ROAD, 8) or (ModeType.STORY, 1 or 7) or (ModeType.CITY, 6 or 8 or 19) => true,
        _ => false,
    };

    /// <summary>Levels whose snow roller clears snow.</summary>
    public static bool SnowRollerDigs(ModeType mode, int level) => (mode, level) switch
    {
        (ModeType.CITY, 10 or 16) or (ModeType.OFF_ROAD, 14) or (ModeType.STORY, 3) => true,
        _ => false,
    };
}
