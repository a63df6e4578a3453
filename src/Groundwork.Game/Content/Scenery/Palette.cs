/*
 * Supplies the shared colours that models, scenery and the title art read as static fields, so one
 * edit here recolours every user of that field. Values are fixed when the type initialises: most
 * are parsed from hex, while a few are built from red, green and blue fractions between 0 and 1.
 * As the fields are readonly, a prop that needs another shade takes a different field instead of
 * altering one.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>
/// Every colour the content paints with, by what it is for. One construction yellow, one steel,
/// one tyre black: models, scenery and panels take their colours from here, never from a literal.
/// </summary>
public static partial class Palette
{
    // Machines.
    public static readonly Color ConstructionYellow = Color.FromHex("#F2B52C");
    public static readonly Color MachineOrange = Color.FromHex("#E8752A");
    public static readonly Color Tyre = Color.FromHex("#24262B");
    public static readonly Color Graphite = Color.FromHex("#2B2E34");
    public static readonly Color Steel = Color.FromHex("#4A525C");
    public static readonly Color Chrome = Color.FromHex("#C9D1DA");
    public static readonly Color CabGlass = Color.FromHex("#2E4B66");
    public static readonly Color LampCream = Color.FromHex("#FFF3C4");
    public static readonly Color BeaconAmber = Color.FromHex("#FFB300");
    public static readonly Color ProBlue = Color.FromHex("#3FA9F5");
    public static readonly Color ProNavy = Color.FromHex("#2F3A4A");

    // The site.
    public static readonly Color Snow = new(0.93f, 0.95f, 0.99f);
    /// <summary>
    /// Shared by the tree crowns in SiteProps and the pine ridge in SplashArt's title picture, so a
    /// change shows in both.
    /// </summary>
    public static readonly Color Pine = Color.FromHex("#2F5D4A");
    public static readonly Color Bark = Color.FromHex("#5A4032");
    public static readonly Color Earth = Color.FromHex("#7A5A43");
    public static readonly Color Gravel = Color.FromHex("#8A7F74");
    public static readonly Color Stone = Color.FromHex("#9AA3AD");
    public static readonly Color Rock = Color.FromHex("#7D8A9C");
    /// <summary>
    /// Used for traffic cones and also for rack beams, dock and trailer edges and ramp stripes in
    /// YardProps; retinting the cones alone needs a separate field.
    /// </summary>
    public static readonly Color HazardOrange = Color.FromHex("#F26B1D");
    public static readonly Color HutOrange = Color.FromHex("#E38B2C");
    /// <summary>
    /// Also paints the door of the site hut, not only the roofs of huts and houses.
    /// </summary>
    public static readonly Color Roof = Color.FromHex("#3C4654");
    public static readonly Color HutWindow = Color.FromHex("#9CC3E0");
    public static readonly Color Concrete = Color.FromHex("#B9BEC6");
    public static readonly Color ConcreteDark = Color.FromHex("#8C929C");
    public static readonly Color Timber = Color.FromHex("#9C6B3E");
    public static readonly Color PlatformSteel = Color.FromHex("#3A4049");
    public static readonly Color GoalGreen = Color.FromHex("#34B36A");
    public static readonly Color GoalGlow = Color.FromHex("#1B5E37");
    public static readonly Color MapBlue = Color.FromHex("#2F7FD8");

    // The city block.
    public static readonly Color Asphalt = new(0.4f, 0.41f, 0.44f);
    public static readonly Color RoadMarking = new(0.95f, 0.95f, 0.92f);
    public static readonly Color Facade = Color.FromHex("#C8B8A2");
    public static readonly Color LitWindow = Color.FromHex("#FFE3A3");

    // The forklift yard.
    public static readonly Color YardFloor = Color.FromHex("#A7ADB5");
    public static readonly Color YardWall = Color.FromHex("#6F8CA8");
    public static readonly Color RackBlue = Color.FromHex("#2F64B5");
    public static readonly Color YardFence = Color.FromHex("#59606B");
    public static readonly Color DockDoor = Color.FromHex("#D9DDE3");
    public static readonly Color PalletWood = Color.FromHex("#C29058");
    public static readonly Color CrateBand = Color.FromHex("#6E4A28");
    public static readonly Color Brick = Color.FromHex("#B5523B");
    public static readonly Color Wrap = Color.FromHex("#D8E6F0");
    public static readonly Color ZoneGlow = Color.FromHex("#37E08A");
    public static readonly Color SpotGlow = Color.FromHex("#FFC640");
    public static readonly Color HopGlow = Color.FromHex("#45B6FF");
    /// <summary>
    /// Only the look of an ice patch; its grip is the 0.3 that YardProps.Build passes beside this
    /// colour.
    /// </summary>
    public static readonly Color Ice = Color.FromHex("#BFE3F5");
    public static readonly Color PackedSnow = Color.FromHex("#E4ECF4");
    public static readonly Color DrumBlue = Color.FromHex("#2D5FA0");
    public static readonly Color TrailerGrey = Color.FromHex("#5E6670");
}
