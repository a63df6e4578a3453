/*
 * Checks on which side of a frame the ad state changes. The tests let the network answer while the
 * test thread, which also runs the frames, is blocked, and assert that the managers have not
 * reacted. They then settle the rig, which runs frames, and assert that the change arrives. Moving
 * a Settle or Drain call in front of the first assertion would deliver the event early and defeat
 * the check.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

/// <summary>The network answers on its own thread; the game's ad state changes only in a frame.</summary>
public class FrameThreadEventTests
{
    /// <summary>
    /// Spinning blocks the test thread, so no frame can run meanwhile. After 5000 ms the result is
    /// false, which fails the assertion instead of hanging the test.
    /// </summary>
    private static bool WaitWithoutFrames(Func<bool> delivered) => SpinWait.SpinUntil(delivered, 5000);

    // Answers slow enough that the test has listened before they come, even on a busy machine.
    private static void SlowAnswers(AdNetworkSettings network) => network.Default = new AdUnitSettings { FillRate = 1, LatencySeconds = 0.3 };

    [Fact]
    public void The_legacy_interstitial_closed_handler_reloads_in_a_frame()
    {
        using var rig = new AdRig(legacy: true, mediation: false).Start();
        var manager = AdsManager.Instance!;
        Assert.True(rig.Settle(() => manager.interstitial!.IsLoaded()));
        Assert.True(manager.ShowInterstitial_GamePlay());
        rig.Host.Seconds(3.1f);
        rig.Drain();
        // The baseline is taken after draining, so that requests still under way are not mistaken
        // for the reload.
        var requests = rig.Network.RequestedUnits.Count;
        var closed = false;
        manager.interstitial!.Closed += (_, _) => closed = true;

        Assert.True(rig.Network.Overlay.PressClose());
        Assert.True(WaitWithoutFrames(() => closed));
        // The short sleep gives handlers on the network thread time to finish. If the request
        // count is still unchanged, the reload is really waiting for a frame and is not just a
        // little late.
        Thread.Sleep(30);
        Assert.Equal(requests, rig.Network.RequestedUnits.Count);
        Assert.True(rig.Settle(() => rig.Network.RequestedUnits.Count > requests), "the closed handler reloads");
    }

    /// <summary>
    /// Each name needs an arm in the switch below, since an unknown one would silently run as the
    /// medium rectangle.
    /// </summary>
    public static TheoryData<string> Placements => ["top", "bottom", "gameplay", "top-left", "medium rectangle"];

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_legacy_banner_placement_is_marked_loaded_in_a_frame(string placement)
    {
        using var rig = new AdRig(legacy: true, mediation: false, network: SlowAnswers).Start();
        var manager = AdsManager.Instance!;
        rig.Drain();
        (Action request, Func<bool> flag, Func<BannerView?> view) = placement switch
        {
            "top" => (manager.RequestingBanner, () => manager.bannerOnce, () => manager.smallBannerView),
            "bottom" => (manager.RequestingBanner_bottom, () => manager.bannerOnce_bottom, () => manager.smallBannerView_bottom),
            "gameplay" => (manager.RequestingBanner_GamePlay, () => manager.bannerOnce_GamePlay, () => manager.smallBannerView_GamePlay),
            "top-left" => (manager.Requestingtopleft, () => manager.bannerOnce_topleft, () => manager.smallBannerView_topleft),
            _ => ((Action)manager.RequestingMediumBanner, (Func<bool>)(() => manager.bannerOnce2), (Func<BannerView?>)(() => manager.largeBannerView)),
        };
        // The flag and the view are delegates because they must be read after this call: the
        // request makes the view, and the flag changes later still. Plain values taken in the
        // switch would be out of date.
        request();
        var delivered = false;
        view()!.Loaded += (_, _) => delivered = true;

        Assert.True(WaitWithoutFrames(() => delivered));
        Thread.Sleep(30);
        // The view has reported its load by now, yet the manager's flag must still be down.
        // Settling then raises it.
        Assert.False(flag());
        Assert.True(rig.Settle(flag));
    }

    [Fact]
    public void A_rewarded_interstitial_becomes_ready_only_in_a_frame()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.LoadRewardedInterstitial();

        Thread.Sleep(150); // the answer (5 ms away) has come in by now, but no frame has run
        // The ad object itself is missing until a frame runs, so there is no event to listen to,
        // and the test has to use a fixed sleep in place of a wait.
        Assert.Null(rig.Mediation.rewardedInterstitialAd);
        Assert.False(rig.Mediation.IsRewardedInterstitialAdReady());
        Assert.True(rig.Settle(() => rig.Mediation.IsRewardedInterstitialAdReady()));
    }
}
