/*
 * Holds the worker, stone and tunnel colours as literals parsed once at type initialisation.
 * Nothing here is derived from another field, which matters because C# leaves the order of static
 * initialisers across the parts of a partial class undefined.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The colours of the crew on foot, the stone works and the tunnel site.</summary>
public static partial class Palette
{
    // The worker.
    public static readonly Color HiVisOrange = Color.FromHex("#FF7A1A");
    public static readonly Color Reflective = Color.FromHex("#E8F0F2");
    public static readonly Color WorkTrousers = Color.FromHex("#2F3A4C");
    public static readonly Color Skin = Color.FromHex("#E0B48E");
    public static readonly Color BootLeather = Color.FromHex("#3B2B20");

    // Stone works.
    public static readonly Color Granite = Color.FromHex("#8E8A86");
    public static readonly Color GraniteCut = Color.FromHex("#C4BDB3");
    /// <summary>
    /// Has the same value as GradeHigh but is a separate field, so retinting the sparks leaves the
    /// grade overlay alone.
    /// </summary>
    public static readonly Color Spark = Color.FromHex("#FFB347");
    public static readonly Color Charge = Color.FromHex("#C8372D");

    // Tunnel.
    public static readonly Color TunnelLining = Color.FromHex("#6E737B");
    public static readonly Color RockFace = Color.FromHex("#5E5A57");
    public static readonly Color TunnelLamp = Color.FromHex("#FFE3A1");
    public static readonly Color RailSteel = Color.FromHex("#5B6169");
    public static readonly Color Sleeper = Color.FromHex("#5C4330");
    public static readonly Color Spoil = Color.FromHex("#6B5646");
}
