/*
 * Checks the loading overlay's percentage steps, its ad notice and its interstitial request.
 * OverlayScene sets the number of steps, whether the device is online and whether there is an ad
 * manager; the last test uses the real menu with a simulated ad network. Each step shows its
 * zero-based index divided by the number of steps, rounded to a whole per cent. The notice needs a
 * share above 75 per cent and the interstitial one above 96, and both are judged before rounding.
 */
using Groundwork.Game.Ads;
using Groundwork.Game.Model;
using Groundwork.Platform.Ads;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

public sealed class LoadingOverlayTests
{
    [Fact]
    public void Four_steps_read_00_to_75_per_cent_show_no_notice_and_then_the_overlay_closes()
    {
        using var scene = new OverlayScene(steps: 4);
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            shown.Add(scene.NextStep());
            Assert.False(scene.NoticeShown);
        }

        Assert.Equal(["00%", "25%", "50%", "75%"], shown);
        // The last step is 3 / 4, exactly on the notice's limit but not past it, so no notice is
        // due.
        Assert.Equal(0.75f, scene.Overlay.slider!.Value);
        Assert.False(scene.Overlay.GameObject.ActiveSelf);
        Assert.False(scene.Overlay.start);
    }

    [Fact]
    public void A_step_takes_just_over_the_wait_time()
    {
        using var scene = new OverlayScene(steps: 10);
        var frames = scene.Host.FramesRun;
        scene.NextStep();
        var first = scene.Host.FramesRun;
        scene.NextStep();

        // At 60 frames a second the wait first passes 0.25 s on the 16th frame after a step.
        Assert.Equal(16, scene.Host.FramesRun - first);
        // The first step is only bounded from above, since it may come sooner than a full wait.
        Assert.True(first - frames <= 16);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_notice_comes_past_75_per_cent_only_when_online(bool online, bool expected)
    {
        using var scene = new OverlayScene(steps: 5, online: online);
        // Four of five steps show 00% to 60%, so the fifth, at 80%, is the first one past the
        // limit.
        for (var i = 0; i < 4; i++)
        {
            scene.NextStep();
        }

        Assert.False(scene.NoticeShown);
        Assert.Equal("80%", scene.NextStep());
        Assert.Equal(expected, scene.Overlay.callOneTime_adimage);
        Assert.Equal(expected, scene.Overlay.ad_call_Image!.ActiveSelf);
    }

    [Fact]
    public void An_offline_device_is_asked_again_at_every_later_step()
    {
        using var scene = new OverlayScene(steps: 10, online: false);
        // Nine steps, 00% to 80%, bring the index to 9 and leave only the 90% step to run.
        while (scene.Overlay.index < 9)
        {
            scene.NextStep();
        }

        Assert.False(scene.NoticeShown); // 80% came and went offline
        scene.Online = true;
        Assert.Equal("90%", scene.NextStep());
        Assert.True(scene.Overlay.callOneTime_adimage);
    }

    [Fact]
    public void Without_the_ad_manager_the_overlay_still_completes_and_shows_no_notice()
    {
        using var scene = new OverlayScene(steps: 30, withAdManager: false);
        scene.Host.RunUntil(() => !scene.Overlay.GameObject.ActiveSelf, 10);

        Assert.False(scene.Overlay.GameObject.ActiveSelf);
        Assert.False(scene.Overlay.callOneTime_adimage);
        Assert.False(scene.Overlay.callOneTime);
        // The last step is 29 / 30, about 96.7%, which is past both limits, yet neither flag was
        // set without the manager.
        Assert.Equal("97%", scene.Percent);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void The_interstitial_is_requested_only_past_96_per_cent(int steps, bool requested)
    {
        using var scene = new OverlayScene(steps);
        scene.Host.RunUntil(() => !scene.Overlay.GameObject.ActiveSelf, 10);

        // Both cases end on a caption of 96%, but 24 / 25 is exactly 0.96 and not past the limit,
        // while 25 / 26 is about 0.9615 and is.
        Assert.Equal("96%", scene.Percent);
        Assert.Equal(requested, scene.Overlay.callOneTime);
    }

    [Fact]
    public void Showing_a_finished_overlay_again_starts_from_00_per_cent_with_the_notice_hidden()
    {
        using var scene = new OverlayScene(steps: 6);
        scene.Host.RunUntil(() => !scene.Overlay.GameObject.ActiveSelf, 10);
        // The first run ended at 5 / 6, past 75%, so the flag is known to be set and the checks
        // below prove a reset.
        Assert.True(scene.Overlay.callOneTime_adimage);

        scene.Overlay.GameObject.SetActive(true);
        Assert.False(scene.NoticeShown);
        Assert.False(scene.Overlay.callOneTime_adimage);
        Assert.Equal(0, scene.Overlay.slider!.Value);
        Assert.Equal("00%", scene.NextStep());
    }

    [Fact]
    public void Back_from_a_level_the_menu_overlay_shows_one_gameplay_interstitial_at_96_per_cent_per_run()
    {
        // The short delays let ads load and their events arrive within the overlay's brief run.
        const string Settings = """
            {
              "network": { "Reachability": "online" },
              "adNetwork": { "InitializationSeconds": 0.005, "EventLatencySeconds": 0.005, "Default": { "LatencySeconds": 0.005 } }
            }
            """;
        using var game = new MenuGame(new() { [StoredKeys.GDPRConsentAd] = 1 }, Settings).OpenMenu();
        var host = game.Host;
        Assert.Null(host.Find("Loading Overlay")); // straight from the start screen: no cover
        Assert.True(host.RunUntilAnswered(() => AdsManager.Instance!.interstitial?.IsLoaded() == true, 3));

        host.StartScene(SceneTable.Selection);
        host.StartScene(SceneTable.MainMenu);
        Assert.Null(host.Find("Loading Overlay")); // back from the selection screen: no cover either

        host.StartScene(SceneTable.OffRoad);
        host.StartScene(SceneTable.MainMenu);
        var overlay = host.Require("Loading Overlay").GetComponent<Game.Frontend.loading_for_ads>()!;
        var network = AdNetwork.Current!;
        // At index 25 the step on show is 24 / 26, or 92%. The one left is 25 / 26, just past 96%,
        // so the ad may not be up yet.
        Assert.True(host.RunUntilAnswered(() => overlay.index == 25, 10));
        Assert.Equal("92%", overlay.percentageText!.Value);
        Assert.Null(network.Overlay.FullScreen);
        Assert.True(overlay.ad_call_Image!.ActiveSelf);

        host.RunUntilAnswered(() => !overlay.GameObject.ActiveSelf, 1);
        Assert.Equal("96%", overlay.percentageText.Value);
        Assert.Equal(AdFormat.Interstitial, network.Overlay.FullScreen?.Format);

        // A longer run of the same overlay asks once, at its first step past 96%.
        Assert.True(host.RunUntilAnswered(() => network.Overlay.PressClose(), 5));
        host.RunUntilAnswered(() => AdsManager.Instance!.interstitial?.IsLoaded() == true, 3);
        // A hundred sprites make a hundred steps, so 97%, 98% and 99% all lie past the limit. The
        // first must show the ad and the other two must not ask again.
        overlay.filmSprites = new Sprite?[100];
        overlay.GameObject.SetActive(true);
        Assert.True(host.RunUntilAnswered(() => network.Overlay.FullScreen is not null, 30));
        Assert.Equal("97%", overlay.percentageText.Value);
        // Counted once the ad is up, so a request made by the remaining steps would show as a
        // difference.
        var requests = network.RequestedUnits.Count;
        host.RunUntilAnswered(() => !overlay.GameObject.ActiveSelf, 2);
        Assert.Equal(requests, network.RequestedUnits.Count);
        Assert.Equal(AdFormat.Interstitial, network.Overlay.FullScreen?.Format);
    }
}
