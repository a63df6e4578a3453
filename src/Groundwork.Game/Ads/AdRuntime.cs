using Groundwork.Game.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Ads;

/// <summary>How scenes and hosts set up the advertising layer.</summary>
public static class AdRuntime
{
    public const string MediationObjectName = "AdmobAdsManager";
    public const string LegacyObjectName = "AdsManager";
    public const string AnalyticsObjectName = "FirebaseInit";

    /// <summary>
    /// Creates the objects the start scene holds: the mediation manager, the legacy manager and the
    /// analytics start-up check. The managers keep themselves alive across scene loads.
    /// </summary>
    public static void CreateStartSceneObjects()
    {
        new GameObject(AnalyticsObjectName).AddComponent<FirebaseInit>();
        new GameObject(MediationObjectName).AddComponent<AdmobAdsManager>();
        new GameObject(LegacyObjectName).AddComponent<AdsManager>();
    }

    /// <summary>
    /// Starts a run of the ad layer: the settings file lists the ad keys from the first run on, so players can
    /// find them. The ad flags belong to the engine, so a new run starts with their values of program start.
    /// </summary>
    public static void StartRun(SettingsFile settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _ = settings.Section<AdSettings>(AdSettings.SectionName);
        KTV_AdIDs.UseSettings(settings);
    }
}
