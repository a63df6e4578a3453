/*
 * Tests what the mediation manager does between its start and its first ads, depending on memory,
 * connection and the adapters the network reports. Initialisation completes on low memory and
 * offline too, but it needs the network's own adapter entry to be ready. Only then do the four
 * start loads go out, and only with enough memory and a connection. The evidence is the list of
 * requested units, the log lines and the initialised flag.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class MediationStartupTests
{
    /// <summary>
    /// The cases lie on either side of the limit: 1024 MB still counts as too little and 1025 MB
    /// gets ads.
    /// </summary>
    [Theory]
    [InlineData(1024, false, "QZ >> System Memory is less than or equal to 1024, Not Showing Ads")]
    [InlineData(1025, true, "QZ >> System Memory is greater than 1024, Showing Ads")]
    public void Devices_with_at_most_1024_MB_never_request_an_ad(int memory, bool requests, string line)
    {
        using var rig = new AdRig(memoryMB: memory).Start();
        Assert.True(rig.Log.Contains(line));
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        // Draining gives a late request time to appear, which matters for the case that expects
        // none.
        rig.Drain();
        Assert.Equal(requests ? AdType.Ad : AdType.NoAd, rig.Mediation.AdTypes);
        Assert.Equal(requests, rig.Network.RequestedUnits.Count > 0);
    }

    [Fact]
    public void The_network_own_adapter_starts_the_four_loads_and_banners_load_hidden()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isSmallBannerLoaded && AdmobAdsManager.isMediumBannerLoaded
            && MediationHandler.iAdStatus == AdLoadingStatus.Loaded && MediationHandler.rAdStatus == AdLoadingStatus.Loaded));
        // The whole list is compared, so this checks the order, the high tier for each format, and
        // that nothing else, such as the video or the rewarded interstitial, is requested at
        // start.
        Assert.Equal(
            [AdRig.Unit("interstitial", "high"), AdRig.Unit("rewarded", "high"), AdRig.Unit("banner", "high"), AdRig.Unit("medium-banner", "high")],
            rig.Network.RequestedUnits);
        Assert.Empty(rig.Network.Overlay.Banners);
        Assert.True(rig.Log.Contains("QZ >> Admob consent is send"));
        Assert.True(rig.Log.Contains("event Is:: Admob_Initialized"));
    }

    [Fact]
    public void A_not_ready_adapter_is_reported_and_only_the_network_own_entry_starts_loads()
    {
        // This list replaces the default adapters, so the network's own entry is missing. One
        // partner is ready and the other is not, yet neither may start a load.
        using var rig = new AdRig(network: n => n.Adapters =
        [
            new AdapterSettings { ClassName = "Groundwork.HouseAds.Mediation.Partner", Ready = false, Description = "Timeout" },
            new AdapterSettings { ClassName = "Groundwork.HouseAds.Mediation.Other", Ready = true },
        ]).Start();
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Adapter: Groundwork.HouseAds.Mediation.Other is initialized.")));
        // The line carries the adapter's description, here "Timeout", as well as its class name.
        Assert.True(rig.Log.Contains("QZ >> Adapter: Timeout not ready.Name=Groundwork.HouseAds.Mediation.Partner"));
        Assert.True(rig.Log.Contains("event Is:: Admob_Adapters_NotInitialized"));
        rig.Drain();
        Assert.False(rig.Mediation.isAdmobInitialized);
        Assert.Empty(rig.Network.RequestedUnits);
    }

    [Fact]
    public void Shows_before_the_network_is_ready_return_without_a_line()
    {
        // Here the network's own entry is present but not ready, so the manager stays
        // uninitialised for the whole test.
        using var rig = new AdRig(network: n => n.Adapters = [new AdapterSettings { ClassName = "Groundwork.HouseAds.MobileAds", Ready = false }]).Start();
        rig.Drain();
        var manager = rig.Mediation;
        manager.ShowInterstitial();
        manager.ShowRewardedVideo(() => { });
        manager.ShowSmallBanner(AdPosition.Top);
        manager.ShowMediumBanner(AdPosition.BottomLeft);
        // The fragment is common to the show lines of the formats called above, so one check
        // covers them all. An initialised manager would log a line even when offline.
        Assert.False(rig.Log.Contains("ShowCall"));
        Assert.Null(rig.Network.Overlay.FullScreen);
    }

    [Fact]
    public void Offline_at_start_means_no_request_and_an_offline_show_line()
    {
        using var rig = new AdRig(online: false).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Drain();
        Assert.Empty(rig.Network.RequestedUnits);
        rig.Mediation.ShowInterstitial();
        // Initialised but offline, the show call is logged with its own wording in place of a
        // tier, and no request follows.
        Assert.True(rig.Log.Contains("QZ >> Admob:iad:ShowCall:Offline"));
        Assert.True(rig.Log.Contains("QZ >> Admob_iad_ShowCall_Offline"));
        Assert.Null(rig.Network.Overlay.FullScreen);
        Assert.Empty(rig.Network.Overlay.Banners);
    }
}
