/*
 * Plays a level of the whole game to each of its three end or pause panels and watches the medium
 * banner follow the panel. The banner is loaded first, on the way through the start scene, so the
 * later waits concern showing and hiding alone.
 */
using Groundwork.Game.Ads;
using Groundwork.Platform.Ads;
using Groundwork.Tests.Forklift;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ads;

/// <summary>The medium banner shows while the pause, failure or success panel is open, and only then.</summary>
public sealed class LevelPanelBannerTests
{
    /// <summary>
    /// The filter by size keeps a small banner on the same overlay from counting. A running network
    /// is required, since Current is read without a null check.
    /// </summary>
    private static bool MediumBannerShown() =>
        AdNetwork.Current!.Overlay.Banners.Any(b => b.Size == AdSize.MediumRectangle);

    [Theory]
    [InlineData("Paused Panel")]
    [InlineData("Failed Panel")]
    [InlineData("Success Panel")]
    public void The_medium_banner_shows_while_the_panel_is_open(string panel)
    {
        using var game = new GameTestHost();
        var host = game.Host;
        Game.Runtime.GameEntry.StartLevel(host.Engine, Game.Model.ModeType.FOLK_LIFTER, 0); // through the start scene, as a run does
        Assert.True(host.RunUntilAnswered(() => AdmobAdsManager.isMediumBannerLoaded, 30), "no medium banner loaded");
        ForkliftYard.Start(game);
        // The banner is loaded but must still be hidden here, or the wait for it below would
        // succeed without the panel having done anything.
        Assert.False(MediumBannerShown());

        switch (panel)
        {
            case "Paused Panel": host.Press("Pause Button"); break;
            case "Failed Panel": Game.Level.Flow.GameManager1.instance!.OnFail(); break;
            default: Game.Level.Flow.GameManager1.instance!.OnSuccess(); break;
        }

        Assert.True(host.RunUntilAnswered(() => host.Find(panel) is not null && MediumBannerShown(), 10), "the banner never showed");
        // The panel is switched off directly and not through one of its buttons, so the banner has
        // to react to the panel closing and not to a particular way out of it.
        host.FindAny(panel)!.SetActive(false);
        Assert.True(host.RunUntilAnswered(() => !MediumBannerShown(), 5), "the banner stayed after the panel closed");
    }
}
