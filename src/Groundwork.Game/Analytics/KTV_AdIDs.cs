using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Analytics;

/// <summary>Advertising configuration the game reads; fed from the settings file.</summary>
public static class KTV_AdIDs
{
    private static ref bool? overridden => ref Run.overridden;
    private static ref bool fromSettings => ref Run.fromSettings;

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

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public bool? overridden;
        public bool fromSettings;
    }
}
