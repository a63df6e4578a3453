using Groundwork.Platform.Settings;

namespace Groundwork.Game.Analytics;

/// <summary>Advertising configuration the game reads; fed from the settings file.</summary>
public static class KTV_AdIDs
{
    private static bool? overridden;

    /// <summary>Forward advertising events to analytics: the settings' value unless set here.</summary>
    public static bool Check_Firebase
    {
        get => overridden ?? SettingsFile.Current.Section<AdAnalyticsSettings>(AdAnalyticsSettings.SectionName).Check_Firebase;
        set => overridden = value;
    }

    /// <summary>Drops a value set here, so the settings decide again.</summary>
    public static void Reload() => overridden = null;
}
