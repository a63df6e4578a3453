using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>Each game reads the settings file of its own data folder: nothing of one run's settings
/// is left for the next.</summary>
public sealed class SettingsPerGameTests
{
    [Theory]
    [InlineData("Privacy Button", "https://first.example/privacy", "https://second.example/privacy")]
    [InlineData("Rate Button", "https://first.example/store", "https://second.example/store")]
    public void The_menu_opens_the_page_of_its_own_games_settings(string button, string first, string second)
    {
        Assert.Equal(first, PageOpenedBy(button, first));
        Assert.Equal(second, PageOpenedBy(button, second));
        Assert.Equal(new Game.Frontend.LinkSettings().PrivacyPolicy, PageOpenedBy("Privacy Button", page: null));
    }

    [Fact]
    public void The_consent_dialog_keeps_the_answer_under_the_keys_of_its_games_settings()
    {
        using var game = new MenuGame(settingsJson: """{ "consent": { "AnswerKey": "MyAnswer", "AskedKey": "MyAsked" } }""").OpenMenu();
        var host = game.Host;
        host.Press("Settings Button");
        host.Press("Ad Personalisation Button");
        host.Press("Agree Button");

        Assert.Equal(1, Platform.Storage.PlayerPrefs.GetInt("MyAnswer", -1));
        Assert.Equal(1, Platform.Storage.PlayerPrefs.GetInt("MyAsked", -1));
        Assert.True(Game.Ads.AdPersonalisation.Allowed(host.Engine));
    }

    // Launches a game whose settings name the page (or name none), presses the button and returns what it opened.
    private static string PageOpenedBy(string button, string? page)
    {
        var json = page is null ? null
            : $$"""{ "links": { "PrivacyPolicy": "{{page}}", "StorePage": "{{page}}" } }""";
        using var game = new MenuGame(settingsJson: json).OpenMenu();
        game.Host.Press(button);
        game.Host.Frames(1);
        return Assert.Single(game.Services.Opened).ToString();
    }
}
