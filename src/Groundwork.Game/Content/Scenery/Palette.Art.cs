/*
 * Holds the colours of the painted pictures as fields of the partial class Palette, so each name
 * must be unique across the whole class, scene colours included. The values are made by calls to
 * FromHex when the class is initialised. They are therefore not compile-time constants and cannot
 * serve as case labels or default arguments.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The colours of the pictures painted in code: title art, vehicle art, level pictures, mode cards.</summary>
public static partial class Palette
{
    // Start screen.
    public static readonly Color CardNight = Color.FromHex("#0B1220");
    public static readonly Color CardGlow = Color.FromHex("#3A2A12");
    public static readonly Color TitleSkyTop = Color.FromHex("#2F6DB8");
    public static readonly Color TitleSkyLow = Color.FromHex("#FBDDB0");
    public static readonly Color TitleSun = Color.FromHex("#FFF4DE");
    /// <summary>
    /// The peak and snow colours come in pairs, each with a darker, bluer shade for the side away
    /// from the light.
    /// </summary>
    public static readonly Color TitlePeak = Color.FromHex("#DCE7F5");
    public static readonly Color TitlePeakShade = Color.FromHex("#8FA6C4");
    public static readonly Color TitleSnow = Color.FromHex("#F3F7FC");
    public static readonly Color TitleSnowShade = Color.FromHex("#BFD0E6");

    // Vehicle art of the selection cards.
    public static readonly Color ArtSteel = Color.FromHex("#8B95A3");
    public static readonly Color ArtGlass = Color.FromHex("#7FB4DE");
    public static readonly Color ArtLight = Color.FromHex("#D5DCE4");
    public static readonly Color ArtStage = Color.FromHex("#9FC3E6");
    public static readonly Color ArtCrate = Color.FromHex("#C48A4A");
    /// <summary>
    /// About 15 steps lighter than ArtCrate in each channel, which keeps the hue while setting the
    /// two tones apart.
    /// </summary>
    public static readonly Color ArtCrateLight = Color.FromHex("#D39A58");

    // Mode cards.
    public static readonly Color OffRoadTint = Color.FromHex("#7DB7E8");
    public static readonly Color CityTint = Color.FromHex("#9BB4D6");
    public static readonly Color TunnelTint = Color.FromHex("#8E9AAE");
    /// <summary>
    /// The one warm tint of the six; in the others blue is stronger than red.
    /// </summary>
    public static readonly Color StoryTint = Color.FromHex("#E9A777");
    public static readonly Color ForkliftTint = Color.FromHex("#86C9B3");
    public static readonly Color RoadTint = Color.FromHex("#B5A6DA");

    // Level pictures: sky top, sky low, far ridge, near ridge, snow of each.
    public static readonly Color MorningSkyTop = Color.FromHex("#5EA3E6"), MorningSkyLow = Color.FromHex("#CFE6F7"),
        MorningFar = Color.FromHex("#7D93AD"), MorningNear = Color.FromHex("#5E6F84"), MorningSnow = Color.FromHex("#F4F8FC");
    /// <summary>
    /// In all six level sets the sky lightens towards the horizon, the near ridge is darker than
    /// the far one, and the snow is the lightest colour. A new set should keep that order so the
    /// layers stay readable. These ridges are the only brown ones.
    /// </summary>
    public static readonly Color NoonSkyTop = Color.FromHex("#3D8BDB"), NoonSkyLow = Color.FromHex("#BBDDF5"),
        NoonFar = Color.FromHex("#8C7F74"), NoonNear = Color.FromHex("#6E6259"), NoonSnow = Color.FromHex("#EEF2F6");
    /// <summary>
    /// The only set whose low sky is warm, with red well above blue.
    /// </summary>
    public static readonly Color DuskSkyTop = Color.FromHex("#4B4E9B"), DuskSkyLow = Color.FromHex("#F2A46B"),
        DuskFar = Color.FromHex("#5B5E8C"), DuskNear = Color.FromHex("#3E4168"), DuskSnow = Color.FromHex("#E6E2F0");
    public static readonly Color ValleySkyTop = Color.FromHex("#6FB3D9"), ValleySkyLow = Color.FromHex("#E3F1F7"),
        ValleyFar = Color.FromHex("#3F6B5C"), ValleyNear = Color.FromHex("#2D5245"), ValleySnow = Color.FromHex("#F2F7F5");
    /// <summary>
    /// Even the snow is dimmed here, so it does not glare against the dark ridges.
    /// </summary>
    public static readonly Color NightSkyTop = Color.FromHex("#101C3A"), NightSkyLow = Color.FromHex("#34507E"),
        NightFar = Color.FromHex("#26344F"), NightNear = Color.FromHex("#1B2538"), NightSnow = Color.FromHex("#B9C8DE");
    public static readonly Color LakeSkyTop = Color.FromHex("#86B9E8"), LakeSkyLow = Color.FromHex("#F4F6F8"),
        LakeFar = Color.FromHex("#A7B8CB"), LakeNear = Color.FromHex("#8296AD"), LakeSnow = Color.FromHex("#FFFFFF");
}
