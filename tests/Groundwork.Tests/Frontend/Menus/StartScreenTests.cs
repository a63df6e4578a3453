/*
 * Follows the start scene from consent through the splash to the main menu, using simulated
 * seconds from the headless host. Tests differ in whether consent is stored before the launch:
 * without it the privacy panel holds the scene, with it the splash starts at once. They enter
 * scene 0 themselves instead of calling OpenMenu, which would go straight on to the menu.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

public sealed class StartScreenTests
{
    [Fact]
    public void A_fresh_store_waits_for_consent_then_reaches_the_main_menu_16_seconds_after_agreeing()
    {
        using var game = new MenuGame();
        var host = game.Host;
        host.StartScene(0);
        // Thirty seconds is well beyond the 16 s splash, so still being here shows that its clock
        // does not start before the answer.
        host.Seconds(30);
        Assert.Equal(SceneTable.Start, host.ActiveScene);
        Assert.NotNull(host.Find("Privacy Panel"));

        host.Press("Agree Button");
        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.GDPRConsentAd));
        Assert.Null(host.Find("Privacy Panel"));
        Assert.NotNull(host.Find("Start Image"));

        // Brackets the change of scene: still here 15.8 s after agreeing, in the menu by 16.1 s.
        host.Seconds(15.8f);
        Assert.Equal(SceneTable.Start, host.ActiveScene);
        host.Seconds(0.3f);
        Assert.Equal(SceneTable.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void With_consent_stored_the_splash_runs_without_the_panel_maker_first_then_the_title_with_its_loading_caption()
    {
        using var game = new MenuGame(new() { [StoredKeys.GDPRConsentAd] = 1 });
        var host = game.Host;
        host.StartScene(0);
        Assert.Null(host.Find("Privacy Panel"));
        Assert.NotNull(host.Find("Ad Loading"));

        // At 4 s the first 3 s are over and the maker's 6 s are running, so its words show but the
        // loading caption does not yet.
        host.Seconds(4);
        Assert.NotNull(host.Find("Maker Words"));
        Assert.Null(host.Find("Loading Text"));

        host.Seconds(6); // 10 s in: past the 3 s + 6 s of the maker's card
        Assert.Same(Game.Content.Scenery.SplashArt.TitleArt, host.Require("Start Image").GetComponent<Image>()!.Sprite);
        Assert.NotNull(host.Find("Title Words"));
        Assert.Null(host.Find("Maker Words"));
        Assert.NotNull(host.Find("Loading Text"));

        // Ten seconds have passed, so the limit of 6.2 s allows the menu to appear up to 16.2 s
        // after the start; RunUntil gives false if it does not.
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneTable.MainMenu, 6.2f));
    }

    [Fact]
    public void Entering_the_start_scene_again_in_the_same_run_goes_straight_to_the_main_menu()
    {
        using var game = new MenuGame(new() { [StoredKeys.GDPRConsentAd] = 1 });
        var host = game.Host;
        host.StartScene(0);
        // Leaves the splash before it has finished, so the next entry is the second one of this
        // run.
        host.StartScene(SceneTable.MainMenu);

        host.StartScene(0);
        Assert.Equal(SceneTable.MainMenu, host.ActiveScene);
        // The counter is static and reads 1 even after the second entry.
        Assert.Equal(1, StartImagecontroller.firstcount);
    }

    [Fact]
    public void The_consent_panel_opens_the_privacy_page_and_stores_nothing()
    {
        using var game = new MenuGame(settingsJson: """{ "links": { "PrivacyPolicy": "https://groundwork.test/privacy" } }""");
        var host = game.Host;
        host.StartScene(0);

        host.Press("Privacy Policy Button");

        Assert.Equal(["https://groundwork.test/privacy"], game.Services.Opened.Select(u => u.AbsoluteUri));
        // No consent value was stored before the launch, and the key must still read 0 after the
        // page has been opened.
        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.GDPRConsentAd));
        Assert.NotNull(host.Find("Privacy Panel"));
    }

    [Fact]
    public void The_first_launch_lists_the_menu_pages_and_consent_keys_in_the_settings_file()
    {
        using var game = new MenuGame();
        game.Host.StartScene(0);

        // No settings JSON was given, so the text found here was written by the game itself on
        // entering the first scene.
        var settings = File.ReadAllText(Platform.Settings.SettingsFile.For(game.Host.Engine).FilePath!);
        Assert.Contains("\"links\"", settings);
        Assert.Contains("\"PrivacyPolicy\"", settings);
        Assert.Contains("\"consent\"", settings);
    }
}
