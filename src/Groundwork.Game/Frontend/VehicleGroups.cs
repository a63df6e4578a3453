using Groundwork.Game.Model;

namespace Groundwork.Game.Frontend;

/// <summary>Which vehicle-choice group the selection screen shows for a level: mostly the kind of
/// vehicle the level starts (0 wheel loader, 1 dump truck, 2 excavator, 3 stone cutter, 4 dumper,
/// 5 forklift, 6 digger, 7 snow roller; 8 and 9 the tunnel and forklift sets; 10 the fire engine,
/// 11 the crew that places a charge on foot).</summary>
public static class VehicleGroups
{
    // Each entry is the machine the level hands the player: off-road 25 brings the truck, city 25
    // drives the fire engine, tunnel 1 and 3 the truck and tunnel 2 is the charge carried on foot.
    private static readonly int[] OffRoad = [1, 2, 2, 1, 0, 0, 3, 3, 0, 4, 4, 5, 5, 7, 7, 6, 6, 0, 4, 4, 1, 2, 2, 1, 1];
    private static readonly int[] City = [1, 2, 2, 1, 2, 0, 0, 0, 0, 7, 7, 7, 5, 5, 5, 7, 7, 7, 0, 0, 0, 5, 5, 5, 10];
    private static readonly int[] Tunnel = [1, 11, 1, 4, 4, 6, 6, 6, 4, 4];
    private static readonly int[] Story = [0, 0, 7, 7, 5, 5, 0, 0, 5, 5];

    /// <summary>The group for level <paramref name="level"/> of the stored mode, or null when the
    /// level is outside the mode's table.</summary>
    public static int? For(int mode, int level)
    {
        if (level < 0)
        {
            return null;
        }

        return mode switch
        {
            (int)ModeType.OFF_ROAD => At(OffRoad, level),
            (int)ModeType.CITY => At(City, level),
            (int)ModeType.TUNNEL_CONSTRUCTION => At(Tunnel, level),
            (int)ModeType.STORY => At(Story, level),
            // Every forklift level offers the forklift (the table of the first fifteen left the later ones without a group).
            (int)ModeType.FOLK_LIFTER when level < ModeProgressKeys.For(ModeType.FOLK_LIFTER).SetupEntries => level is 2 or 5 or 9 or 12 ? 9 : 5,
            _ => null,
        };
    }

    private static int? At(int[] table, int level) => level < table.Length ? table[level] : null;
}
