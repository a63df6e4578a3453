using Groundwork.Platform.Settings;

namespace Groundwork.Game.Analytics;

/// <summary>Advertising configuration the game reads; fed from the settings file.</summary>
public static class KTV_AdIDs
{
    private static bool? checkFirebase;

    /// <summary>Forward advertising events to analytics. Read from the settings on first use.</summary>
    public static bool Check_Firebase
    {
        get => checkFirebase ??= GameSettings.Current.Section<AdAnalyticsSettings>(AdAnalyticsSettings.SectionName).Check_Firebase;
        set => checkFirebase = value;
    }

    /// <summary>Forgets the value read, so the next use reads the settings again.</summary>
    public static void Reload() => checkFirebase = null;
}
