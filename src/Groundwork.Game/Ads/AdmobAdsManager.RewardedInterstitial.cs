/*
 * Loads one rewarded interstitial at a time and pays its reward when the ad is dismissed.
 * LoadRewardedInterstitial passes adLoadCallback to the network, and the answer is handled through
 * OnMain, where a good ad is stored and its events are attached. Presenting clears the ready flag;
 * dismissal hands out the reward and requests the next ad. The callback, NotifyReward, is shared
 * with the rewarded video, so the latest show request of either kind replaces it.
 */
using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;

namespace Groundwork.Game.Ads;

// The rewarded interstitial: one unit, no tiers; every dismissal grants the reward and asks for the next ad.
public sealed partial class AdmobAdsManager
{
    public RewardedInterstitialAd? rewardedInterstitialAd;
    public bool rewardedInterstitialLoaded;

    /// <summary>
    /// The ad reference is kept after presentation, so it is the flag, cleared by Presented, that
    /// lets the next load through.
    /// </summary>
    public override bool IsRewardedInterstitialAdReady() => rewardedInterstitialAd is not null && rewardedInterstitialLoaded;

    public override void LoadRewardedInterstitial()
    {
        if (!isAdmobInitialized || IsRewardedInterstitialAdReady() || riAdStatus == AdLoadingStatus.Loading || AdTypes != AdType.Ad)
        {
            Say("QZ >> Returning from Loading Rewarded Interstitial");
            Say("QZ >> The Value of IsRewardedInterstitialAdReady is: " + (IsRewardedInterstitialAdReady() ? "True" : "False"));
            return;
        }
        if (!IsReachable)
            return;
        Say("QZ >> Admob:riad:LoadRequest");
        Ga(AdmobGAEvents.LoadRewardedInterstitialAd);
        RewardedInterstitialAd.Load(ADMOB_ID.ADMOB_REWARDED_INTERSTITIAL_AD_ID, NewRequest(), adLoadCallback);
        riAdStatus = AdLoadingStatus.Loading;
    }

    // Arrives on the network's thread; everything it touches is handled on the frame thread.
    private void adLoadCallback(RewardedInterstitialAd? ad, AdError? error) => OnMain(() => RewardedInterstitialLoadAnswered(ad, error));

    /// <summary>
    /// Success sets the ready flag and leaves riAdStatus at Loading; the presentation events below
    /// bring it back to NotLoaded. Each load delivers its own ad object, so handlers are attached
    /// here without a FirstListen check.
    /// </summary>
    private void RewardedInterstitialLoadAnswered(RewardedInterstitialAd? ad, AdError? error)
    {
        if (error is not null || ad is null)
        {
            // A failed load must not leave the status at Loading, or no later request would pass.
            riAdStatus = AdLoadingStatus.NotLoaded;
            return;
        }
        rewardedInterstitialAd = ad;
        ad.FailedToPresent += (_, _) => OnMain(() =>
        {
            Say("Rewarded interstitial ad has failed to present.");
            riAdStatus = AdLoadingStatus.NotLoaded;
            Say("QZ >> Admob:riad:FailedToShow");
        });
        ad.Presented += (_, _) => OnMain(() =>
        {
            Say("Rewarded interstitial ad has presented.");
            riAdStatus = AdLoadingStatus.NotLoaded;
            rewardedInterstitialLoaded = false;
            Say("QZ >> Admob:riad:Displayed");
            Ga(AdmobGAEvents.RewardedInterstitialAdDisplayed);
        });
        ad.Dismissed += (_, _) => OnMain(() =>
        {
            Say("Rewarded interstitial ad has dismissed presentation.");
            RewardedInterstitialDismissed();
        });
        ad.Paid += (_, _) => OnMain(() => Say("Rewarded interstitial ad has received a paid event."));
        Say("QZ >> Admob:riad:Loaded");
        rewardedInterstitialLoaded = true;
    }

    private void RewardedInterstitialDismissed()
    {
        // Reset before the reload at the end of this method, whose guard refuses to run while the
        // status is Loading.
        riAdStatus = AdLoadingStatus.NotLoaded;
        Say("QZ >> Admob:riad:Closed");
        Ga(AdmobGAEvents.RewardedInterstitialAdClosed);
        // NotifyReward is read when this action runs, not when it is handed to OnMain, so the
        // callback stored at that moment is the one called.
        OnMain(() =>
        {
            Say("QZ >> give reward to user after watching riAd");
            NotifyReward?.Invoke();
            Ga(AdmobGAEvents.RewardedInterstitialAdReward);
        });
        LoadRewardedInterstitial();
    }

    /// <summary>
    /// The callback is stored before the null check, so it replaces the previous one even when
    /// there is no ad to show. The reward handler given to Show is empty because
    /// RewardedInterstitialDismissed does the granting.
    /// </summary>
    public override void ShowRewardedInterstitialAd(RewardUserDelegate _delegate)
    {
        Say("QZ >> Admob:riad:ShowCall");
        NotifyReward = _delegate;
        Ga(AdmobGAEvents.ShowRewardedInterstitialAd);
        if (rewardedInterstitialAd is null)
            return;
        Say("QZ >> Admob:riad:WillDisplay");
        Ga(AdmobGAEvents.RewardedInterstitialAdWillDisplay);
        rewardedInterstitialAd.Show(_ => { });
    }
}
