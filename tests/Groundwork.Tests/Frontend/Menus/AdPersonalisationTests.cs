using Groundwork.Game.Ads;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>"Ad personalisation" in the settings: consent given or withdrawn at any time, and
/// every ad request and house ad after it follows the answer.</summary>
public sealed class AdPersonalisationTests
{
    [Fact]
    public void The_answer_in_the_settings_reaches_the_ad_requests_and_the_house_ads_say_which_kind()
    {
        using var game = new MenuGame(new() { [StoredKeys.GDPRConsentAd] = 1 }).OpenMenu();
        var host = game.Host;
        Assert.True(AdPersonalisation.Allowed(host.Engine)); // agreed on the start screen

        Answer(host, "Disagree Button");
        var keys = ConsentSettings.For(host.Engine);
        Assert.Equal(0, PlayerPrefs.GetInt(keys.AnswerKey, -1));
        Assert.Equal(1, PlayerPrefs.GetInt(keys.AskedKey));
        Assert.False(AdPersonalisation.NewRequest(host.Engine).Personalised);
        Assert.Equal("Ad · not personalised", ShowHouseAd(host));

        Answer(host, "Agree Button"); // asked again on the next opening
        Assert.Equal(1, PlayerPrefs.GetInt(keys.AnswerKey));
        Assert.Equal("Ad · personalised", ShowHouseAd(host));
    }

    private static void Answer(Platform.Hosting.HeadlessHost host, string button)
    {
        host.Press("Settings Button");
        host.Press("Ad Personalisation Button");
        Assert.NotNull(host.Find("Consent Dialog"));
        Assert.Null(host.Find("Consent Done Button"));
        host.Press(button);
        Assert.Null(host.Find("Agree Button"));
        host.Press("Consent Done Button");
        Assert.Null(host.Find("Consent Dialog"));
        host.Press("Settings Close Button");
    }

    // Loads a fresh interstitial with the game's request and shows it; returns the card's badge.
    private static string ShowHouseAd(Platform.Hosting.HeadlessHost host)
    {
        var ad = new InterstitialAd("house/probe/interstitial");
        ad.LoadAd(AdPersonalisation.NewRequest(host.Engine));
        Assert.True(host.RunUntilAnswered(() => ad.IsLoaded(), 20));
        ad.Show();
        var shown = AdNetwork.Current!.Overlay.FullScreen!;
        var caption = FullScreenAdView.KindCaption(shown.IsTest, shown.IsPersonalised);
        host.Seconds(4);
        AdNetwork.Current.Overlay.PressClose();
        host.Seconds(1);
        return caption;
    }
}
