/*
 * Runs the rewarded video through three tiers and pays the player through the NotifyReward
 * callback. LoadRewardedVideo requests the current tier's ad; a High or Medium failure moves the
 * tier down and raises an event that calls it again, while a Low failure resets the tier to High
 * and waits for the next call. ShowRewardedVideo stores the caller's callback and shows a loaded
 * ad, whose events then report the opening, the reward and the close. The close reloads from High.
 * Each ad event is dropped unless its tier is still the current one.
 */
using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The rewarded video: the interstitial's waterfall, plus the reward callback of the latest show request.
public sealed partial class AdmobAdsManager
{
    public RewardedAd? rewardBasedVideoHighEcpm;
    public RewardedAd? rewardBasedVideoMediumEcpm;
    public RewardedAd? rewardBasedVideoLowEcpm;

    public static ref bool RewardVideo_High_ECPM => ref RewardedVideoState.RewardVideo_High_ECPM;
    public static ref bool RewardVideo_Medium_Ecpm => ref RewardedVideoState.RewardVideo_Medium_Ecpm;
    public static ref bool RewardVideo_Low_Ecpm => ref RewardedVideoState.RewardVideo_Low_Ecpm;

    public delegate void RewardVideoMediumEcpm();
    public delegate void RewardVideoLowEcpm();

    /// <summary>
    /// Three names differ by little: RewardVideoMediumEcpm is the delegate type,
    /// RewardVideoMediumECPM the event and RewardVideo_Medium_Ecpm the tier flag. The Low names
    /// follow the same pattern.
    /// </summary>
    public static event RewardVideoMediumEcpm? RewardVideoMediumECPM
    {
        add => RewardedVideoState.RewardVideoMediumECPM += value;
        remove => RewardedVideoState.RewardVideoMediumECPM -= value;
    }
    public static event RewardVideoLowEcpm? RewardVideoLowECPM
    {
        add => RewardedVideoState.RewardVideoLowECPM += value;
        remove => RewardedVideoState.RewardVideoLowECPM -= value;
    }

    /// <summary>
    /// Low is what remains when the other two flags do not decide the tier, so RewardVideo_Low_Ecpm
    /// is not read here.
    /// </summary>
    private static EcpmTier RewardVideoTier
    {
        get => TierOf(RewardVideo_High_ECPM, RewardVideo_Medium_Ecpm);
        set => SetTier(value, out RewardVideo_High_ECPM, out RewardVideo_Medium_Ecpm, out RewardVideo_Low_Ecpm);
    }

    private RewardedAd? RewardedOf(EcpmTier tier) => Pick(tier, rewardBasedVideoHighEcpm, rewardBasedVideoMediumEcpm, rewardBasedVideoLowEcpm);

    /// <summary>
    /// An ad object is created for one unit id, so a replacement must use the id of the tier whose
    /// field it goes into.
    /// </summary>
    private string RewardedUnit(EcpmTier tier) => Pick(tier, ADMOB_ID.ADMOB_REWARDED_AD_ID_High_ECPM,
        ADMOB_ID.ADMOB_REWARDED_AD_ID_Medium_ECPM, ADMOB_ID.ADMOB_REWARDED_AD_ID_Low_ECPM);

    /// <summary>
    /// A missing ad object counts as not ready, since null compared with true gives false.
    /// </summary>
    public override bool IsRewardedAdReady() => RewardedOf(RewardVideoTier)?.IsLoaded() == true;

    public override void LoadRewardedVideo()
    {
        // Readiness is checked for the current tier alone. After a failure the status is
        // NoInventory, which lets the fall-through call through.
        if (!isAdmobInitialized || IsRewardedAdReady() || rAdStatus == AdLoadingStatus.Loading || AdTypes != AdType.Ad)
            return;
        if (!IsReachable)
            return;

        var tier = RewardVideoTier;
        Say("QZ >> Admob:rad:LoadRequest" + Sfx(tier));
        // High listens on the Medium event and leaves the Low one; Medium does the reverse. A
        // Medium request may run inside the Medium event's own invocation, and removing the
        // handler there does not disturb the call in progress, because delegates are immutable.
        if (tier == EcpmTier.High)
        {
            RewardVideoMediumECPM -= LoadRewardedVideo;
            RewardVideoMediumECPM += LoadRewardedVideo;
            RewardVideoLowECPM -= LoadRewardedVideo;
        }
        else if (tier == EcpmTier.Medium)
        {
            RewardVideoLowECPM -= LoadRewardedVideo;
            RewardVideoLowECPM += LoadRewardedVideo;
            RewardVideoMediumECPM -= LoadRewardedVideo;
        }
        Ga(Pick(tier, AdmobGAEvents.LoadRewardedAd_H_Ecpm, AdmobGAEvents.LoadRewardedAd_M_Ecpm, AdmobGAEvents.LoadRewardedAd_L_Ecpm));
        var ad = RewardedOf(tier);
        // Handlers go on before LoadAd, so that no result can arrive unheard.
        ListenRewarded(ad, tier);
        ad?.LoadAd(NewRequest());
        rAdStatus = AdLoadingStatus.Loading;
    }

