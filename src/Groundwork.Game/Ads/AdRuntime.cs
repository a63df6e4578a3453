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
    /// Starts a run of the ad layer: the process-wide ad flags take their values of program start,
    /// and the settings file lists the ad keys from the first run on, so players can find them.
    /// </summary>
    public static void StartRun(SettingsFile settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ResetForNewRun();
        _ = settings.Section<AdSettings>(AdSettings.SectionName);
        KTV_AdIDs.UseSettings(settings);
    }

    /// <summary>Puts every process-wide ad flag back to its value at program start (hosts simulating a fresh run).</summary>
    public static void ResetForNewRun()
    {
        AdmobAdsManager.ResetToInitialValues();
        AdsManager.Instance = null;
    }
}
