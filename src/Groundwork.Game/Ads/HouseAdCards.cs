using Groundwork.Platform.Ads;

namespace Groundwork.Game.Ads;

/// <summary>The game's own house ad cards: each promotes another mode or vehicle of the game. The settings file may
/// list other cards; these serve when it lists none.</summary>
public static class HouseAdCards
{
    /// <summary>A fresh list of the cards, in serving order.</summary>
    public static List<HouseAdCreative> All() =>
    [
        new() { Headline = "City Builder", Body = "Clear the streets and build the new town square.", Art = "city", Accent = "#2F80ED" },
        new() { Headline = "Tunnel Construction", Body = "Drill through the mountain and haul the rock out.", Art = "tunnel", Accent = "#8E6B4A" },
        new() { Headline = "Forklift Yard", Body = "Lift, carry and stack the loads against the clock.", Art = "forklift", Accent = "#F2C94C" },
        new() { Headline = "Road Construction", Body = "Roll the snow flat and lay the road.", Art = "road", Accent = "#56CCF2" },
        new() { Headline = "Story Mode", Body = "One site, many jobs: take the crew from start to finish.", Art = "excavator", Accent = "#F2994A" },
        new() { Headline = "Dump Truck Off-road", Body = "Drive the loaded truck down the snowy track.", Art = "dumpTruck", Accent = "#27AE60" },
    ];
}
