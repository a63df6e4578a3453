/*
 * Follows the interstitial through its tiers, high, medium and low, from load to show to close,
 * and checks which thread each step runs on. A failed load moves the tier flags on and requests
 * the next unit, and closing a shown ad replaces its object and starts again at high. The network
 * raises its events on a thread of its own, while the manager's status changes in a frame, so
 * tests either settle the rig or wait without frames, depending on which side they look at.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class InterstitialWaterfallTests
{
    [Fact]
    public void High_fails_medium_loads_is_shown_closed_replaced_and_the_next_request_starts_high()
    {
        using var rig = new AdRig(network: n => AdRig.Fill(n, AdRig.Unit("interstitial", "high"), 0)).Start();
        Assert.True(rig.Settle(() => MediationHandler.iAdStatus == AdLoadingStatus.Loaded));
        var manager = rig.Mediation;
        Assert.True(AdmobAdsManager.Interstitial_Medium);
        Assert.False(AdmobAdsManager.Interstitial_High);
        Assert.True(manager.IsInterstitialAdReady());
        Assert.True(manager.interstitial2!.IsLoaded());
        Assert.True(rig.Log.Contains("QZ >> Admob:iad:NoInventory_H_Ecpm :: "));
        Assert.True(rig.Log.Contains("QZ >> Admob:iad:Loaded_M_Ecpm"));

        // The reference is kept because closing puts a new object in the field. It is needed later
        // to prove that the old one was replaced and destroyed.
        var shownObject = manager.interstitial2;
        manager.ShowInterstitial();
        Assert.True(rig.Log.Contains("QZ >> Admob:iad:ShowCall_M_Ecmp"));
        Assert.True(rig.Log.Contains("QZ >> Admob:iad:WillDisplay_M_Ecpm"));
        var shown = rig.Network.Overlay.FullScreen;
        Assert.NotNull(shown);
        Assert.Equal(AdFormat.Interstitial, shown.Format);
        // The status drops as soon as the ad is displayed, while it is still on screen, so it
        // cannot be counted as ready a second time.
        Assert.True(rig.Settle(() => MediationHandler.iAdStatus == AdLoadingStatus.NotLoaded));
        Assert.False(shown.CloseVisible);

        // The close button is hidden at first and visible after 3.1 seconds. Without this step the
        // ad could not be closed here.
        rig.Host.Seconds(3.1f);
        Assert.True(shown.CloseVisible);
        // The count doubles as an index: with 5 requests made so far, entry 5 is the sixth, which
        // is the first one made after the close.
        var requestsBefore = rig.Network.RequestedUnits.Count;
        Assert.True(rig.Network.Overlay.PressClose());
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:iad:Closed_M_Ecpm")));

        Assert.NotSame(shownObject, manager.interstitial2);
        Assert.True(shownObject.IsDestroyed);
        // High fails again after the close, so by now the tier may already have moved on to
        // medium. Asserting one flag alone would depend on timing.
        Assert.True(AdmobAdsManager.Interstitial_High || AdmobAdsManager.Interstitial_Medium);
        Assert.Equal(AdRig.Unit("interstitial", "high"), rig.Network.RequestedUnits[requestsBefore]);
    }

    [Fact]
    public void All_three_tiers_failing_leaves_the_top_tier_with_no_inventory_and_shows_nothing()
    {
        using var rig = new AdRig(network: n =>
        {
            foreach (var tier in new[] { "high", "medium", "low" })
                AdRig.Fill(n, AdRig.Unit("interstitial", tier), 0);
        }).Start();
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:iad:NoInventory_L_Ecpm")));
        rig.Drain();
        // After the low tier fails the flags wrap round to high, but no new round starts, which
        // the count of exactly 3 requests confirms.
        Assert.True(AdmobAdsManager.Interstitial_High);
        Assert.Equal(AdLoadingStatus.NoInventory, MediationHandler.iAdStatus);
        // The prefix ends in a slash and so counts the tiered interstitial units, leaving out the
        // rewarded and banner requests made at start.
        Assert.Equal(3, rig.Network.RequestedUnits.Count(u => u.StartsWith("test/interstitial/", StringComparison.Ordinal)));

        rig.Mediation.ShowInterstitial();
        Assert.True(rig.Log.Contains("QZ >> Admob:iad:ShowCall_H_Ecpm"));
        Assert.True(rig.Log.Contains("event Is:: Admob_iAd_ShowCall_H_Ecpm"));
        Assert.Null(rig.Network.Overlay.FullScreen);
        rig.Drain();
        // The count is still 3 after the show call and a drain, so showing without inventory does
        // not request a new ad either.
        Assert.Equal(3, rig.Network.RequestedUnits.Count(u => u.StartsWith("test/interstitial/", StringComparison.Ordinal)));
    }

    [Fact]
    public void Events_arrive_on_the_network_thread_and_are_handled_on_the_frame_thread_in_a_later_frame()
    {
        using var rig = new AdRig().Start();
        var frameThread = Environment.CurrentManagedThreadId;
        // This ad belongs to the test and not to the manager, so its handler can record the
        // threads without the manager's own handling in between.
        var ad = new InterstitialAd(AdRig.Unit("interstitial", "probe"));
        // Null stands for "not yet". The first value is written on the network thread and the
        // other two in a frame, while the test thread polls them.
        int? deliveredOn = null, handledOn = null, handledInFrame = null;
        ad.Loaded += (_, _) =>
        {
            deliveredOn = Environment.CurrentManagedThreadId;
            AdNetwork.ExecuteInUpdate(() =>
            {
                handledOn = Environment.CurrentManagedThreadId;
                handledInFrame = Platform.Core.Time.FrameCount;
            });
        };
        var framesDone = Platform.Core.Time.FrameCount; // frames finished before the request
        ad.LoadAd(new AdRequestBuilder().Build());

        Assert.True(SpinUntil(() => deliveredOn is not null));
        // The pause gives an action that wrongly ran without a frame time to show itself before
        // the null check.
        Thread.Sleep(20);
        Assert.Null(handledOn); // nothing runs until the engine steps a frame
        Assert.True(rig.Settle(() => handledOn is not null));
        Assert.Equal(rig.Network.EventThreadId, deliveredOn);
        Assert.NotEqual(frameThread, deliveredOn);
        Assert.Equal(frameThread, handledOn);
        Assert.True(handledInFrame >= framesDone, "handled in a frame that started after the request");
    }

    [Fact]
    public void The_manager_changes_state_only_when_a_frame_runs()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => MediationHandler.iAdStatus == AdLoadingStatus.Loading));
        // The ad object's own IsLoaded turns true on the network thread, without a frame. The
        // manager's status lags behind it until the single frame below has run.
        Assert.True(SpinUntil(() => rig.Mediation.interstitial!.IsLoaded()));
        Thread.Sleep(20);
        Assert.Equal(AdLoadingStatus.Loading, MediationHandler.iAdStatus);
        rig.Host.Frames(1);
        Assert.Equal(AdLoadingStatus.Loaded, MediationHandler.iAdStatus);
    }

    /// <summary>
    /// Waits at most five seconds without running a frame, and returns false on a timeout so that
    /// the calling assertion fails.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5));
}
