/*
 * Covers the rewarded interstitial, the tiered video, and the adaptive and smart banners, none of
 * which the tests find loaded at start: they call a load or show method themselves once the
 * network is initialised. Results are read from the static status fields on MediationHandler, the
 * tier flags on AdmobAdsManager, the rig's log and the network's list of requested units. Several
 * tests pin down how one format differs from another when a tier fails or a view is missing, so
 * they should not be made uniform.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class ExtraFormatTests
{
    /// <summary>
    /// This id has no tier part, so a failed load has no lower tier to move to. It must equal the
    /// id the manager requests, or the fill rates set below would not touch the load.
    /// </summary>
    private const string RewardedInterstitialUnit = "test/rewarded-interstitial";

    [Fact]
    public void A_failed_rewarded_interstitial_load_returns_to_not_loaded_so_a_later_request_passes()
    {
        using var rig = new AdRig(network: n => AdRig.Fill(n, RewardedInterstitialUnit, 0)).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.LoadRewardedInterstitial();
        // The status is read straight after the call, before a frame runs, so Loading must be set
        // inside the call. The return to NotLoaded comes later, through the failure event.
        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.riAdStatus);
        Assert.True(rig.Settle(() => MediationHandler.riAdStatus == AdLoadingStatus.NotLoaded));

        // The fill rate is changed on the running network, so the same rig can fail the first
        // request and fill the second.
        AdRig.Fill(rig.Network.Settings, RewardedInterstitialUnit, 1);
        rig.Mediation.LoadRewardedInterstitial();
        Assert.True(rig.Settle(() => rig.Mediation.IsRewardedInterstitialAdReady()));
        // Two requests, one per call, show that the failure did not start a retry of its own.
        Assert.Equal(2, rig.Network.RequestedUnits.Count(u => u == RewardedInterstitialUnit));
    }

    [Fact]
    public void A_rewarded_interstitial_skipped_early_still_rewards_and_requests_the_next()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.LoadRewardedInterstitial();
        Assert.True(rig.Settle(() => rig.Mediation.IsRewardedInterstitialAdReady()));
        var rewards = 0;
        rig.Mediation.ShowRewardedInterstitialAd(() => rewards++);
        // The display is awaited before the clock is moved on, so that the 3.1 seconds are counted
        // for an ad that is already up.
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:riad:Displayed")));
        rig.Host.Seconds(3.1f); // skippable before the countdown ends
        Assert.True(rig.Network.Overlay.PressClose());
        // The reward arrives through a frame after the close, hence the wait. Closing before the
        // countdown ends does not withhold it.
        Assert.True(rig.Settle(() => rewards == 1));
        Assert.True(rig.Settle(() => rig.Mediation.IsRewardedInterstitialAdReady()), "the next ad is requested");
    }

    [Fact]
    public void All_three_video_tiers_failing_leaves_the_video_at_the_low_tier()
    {
        // Each tier needs its own entry, because the fill rate is set per unit id.
        using var rig = new AdRig(network: n =>
        {
            foreach (var tier in new[] { "high", "medium", "low" })
                AdRig.Fill(n, AdRig.Unit("video", tier), 0);
        }).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.LoadVideo();
        Assert.True(rig.Settle(() => rig.Log.Count("QZ >> Admob:vad:NoInventory :: ") == 3));
        // Three failure lines mean that the waterfall has reached its end. Draining afterwards
        // would reveal a further tier change or request, but the video stays at low with
        // NoInventory, whereas the interstitial goes back to its high tier.
        rig.Drain();
        Assert.True(AdmobAdsManager.Video_Low_Ecpm);
        Assert.Equal(AdLoadingStatus.NoInventory, MediationHandler.vAdStatus);
        Assert.False(rig.Mediation.IsVideoAdReady());
    }

    [Fact]
    public void The_adaptive_banner_at_the_low_tier_without_a_view_requests_a_load()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        // The tier is set by hand to reach the low branch without two failed loads. The high flag
        // is cleared as well because high is the tier a show call uses at start.
        AdmobAdsManager.smallAdaptiveBanner_High_Ecpm = false;
        AdmobAdsManager.SmallAdaptiveBanner_Low_Ecpm = true;
        rig.Mediation.ShowSmallAdaptiveBanner(AdPosition.Top);
        Assert.True(rig.Log.Contains("QZ >> Admob:smallAdaptiveBanner:AdNotLoaded_L_Ecpm"));
        // The view is made inside the show call, but the call only starts its load. Nothing is on
        // the overlay yet, and the loaded flag follows some frames later.
        Assert.NotNull(rig.Mediation.SmallAdaptiveBannerLowEcpm);
        Assert.Empty(rig.Network.Overlay.Banners);
        Assert.True(rig.Settle(() => rig.Mediation.isSmallAdaptiveBannerLoaded));
    }

    [Fact]
    public void The_smart_banner_hides_only_the_current_tier()
    {
        // The smart banner loads from the same "banner" units as the small banner, so failing the
        // high one moves it to medium and leaves a high view behind.
        using var rig = new AdRig(network: n => AdRig.Fill(n, AdRig.Unit("banner", "high"), 0)).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.LoadSmallSmartBanner();
        Assert.True(rig.Settle(() => rig.Mediation.isSmallSmartBannerLoaded));
        Assert.True(AdmobAdsManager.SmallSmartBanner_Medium_Ecpm);
        var high = rig.Mediation.SmallSmartBannerHighEcpm!;
        high.Show(); // a high view made earlier, left alone by the hide
        rig.Mediation.ShowSmallSmartBanner(AdPosition.Bottom);
        rig.Mediation.HideSmallSmartBannerEvent();
        Assert.Equal(1, rig.Log.Count("QZ >> Admob:smallSmartBanner:Hide"));
        // The high view was made visible by hand, so a hide that went through all tiers would turn
        // this false. Only the medium view, the current one, may change.
        Assert.True(high.IsVisible);
        Assert.False(rig.Mediation.SmallSmartBannermediumEcpm!.IsVisible);
    }

    [Fact]
    public void A_rewarded_interstitial_show_on_a_device_without_ads_logs_and_keeps_the_callback()
    {
        // At 1024 MB the manager still initialises but serves no ads, so the show call gets as far
        // as its log line and no ad is displayed.
        using var rig = new AdRig(memoryMB: 1024).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        // The delegate is kept in a variable so that Assert.Same can compare the stored object
        // itself. Passing a lambda directly would leave nothing to compare with.
        MediationHandler.RewardUserDelegate reward = () => { };
        rig.Mediation.ShowRewardedInterstitialAd(reward);
        Assert.True(rig.Log.Contains("QZ >> Admob:riad:ShowCall"));
        Assert.Same(reward, AdmobAdsManager.NotifyReward);
        Assert.False(rig.Log.Contains("QZ >> Admob:riad:WillDisplay"));
        Assert.Null(rig.Network.Overlay.FullScreen);
    }

    [Fact]
    public void The_adaptive_banner_at_the_high_tier_without_a_view_only_logs_its_show_call()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.ShowSmallAdaptiveBanner(AdPosition.Top);
        Assert.True(rig.Log.Contains("QZ >> Admob:smallAdaptiveBanner:ShowCall_H_Ecpm"));
        // The short fragment would match this line for any tier. Together with the null view it
        // shows that the high tier, unlike the low one, starts no load from a show call.
        Assert.False(rig.Log.Contains("AdNotLoaded"));
        Assert.Null(rig.Mediation.SmallAdaptiveBannerhighEcpm);
    }
}
