/*
 * Holds the fixed texts, art and colours by which the modes are presented. ModePanel makes one
 * card from each entry of the table, in table order, and TitleOf looks up a title by the mode's
 * number.
 */
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>How each mode is presented on its card.</summary>
internal sealed record ModeInfo(ModeType Mode, string Title, string Tagline, VehicleArt.Kind Art, Color Sky)
{
    public static readonly ModeInfo[] All =
    [
        new(ModeType.OFF_ROAD, "OFF-ROAD", "Haul loads over the snowy hills", VehicleArt.Kind.DumpTruck, Palette.OffRoadTint),
        new(ModeType.CITY, "CITY", "Clear and build the streets of town", VehicleArt.Kind.WheelLoader, Palette.CityTint),
        new(ModeType.TUNNEL_CONSTRUCTION, "TUNNEL", "Break a way through the mountain", VehicleArt.Kind.Digger, Palette.TunnelTint),
        new(ModeType.STORY, "STORY", "One winter on the building site", VehicleArt.Kind.Excavator, Palette.StoryTint),
        new(ModeType.FOLK_LIFTER, "FORKLIFT", "Lift, carry and stack the loads", VehicleArt.Kind.Forklift, Palette.ForkliftTint),
        new(ModeType.ROAD_CONSTRUCTION, "ROAD", "Roll out the new mountain road", VehicleArt.Kind.SnowRoller, Palette.RoadTint),
    ];

    /// <summary>
    /// Uses the enum value as the index, so All must list the modes in the order of their values,
    /// starting at 0 and without gaps. A value outside the table throws. The numbers in the
    /// messages below are plain text, while the cards read their threshold from ModeGate, so a
    /// changed threshold must be changed in both places.
    /// </summary>
    public static string TitleOf(ModeType mode) => All[(int)mode].Title;

    /// <summary>The locked-mode messages, by the message index each gate names.</summary>
    public static readonly string[] LockedMessages =
    [
        "Open 8 CITY levels to unlock TUNNEL construction.",
        "Open 5 TUNNEL levels to unlock OFF-ROAD.",
        "Open 10 OFF-ROAD levels to unlock STORY.",
        "Open 5 FORKLIFT levels to unlock CITY.",
    ];
}
