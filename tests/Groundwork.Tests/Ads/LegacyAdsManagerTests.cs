/*
 * Tests the older AdsManager singleton, which has one unit per format instead of tiers, on a rig
 * without the mediation manager. At start it initialises if the device has enough memory and a
 * connection, and otherwise a later show call can do it. Showing an interstitial returns whether
 * an ad really appeared, and a call that finds none loaded requests one. Banner placements are
 * requested, flagged as loaded in a frame, and then shown or hidden as the same view.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class LegacyAdsManagerTests
{
    /// <summary>
    /// The defaults describe a device that passes both start conditions, so a test names only the
    /// condition it wants to break.
    /// </summary>
    private static AdRig Legacy(int memoryMB = 4096, bool online = true, Action<AdNetworkSettings>? network = null) =>
        new AdRig(memoryMB, online, network, legacy: true, mediation: false).Start();

    /// <summary>
    /// The two cases sit on either side of the limit: 2048 MB is still too little and 2049 MB is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(2048, false)]
    [InlineData(2049, true)]
    public void More_than_2048_MB_with_internet_initialises_and_requests_the_interstitial_at_start(int memory, bool initialised)
    {
        using var rig = Legacy(memory);
        rig.Drain();
        var manager = AdsManager.Instance!;
        Assert.Equal(initialised, manager.isAdsInitialized);
        // The comparison is with the whole id, so a tiered id such as "test/interstitial/high"
        // would not count.
        Assert.Equal(initialised, rig.Network.RequestedUnits.Contains("test/interstitial"));
    }

    [Fact]
    public void Offline_at_start_then_online_the_first_show_initialises_and_a_later_one_shows()
    {
        using var rig = Legacy(online: false);
        var manager = AdsManager.Instance!;
        Assert.False(manager.isAdsInitialized);
        Assert.False(manager.ShowInterstitial_GamePlay());
        Assert.Empty(rig.Network.RequestedUnits);

        // The connection is checked at the time of the call, so changing it on the running rig is
        // enough. A carrier network counts as online just as well.
        rig.Services.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.False(manager.ShowInterstitial_GamePlay()); // initialises and asks for the ad
        Assert.True(manager.isAdsInitialized);
        Assert.Contains("test/interstitial", rig.Network.RequestedUnits);
        Assert.Null(rig.Network.Overlay.FullScreen);

        // The previous call only started the load, so the ad has to arrive before another call can
        // return true.
        Assert.True(rig.Settle(() => manager.interstitial!.IsLoaded()));
        Assert.True(manager.ShowInterstitial_GamePlay());
        Assert.Equal(AdFormat.Interstitial, rig.Network.Overlay.FullScreen!.Format);
    }

    [Fact]
    public void Right_after_a_closed_ad_the_call_asks_for_another_load_and_returns_false()
    {
        // The 0.25 second latency keeps the reload unanswered when the next show call comes. With
        // a quick answer the new ad might be ready and the call would return true.
        using var rig = Legacy(network: n => n.Units["test/interstitial"] = new AdUnitSettings { LatencySeconds = 0.25 });
        var manager = AdsManager.Instance!;
        Assert.True(rig.Settle(() => manager.interstitial!.IsLoaded()));
        Assert.True(manager.ShowInterstitial_GamePlay());
        rig.Host.Seconds(3.1f);
        Assert.True(rig.Network.Overlay.PressClose());
        var requests = rig.Network.RequestedUnits.Count;
        Assert.True(rig.Settle(() => rig.Network.RequestedUnits.Count > requests), "the closed handler reloads");
        Assert.False(manager.ShowInterstitial_GamePlay());
        // One request comes from the closed handler and one from the show call: with 1 request
        // before the close, at least 3 are expected after it. The comparison allows for more.
        Assert.True(rig.Network.RequestedUnits.Count >= requests + 2);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself()
    {
        using var rig = Legacy();
        var first = AdsManager.Instance!;
        var copy = new GameObject("AdsManager (copy)").AddComponent<AdsManager>();
        // The copy removes itself while frames run, so the checks come after two of them. The C#
        // reference stays usable, which lets IsDestroyed be read.
        rig.Host.Frames(2);
        Assert.Same(first, AdsManager.Instance);
        Assert.True(copy.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void Test_ads_replace_the_units_by_the_network_published_test_units()
    {
        using var rig = Legacy();
        var manager = AdsManager.Instance!;
        Assert.True(manager.UseTestAds);
        Assert.Equal("test/interstitial", manager.admob_InterID);
        Assert.Equal("test/banner", manager.admob_SmallBannerID);
        // Small and big banners share one test unit, so a fill rate set for "test/banner" affects
        // both.
        Assert.Equal("test/banner", manager.admob_BigBannerID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Admob_GamePlay_invokes_its_callback_once_whether_or_not_an_ad_shows(bool showInterstitial)
    {
        using var rig = Legacy();
        var calls = 0;
        AdsManager.Instance!.Admob_GamePlay(false, showInterstitial, () => calls++);
        // The count is read without running a frame, so the callback must be invoked inside the
        // call. As no full-screen ad appears in either case, it cannot depend on one being closed.
        Assert.Equal(1, calls);
        Assert.Null(rig.Network.Overlay.FullScreen);
    }

    [Fact]
    public void A_hidden_loaded_placement_keeps_its_flag_and_shows_the_same_view_again()
    {
        using var rig = Legacy();
        var manager = AdsManager.Instance!;
        manager.RequestingMediumBanner();
        Assert.True(rig.Settle(() => manager.bannerOnce2));
        Assert.Empty(rig.Network.Overlay.Banners); // loaded hidden
        manager.ShowLargeAdmobBanner();
        var view = Assert.Single(rig.Network.Overlay.Banners).View;
        manager.HideLargeAdmobBanner();
        Assert.True(manager.bannerOnce2);
        Assert.Empty(rig.Network.Overlay.Banners);
        // This request finds the placement already loaded, so it must leave the view alone.
        // Assert.Same below would fail if a new view had been made.
        manager.RequestingMediumBanner();
        manager.ShowLargeAdmobBanner();
        Assert.Same(view, Assert.Single(rig.Network.Overlay.Banners).View);
    }

    [Fact]
    public void A_banner_requested_again_after_a_failed_load_gets_a_fresh_view()
    {
        using var rig = Legacy(network: n => AdRig.Fill(n, "test/banner", 0));
        var manager = AdsManager.Instance!;
        manager.RequestingBanner_bottom();
        // The failed view is held here because the next request destroys it and puts a new one in
        // the same field.
        var failed = manager.smallBannerView_bottom!;
        rig.Drain();
        // The flag stays down after a failure, and this is what lets the later request replace the
        // view, where a loaded placement keeps it.
        Assert.False(manager.bannerOnce_bottom);

        AdRig.Fill(rig.Network.Settings, "test/banner", 1);
        manager.RequestingBanner_bottom();
        Assert.NotNull(manager.smallBannerView_bottom);
        Assert.NotSame(failed, manager.smallBannerView_bottom);
        Assert.True(failed.IsDestroyed);
        Assert.True(rig.Settle(() => manager.bannerOnce_bottom));
        manager.ShowSmallAdmobBanner_bottom();
        // The "bottom" placement appears in the bottom left corner, not centred.
        Assert.Equal(AdPosition.BottomLeft, Assert.Single(rig.Network.Overlay.Banners).Position);
    }

    [Fact]
    public void No_network_means_no_interstitial_and_no_banner()
    {
        using var rig = Legacy(online: false);
        var manager = AdsManager.Instance!;
        manager.ShowSmallAdmobBanner();
        Assert.False(manager.ShowInterstitial_GamePlay());
        Assert.False(manager.IsInternetConnection());
        // Being offline stops the calls before the network is asked at all, so the list of
        // requests stays empty and not just the overlay.
        Assert.Empty(rig.Network.RequestedUnits);
        Assert.Empty(rig.Network.Overlay.Banners);
    }
}
