/*
 * Follows a rewarded video from request through show, reward and close, and checks that a close
 * event is ignored once its tier is no longer current. AdRig supplies the mediation object, the
 * simulated network and the log. The load status and the current tier are static fields, so the
 * tests read and set them directly.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void A_show_without_a_loaded_ad_still_replaces_the_callback_and_the_last_one_is_rewarded()
    {
        // The 0.3 s latency leaves a gap after initialization with no ad loaded, and the first
        // show call has to fall into it.
        using var rig = new AdRig(network: n => n.Units[AdRig.Unit("rewarded", "high")] = new AdUnitSettings { FillRate = 1, LatencySeconds = 0.3 }).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        var first = 0;
        var last = 0;
        rig.Mediation.ShowRewardedVideo(() => first++);
        Assert.True(rig.Log.Contains("QZ >> Admob:rad:ShowCall"));
        Assert.Null(rig.Network.Overlay.FullScreen);

        Assert.True(rig.Settle(() => MediationHandler.rAdStatus == AdLoadingStatus.Loaded));
        rig.Mediation.ShowRewardedVideo(() => last++);
        var shown = rig.Network.Overlay.FullScreen;
        Assert.NotNull(shown);
        Assert.Equal(AdFormat.Rewarded, shown.Format);
        Assert.Equal(5, shown.CountdownSeconds!.Value, 1);

        rig.Host.Seconds(2);
        Assert.False(shown.CloseVisible); // no way out before the reward
        // Two of five seconds have run, leaving about 3; the next 3.2 s pass the end of the
        // countdown.
        Assert.True(shown.CountdownSeconds < 3.1);
        rig.Host.Seconds(3.2f);
        Assert.True(rig.Settle(() => last == 1));
        Assert.Equal(0, first);
        Assert.True(shown.CloseVisible);
        Assert.True(rig.Log.Contains("QZ >> give reward to user after watching rAd_H_Ecpm"));

        Assert.True(rig.Network.Overlay.PressClose());
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:rad:Closed_H_Ecpm")));
        Assert.True(rig.Settle(() => MediationHandler.rAdStatus == AdLoadingStatus.Loaded), "the next rewarded ad is requested at once");
        // Neither the close nor the reload may pay the reward again.
        Assert.Equal(1, last);
    }

    [Fact]
    public void A_closed_event_from_a_tier_that_is_no_longer_current_changes_nothing()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => MediationHandler.rAdStatus == AdLoadingStatus.Loaded));
        var high = rig.Mediation.rewardBasedVideoHighEcpm!;
        rig.Mediation.ShowRewardedVideo(() => { });
        rig.Host.Seconds(5.2f);
        AdmobAdsManager.RewardVideo_High_ECPM = false; // the tier moved on while the ad was up
        AdmobAdsManager.RewardVideo_Medium_Ecpm = true;
        // Counted before the close, so a reload set off by the outdated event would show up as a
        // higher number.
        var requests = rig.Network.RequestedUnits.Count;
        Assert.True(rig.Network.Overlay.PressClose());
        rig.Drain();
        Assert.Same(high, rig.Mediation.rewardBasedVideoHighEcpm);
        Assert.False(rig.Log.Contains("QZ >> Admob:rad:Closed"));
        Assert.Equal(requests, rig.Network.RequestedUnits.Count);
    }
}
