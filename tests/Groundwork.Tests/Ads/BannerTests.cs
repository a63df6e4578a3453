/*
 * Exercises the small and medium banners by driving the mediation manager of an AdRig and reading
 * back what the network's overlay lists in Banners. Each test starts a rig, settles until an
 * awaited state is reached, then shows, hides or opens panels and checks the list again. The
 * current tier and loaded state are static flags on AdmobAdsManager, while the unit id on a
 * banner's view tells which tier really is on screen. Loading and showing are separate steps: a
 * loaded banner stays off the overlay until a show call or a panel brings it up.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// These strings are both test names and selectors: the test builds the controls screen for
    /// "Controls" and the options screen for any other value, so a new entry needs its own branch
    /// there.
    /// </summary>
    public static TheoryData<string> BannerFreeScreens => ["Controls", "Options"];

    [Theory]
    [MemberData(nameof(BannerFreeScreens))]
    public void No_banner_covers_a_screen_whose_buttons_sit_where_it_would(string screen)
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isMediumBannerLoaded));
        rig.Mediation.ShowMediumBanner(AdPosition.BottomLeft);
        Assert.Single(rig.Network.Overlay.Banners);
        var canvas = Platform.UI.UiFactory.Canvas("Screens").Transform;
        var layer = screen == "Controls" ? Game.Content.Panels.ControlsScreenUi.Build(canvas) : Game.Content.Panels.OptionsScreenUi.Build(canvas);

        // No frame runs between the switch and the check, so the banner has to leave inside
        // SetActive itself. Closing the layer must likewise bring it back without a new show call.
        layer.SetActive(true);
        Assert.Empty(rig.Network.Overlay.Banners);
        layer.SetActive(false);
        Assert.Single(rig.Network.Overlay.Banners);
    }

    [Fact]
    public void Showing_the_medium_banner_twice_hides_shows_and_moves_it_each_time()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isMediumBannerLoaded));
        var manager = rig.Mediation;
        manager.ShowMediumBanner(AdPosition.BottomLeft);
        var banner = Assert.Single(rig.Network.Overlay.Banners);
        Assert.Equal(AdPosition.BottomLeft, banner.Position);
        Assert.Equal(AdSize.MediumRectangle, banner.Size);

        // The second call comes without a hide in between. Assert.Single then proves that the
        // banner moved to the new corner instead of a second one being added beside it.
        manager.ShowMediumBanner(AdPosition.TopRight);
        Assert.Equal(AdPosition.TopRight, Assert.Single(rig.Network.Overlay.Banners).Position);
        Assert.Equal(2, rig.Log.Count("QZ >> Admob:mediumBanner:ShowCall_H_Ecpm"));

        // The hide line is counted after two shows and one hide, and the count must be 1, so
        // whatever hiding a show call does on its way must not write this line.
        manager.HideMediumBannerEvent();
        Assert.Empty(rig.Network.Overlay.Banners);
        Assert.Equal(1, rig.Log.Count("QZ >> Admob:mediumBanner:Hide"));
    }

    [Fact]
    public void Hiding_the_medium_banner_when_no_view_exists_does_nothing()
    {
        using var rig = new AdRig(online: false).Start();
        // Initialisation is awaited here because it completes offline too, whereas waiting for a
        // loaded banner would run out: no view is made without a connection.
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Mediation.HideMediumBannerEvent();
        Assert.False(rig.Log.Contains("mediumBanner:Hide"));
    }

    [Fact]
    public void A_medium_banner_failing_at_high_loads_the_medium_tier_hidden()
    {
        // A fill rate of 0 makes the high unit fail, so the loaded flag awaited next can turn true
        // only through the medium unit.
        using var rig = new AdRig(network: n => AdRig.Fill(n, AdRig.Unit("medium-banner", "high"), 0)).Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isMediumBannerLoaded));
        Assert.True(AdmobAdsManager.MediumBanner_Medium_Ecpm);
        Assert.Empty(rig.Network.Overlay.Banners);
        Assert.True(rig.Log.Contains("QZ >> Admob:mediumBanner:Loaded_M_Ecpm"));
        // The show call follows the tier flag, so the banner on the overlay must carry the medium
        // unit's id.
        rig.Mediation.ShowMediumBanner(AdPosition.BottomLeft);
        Assert.Equal(AdRig.Unit("medium-banner", "medium"), Assert.Single(rig.Network.Overlay.Banners).View.AdUnitId);
    }

    [Fact]
    public void After_a_banner_overlay_closes_the_tier_returns_to_high_and_a_failed_high_shows_nothing()
    {
        // With the high unit unfilled, the small banner starts at the medium tier, which lets the
        // test see the tier go back to high after the landing page closes.
        using var rig = new AdRig(network: n => AdRig.Fill(n, AdRig.Unit("banner", "high"), 0)).Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isSmallBannerLoaded));
        var manager = rig.Mediation;
        manager.ShowSmallBanner(AdPosition.Bottom);
        var banner = Assert.Single(rig.Network.Overlay.Banners);
        Assert.True(rig.Network.Overlay.TapBanner(banner));
        Assert.Equal(AdFormat.Landing, rig.Network.Overlay.FullScreen!.Format);
        // The display event reaches the manager through frames, so it is awaited before the
        // landing page is closed. The reset to high is awaited after the close for the same
        // reason.
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:smallBanner:Displayed_M_Ecpm")));
        Assert.True(rig.Network.Overlay.PressClose());
        Assert.True(rig.Settle(() => AdmobAdsManager.SmallBanner_High_Ecpm));

        // The medium view did load, but the show call now picks the high tier by its flag. The
        // overlay stays empty, which shows that there is no fallback to a loaded lower tier at
        // show time.
        manager.HideSmallBannerEvent();
        manager.ShowSmallBanner(AdPosition.Bottom);
        Assert.Empty(rig.Network.Overlay.Banners); // the high view never loaded
    }

    [Fact]
    public void The_panel_with_the_medium_banner_handler_shows_it_bottom_left_while_open()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isMediumBannerLoaded));
        rig.Host.StartScene(AdRig.PanelScene);
        Assert.NotNull(rig.Mediation); // survived the scene load
        var panel = rig.Host.FindAny("SettingsPanel")!;
        // Opening the panel is enough to show the banner; the test makes no show call itself. The
        // banner must already be loaded, which is why the rig settles before the scene starts.
        panel.SetActive(true);
        var banner = Assert.Single(rig.Network.Overlay.Banners);
        Assert.Equal(AdPosition.BottomLeft, banner.Position);
        panel.SetActive(false);
        Assert.Empty(rig.Network.Overlay.Banners);
        // The second opening is checked without waiting for a load, so closing the panel has to
        // keep the loaded view ready for use.
        panel.SetActive(true);
        Assert.Single(rig.Network.Overlay.Banners);
    }

    [Fact]
    public void A_panel_opened_when_no_medium_banner_exists_shows_nothing()
    {
        using var rig = new AdRig(online: false).Start();
        Assert.True(rig.Settle(() => rig.Mediation.isAdmobInitialized));
        rig.Host.StartScene(AdRig.PanelScene);
        rig.Host.FindAny("SettingsPanel")!.SetActive(true);
        // Pending ad work gets its chance to run before the check, so a banner that came up late
        // would be caught as well.
        rig.Drain();
        Assert.Empty(rig.Network.Overlay.Banners);
    }

    [Fact]
    public void A_tier_failing_while_the_panel_is_open_loads_the_next_hidden_until_the_panel_opens_again()
    {
        // The 0.15 second latency holds the high request open long enough for the panel to open
        // first, and the fill rate of 0 then makes it fail while the panel is showing.
        using var rig = new AdRig(network: n => n.Units[AdRig.Unit("medium-banner", "high")] = new AdUnitSettings { FillRate = 0, LatencySeconds = 0.15 }).Start();
        // This waits for the high view to exist, not to load: the request must be under way, but
        // unanswered, when the panel opens.
        Assert.True(rig.Settle(() => rig.Mediation.MediumBannerHighEcpm is not null));
        rig.Host.StartScene(AdRig.PanelScene);
        var panel = rig.Host.FindAny("SettingsPanel")!;
        panel.SetActive(true);
        Assert.Empty(rig.Network.Overlay.Banners); // the high view has not loaded yet

        Assert.True(rig.Settle(() => AdmobAdsManager.isMediumBannerLoaded));
        Assert.True(AdmobAdsManager.MediumBanner_Medium_Ecpm);
        Assert.Empty(rig.Network.Overlay.Banners);

        // The show call is made at the moment of opening, so a tier that loads later appears only
        // after the panel has been closed and opened again, and then with the medium unit.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(AdRig.Unit("medium-banner", "medium"), Assert.Single(rig.Network.Overlay.Banners).View.AdUnitId);
    }
}
