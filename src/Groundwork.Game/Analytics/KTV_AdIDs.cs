using Groundwork.Platform.Settings;

namespace Groundwork.Game.Analytics;

/// <summary>Advertising configuration the game reads; fed from the settings file.</summary>
public static class KTV_AdIDs
{
    private static bool? overridden;
    private static bool fromSettings;

    /// <summary>Forward advertising events to analytics: the settings' value unless set here.</summary>
    public static bool Check_Firebase
    {
        get => overridden ?? Volatile.Read(ref fromSettings);
        set => overridden = value;
    }

    /// <summary>Takes the value of <paramref name="settings"/> for this run; hosts call it as the run starts.</summary>
    public static void UseSettings(SettingsFile settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Volatile.Write(ref fromSettings, settings.Section<AdAnalyticsSettings>(AdAnalyticsSettings.SectionName).Check_Firebase);
    }

    /// <summary>Drops a value set here, so the settings decide again.</summary>
    public static void Reload() => overridden = null;
}