    /// <summary>
    /// The tier comparison sits inside the OnMain action, so it uses the tier at the time the
    /// action runs, not the one at the time the event fired.
    /// </summary>
    private void ListenRewarded(RewardedAd? ad, EcpmTier tier)
    {
        if (!FirstListen(ad))
            return;
        if (tier == EcpmTier.Medium)
            Say("QZ >>BindRewarded2");
        ad!.Loaded += (_, _) => OnMain(() => { if (RewardVideoTier == tier) RewardedLoaded(tier); });
        ad.FailedToLoad += (_, error) => OnMain(() => { if (RewardVideoTier == tier) RewardedFailed(tier, error); });
        ad.Opening += (_, _) => OnMain(() => { if (RewardVideoTier == tier) RewardedOpening(tier); });
        ad.FailedToShow += (_, _) => OnMain(() => { if (RewardVideoTier == tier) RewardedFailedToShow(); });
        ad.UserEarnedReward += (_, _) => OnMain(() => { if (RewardVideoTier == tier) RewardedEarned(tier); });
        ad.Closed += (_, _) => OnMain(() => { if (RewardVideoTier == tier) RewardedClosed(tier); });
    }

    /// <summary>
    /// Drops the subscription to the event that a failure of this tier would raise; Low has none.
    /// </summary>
    private void RemoveRewardedFallThrough(EcpmTier tier)
    {
        if (tier == EcpmTier.High)
            RewardVideoMediumECPM -= LoadRewardedVideo;
        else if (tier == EcpmTier.Medium)
            RewardVideoLowECPM -= LoadRewardedVideo;
    }

    /// <summary>
    /// The tier is the current one already, so setting it again just rewrites the three flags
    /// consistently.
    /// </summary>
    private void RewardedLoaded(EcpmTier tier)
    {
        rAdStatus = AdLoadingStatus.Loaded;
        Say("QZ >> Admob:rad:Loaded" + Sfx(tier));
        Ga(Pick(tier, AdmobGAEvents.RewardedAdLoaded_H_Ecpm, AdmobGAEvents.RewardedAdLoaded_M_Ecpm, AdmobGAEvents.RewardedAdLoaded_L_Ecpm));
        RemoveRewardedFallThrough(tier);
        RewardVideoTier = tier;
    }

    /// <summary>
    /// If no tier has an ad, one LoadRewardedVideo call can lead to three requests, High, Medium
    /// and Low, and ends with the tier at High and the status at NoInventory. Tier and status have
    /// to change before the event is raised, because the handler reads both.
    /// </summary>
    private void RewardedFailed(EcpmTier tier, AdError error)
    {
        rAdStatus = AdLoadingStatus.NoInventory;
        Say("QZ >> Admob:rad:NoInventory" + Sfx(tier) + " :: " + error);
        Ga(Pick(tier, AdmobGAEvents.RewardedAdNoInventory_H_ECPM, AdmobGAEvents.RewardedAdNoInventory_M_ECPM, AdmobGAEvents.RewardedAdNoInventory_L_ECPM));
        switch (tier)
        {
            case EcpmTier.High:
                RewardVideoTier = EcpmTier.Medium;
                RewardedVideoState.RewardVideoMediumECPM?.Invoke();
                break;
            case EcpmTier.Medium:
                RewardVideoTier = EcpmTier.Low;
                RewardedVideoState.RewardVideoLowECPM?.Invoke();
                break;
            default:
                // Low is the one tier whose object is replaced after a failed load. The new object
                // gets its handlers from ListenRewarded at the next Low request.
                rewardBasedVideoLowEcpm = new RewardedAd(RewardedUnit(EcpmTier.Low));
                RewardVideoTier = EcpmTier.High;
                break;
        }
    }

    private void RewardedOpening(EcpmTier tier)
    {
        rAdStatus = AdLoadingStatus.NotLoaded;
        Say(Pick(tier, "QZ >> Admob:rad:Displayed_H_Ecpm", "QZ >> Admob:rad:Displayed_M_Ecpm", "QZ >> Admob:rad:Displayed_L_ecpm"));
        Ga(Pick(tier, AdmobGAEvents.RewardedAdDisplayed_H_Ecpm, AdmobGAEvents.RewardedAdDisplayed_M_Ecpm, AdmobGAEvents.RewardedAdDisplayed_L_Ecpm));
        RemoveRewardedFallThrough(tier);
    }

