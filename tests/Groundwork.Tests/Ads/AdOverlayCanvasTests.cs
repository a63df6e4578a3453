/*
 * Plays ads through the mediation object of an AdRig and checks the overlay as a player meets it:
 * labels, close buttons, position and taps. Each test starts a rig, settles until the ad it needs
 * has loaded, shows it and runs a frame so that the overlay's objects can be looked up by name.
 * Network events arrive a little later than the action that caused them, so log lines and rewards
 * are awaited with Settle, while what is on screen is checked directly.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

/// <summary>What the player sees of the ads on screen and how they get rid of them.</summary>
public class AdOverlayCanvasTests
{
    [Fact]
    public void The_interstitial_covers_the_game_and_its_close_button_appears_after_three_seconds()
    {
        using var rig = new AdRig().Start();
        // Showing comes only after the load is reported, because the network answers after a short
        // delay and not within Start.
        Assert.True(rig.Settle(() => MediationHandler.iAdStatus == AdLoadingStatus.Loaded));
        rig.Mediation.ShowInterstitial();
        rig.Host.Frames(1);
        Assert.NotNull(rig.Host.Find("Ad Screen"));
        Assert.Equal("City Builder", rig.Host.LabelText("Headline"));
        Assert.False(rig.Host.CanPress(AdOverlayCanvas.CloseButtonName));

        // Just past the three seconds, so the button is tested soon after it is due and not at the
        // exact boundary.
        rig.Host.Seconds(3.1f);
        rig.Host.Press(AdOverlayCanvas.CloseButtonName);
        Assert.Null(rig.Network.Overlay.FullScreen);
        Assert.Null(rig.Host.Find("Ad Screen"));
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:iad:Closed_H_Ecpm")));
    }

    [Fact]
    public void The_rewarded_ad_counts_down_and_only_then_offers_its_close_button()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => MediationHandler.rAdStatus == AdLoadingStatus.Loaded));
        var rewarded = 0;
        rig.Mediation.ShowRewardedVideo(() => rewarded++);
        rig.Host.Frames(1);
        Assert.Equal("Reward in 5 s", rig.Host.LabelText(AdOverlayCanvas.CountdownName));
        // About 1.5 of the 5 seconds remain here and the label reads 2, so the countdown rounds
        // up.
        rig.Host.Seconds(3.5f);
        Assert.Equal("Reward in 2 s", rig.Host.LabelText(AdOverlayCanvas.CountdownName));
        Assert.False(rig.Host.CanPress(AdOverlayCanvas.CloseButtonName));

        // Brings the total to about 5.1 seconds, just past the end of the countdown.
        rig.Host.Seconds(1.6f);
        Assert.Equal("Reward earned", rig.Host.LabelText(AdOverlayCanvas.CountdownName));
        // The reward is awaited while the ad is still open, which shows that earning it does not
        // depend on pressing close.
        Assert.True(rig.Settle(() => rewarded == 1));
        rig.Host.Press(AdOverlayCanvas.CloseButtonName);
        Assert.Null(rig.Network.Overlay.FullScreen);
    }

    [Fact]
    public void The_medium_banner_is_drawn_in_the_bottom_left_corner_and_stays_across_a_scene_load()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isMediumBannerLoaded));
        rig.Mediation.ShowMediumBanner(AdPosition.BottomLeft);
        rig.Host.Frames(1);
        var banner = rig.Host.Require("Ad Banner").GetComponent<RectTransform>()!;
        var canvas = rig.Host.Require(AdOverlayCanvas.CanvasName).GetComponent<Canvas>()!;
        // The last argument compares to one decimal place, which absorbs floating-point error in
        // the layout.
        Assert.Equal(300 * AdOverlayCanvas.UnitsPerPoint, banner.CanvasRect.Width, 1);
        Assert.Equal(0, banner.CanvasRect.X, 1);
        Assert.Equal(canvas.Size.Y, banner.CanvasRect.Y + banner.CanvasRect.Height, 1); // flush with the bottom edge

        // The banner object must outlive the scene that was running when it was shown, and go only
        // when it is hidden.
        rig.Host.StartScene(AdRig.PanelScene);
        Assert.NotNull(rig.Host.Find("Ad Banner"));
        rig.Mediation.HideMediumBannerEvent();
        rig.Host.Frames(1);
        Assert.Null(rig.Host.Find("Ad Banner"));
    }

    [Fact]
    public void Tapping_a_banner_opens_its_landing_page_over_the_game()
    {
        using var rig = new AdRig().Start();
        Assert.True(rig.Settle(() => AdmobAdsManager.isSmallBannerLoaded));
        rig.Mediation.ShowSmallBanner(AdPosition.Top);
        rig.Host.Frames(1);
        rig.Host.Press("Ad Banner");
        // The tap replaces no label but opens a full-screen ad; if none opened, the
        // null-conditional yields null and the check fails.
        Assert.Equal(AdFormat.Landing, rig.Network.Overlay.FullScreen?.Format);
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:smallBanner:Displayed_H_Ecpm")));
        rig.Host.Press(AdOverlayCanvas.CloseButtonName);
        Assert.True(rig.Settle(() => rig.Log.Contains("QZ >> Admob:smallBanner:Closed_H_Ecpm")));
    }
}
