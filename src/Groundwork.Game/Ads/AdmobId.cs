/*
 * Holds the ad-unit ids that the ad manager picks from by format and tier. AdmobAdsManager keeps
 * separate sets for test and platform use and selects one in Awake; its ad objects and banner
 * waterfalls then read their units from that set. Named builds a complete set from a prefix, so
 * each unit can be told apart by its text.
 */
namespace Groundwork.Game.Ads;

/// <summary>One set of ad-unit ids, per format and price tier.</summary>
[Serializable]
public sealed class AdmobId
{
    /// <summary>
    /// Named stores its app argument here unchanged; the prefix goes only on the unit ids.
    /// </summary>
    public string ADMOB_APP_ID = "";
    public string ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM = "";
    public string ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM = "";
    public string ADMOB_INTERTITIAL_AD_ID_LOW_ECPM = "";
    /// <summary>
    /// Read when the video ads are first created and again each time a closed one is replaced.
    /// </summary>
    public string ADMOB_VIDEO_AD_ID_HIGH_ECPM = "";
    public string ADMOB_VIDEO_AD_ID_MEDIUM_ECPM = "";
    public string ADMOB_VIDEO_AD_ID_LOW_ECPM = "";
    /// <summary>
    /// Shared by the small and small smart banners through SmallBannerUnit, so a change here
    /// affects both.
    /// </summary>
    public string ADMOB_BANNER_AD_ID_HIGH__ECPM = "";
    public string ADMOB_BANNER_AD_ID_MEDIUM__ECPM = "";
    public string ADMOB_BANNER_AD_ID_LOW__ECPM = "";
    public string ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM = "";
    public string ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM = "";
    public string ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM = "";
    public string ADMOB_REWARDED_AD_ID_High_ECPM = "";
    public string ADMOB_REWARDED_AD_ID_Medium_ECPM = "";
    public string ADMOB_REWARDED_AD_ID_Low_ECPM = "";
    /// <summary>
    /// The one unit id without price tiers. Named adds no separator, so the prefix must bring its
    /// own: "demo/" gives "demo/rewarded-interstitial".
    /// </summary>
    public string ADMOB_REWARDED_INTERSTITIAL_AD_ID = "";

    /// <summary>A set whose ids all start with <paramref name="prefix"/>, one distinct unit per format and tier.</summary>
    public static AdmobId Named(string app, string prefix) => new()
    {
        ADMOB_APP_ID = app,
        ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM = prefix + "interstitial/high",
        ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM = prefix + "interstitial/medium",
        ADMOB_INTERTITIAL_AD_ID_LOW_ECPM = prefix + "interstitial/low",
        ADMOB_VIDEO_AD_ID_HIGH_ECPM = prefix + "video/high",
        ADMOB_VIDEO_AD_ID_MEDIUM_ECPM = prefix + "video/medium",
        ADMOB_VIDEO_AD_ID_LOW_ECPM = prefix + "video/low",
        ADMOB_BANNER_AD_ID_HIGH__ECPM = prefix + "banner/high",
        ADMOB_BANNER_AD_ID_MEDIUM__ECPM = prefix + "banner/medium",
        ADMOB_BANNER_AD_ID_LOW__ECPM = prefix + "banner/low",
        ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM = prefix + "medium-banner/high",
        ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM = prefix + "medium-banner/medium",
        ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM = prefix + "medium-banner/low",
        ADMOB_REWARDED_AD_ID_High_ECPM = prefix + "rewarded/high",
        ADMOB_REWARDED_AD_ID_Medium_ECPM = prefix + "rewarded/medium",
        ADMOB_REWARDED_AD_ID_Low_ECPM = prefix + "rewarded/low",
        ADMOB_REWARDED_INTERSTITIAL_AD_ID = prefix + "rewarded-interstitial",
    };
}
