/*
 * Parses the hex literals for vehicles, coins and village houses once, when the shared static
 * Palette type initialises. The parts of Palette form one type, so a field name must be unique
 * across them.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The colours of the loaders, dumpers, the roller and the fire engine, of their sites and
/// of the story's village.</summary>
public static partial class Palette
{
    public static readonly Color LoaderOrange = Color.FromHex("#F08A24");
    public static readonly Color DumperGreen = Color.FromHex("#5E9E3F");
    public static readonly Color RollerRed = Color.FromHex("#C9402E");
    public static readonly Color FireRed = Color.FromHex("#D7261E");
    /// <summary>
    /// Roughly three quarters of FireRed in each channel (red 168 against 215), typed as its own
    /// literal, so a change to FireRed must be repeated here by hand.
    /// </summary>
    public static readonly Color FireRedDark = Color.FromHex("#A81B16");
    public static readonly Color SirenBlue = Color.FromHex("#2E7BFF");
    public static readonly Color LoadRock = Color.FromHex("#8D8478");
    public static readonly Color TailLamp = Color.FromHex("#C8261E");
    public static readonly Color LampGlow = Color.FromHex("#E6D999");
    public static readonly Color CoinGold = Color.FromHex("#FFD23F");
    public static readonly Color CoinGlow = Color.FromHex("#B38A00");
    public static readonly Color HouseCream = Color.FromHex("#E9DCC2");
    public static readonly Color HouseBlue = Color.FromHex("#8FB2CF");
    /// <summary>
    /// VillageProps.House passes this as the windows' Emission over a HutWindow base colour.
    /// </summary>
    public static readonly Color WindowGlow = Color.FromHex("#5A4A20");
    public static readonly Color ViewZoneBlue = Color.FromHex("#4FA3FF");
}