    /// <summary>
    /// Tier, ad object and stored callback stay as they are, and no request is started from here.
    /// </summary>
    private static void RewardedFailedToShow()
    {
        rAdStatus = AdLoadingStatus.NotLoaded;
        Say("QZ >> Admob:rad:FailedToShow");
    }

    /// <summary>
    /// The callback runs before the analytics event. It stays stored afterwards, until the next
    /// ShowRewardedVideo replaces it.
    /// </summary>
    private void RewardedEarned(EcpmTier tier)
    {
        Say("QZ >> give reward to user after watching rAd" + Sfx(tier));
        NotifyReward?.Invoke();
        Ga(Pick(tier, AdmobGAEvents.RewardedAdReward_H_ECPM, AdmobGAEvents.RewardedAdReward_M_ECPM, AdmobGAEvents.RewardedAdReward_L_ECPM));
        RemoveRewardedFallThrough(tier);
        if (tier == EcpmTier.Medium)
            RewardVideoTier = EcpmTier.Medium;
    }

    /// <summary>
    /// Runs for the current tier alone, so unlike the interstitial's close, a stale one starts no
    /// load.
    /// </summary>
    private void RewardedClosed(EcpmTier tier)
    {
        RemoveRewardedFallThrough(tier);
        rAdStatus = AdLoadingStatus.NotLoaded;
        Say(Pick(tier, "QZ >> Admob:rad:Closed_H_Ecpm", "QZ >> Admob:rad:Closed", "QZ >> Admob:rad:Closed_L_Ecpm"));
        Ga(Pick(tier, AdmobGAEvents.RewardedAdClosed_H_ECPM, AdmobGAEvents.RewardedAdClosed_M_ECPM, AdmobGAEvents.RewardedAdClosed_L_ECPM));
        var fresh = new RewardedAd(RewardedUnit(tier));
        switch (tier)
        {
            case EcpmTier.High: rewardBasedVideoHighEcpm = fresh; break;
            case EcpmTier.Medium: rewardBasedVideoMediumEcpm = fresh; break;
            default: rewardBasedVideoLowEcpm = fresh; break;
        }
        // Has to come before the load, which reads the tier. After a Medium close, the Medium
        // field holds a new object, but the request goes to rewardBasedVideoHighEcpm.
        RewardVideoTier = EcpmTier.High;
        LoadRewardedVideo();
    }

    /// <summary>
    /// The callback is stored before the loaded check, so a call that finds no loaded ad still
    /// replaces the previous callback. It starts no load either; IsRewardedAdReady tells beforehand
    /// whether an ad would be shown.
    /// </summary>
    public override void ShowRewardedVideo(RewardUserDelegate _delegate)
    {
        if (!isAdmobInitialized || AdTypes != AdType.Ad)
            return;
        var tier = RewardVideoTier;
        Say(Pick(tier, "QZ >> Admob:rad:ShowCall", "QZ >> Admob:rad:ShowCall_M_Ecpm", "QZ >> Admob:rad:ShowCall_L_Ecpm"));
        NotifyReward = _delegate;
        Ga(Pick(tier, AdmobGAEvents.ShowRewardedAd_H_Ecpm, AdmobGAEvents.ShowRewardedAd_M_Ecpm, AdmobGAEvents.ShowRewardedAd_L_Ecpm));
        var ad = RewardedOf(tier);
        if (ad?.IsLoaded() != true)
            return;
        Say(Pick(tier, "QZ >> Admob:rad:WillDisplay", "QZ >> Admob:rad:WillDisplay_M_Ecpm", "QZ >> Admob:rad:WillDisplay_L_Ecpm"));
        Ga(Pick(tier, AdmobGAEvents.RewardedAdWillDisplay_H_Ecpm, AdmobGAEvents.RewardedAdWillDisplay_M_Ecpm, AdmobGAEvents.RewardedAdWillDisplay_L_Ecpm));
        ad.Show();
    }

    // One set per run: a new engine starts with the values of program start.
    private static RewardedVideoRun RewardedVideoState => Engine.Current.Local<RewardedVideoRun>();

    private sealed class RewardedVideoRun
    {
        /// <summary>
        /// Starts true so that RewardVideoTier gives High before anything has been loaded.
        /// </summary>
        public bool RewardVideo_High_ECPM = true;
        public bool RewardVideo_Medium_Ecpm;
        public bool RewardVideo_Low_Ecpm;
        public RewardVideoMediumEcpm? RewardVideoMediumECPM;
        public RewardVideoLowEcpm? RewardVideoLowECPM;
    }
}
