/*
 * Drives the real main menu headless and checks what its buttons leave behind: stored values, open
 * panels, the active scene, opened pages and logged event names. A test hands its stored values or
 * settings JSON to the MenuGame constructor, which writes them to files before the launch;
 * OpenMenu then runs scene 0 and the menu, and buttons are pressed by object name. PlayerPrefs,
 * SoundManager and AppServices are static, so they are read while the game made in the same test
 * is still undisposed.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_shows_the_stored_coins_and_starts_the_menu_music()
    {
        // The value has to go in through the constructor: OpenMenu starts the scenes at once, and
        // the label is read without another frame being run.
        using var game = new MenuGame(new() { [StoredKeys.Coins] = 1234 }).OpenMenu();

        Assert.Equal("1234", game.Host.LabelText("Coins Label"));
        Assert.Equal("v" + GameVersion.Number, game.Host.LabelText("Version Label"));
        Assert.True(SoundManager.instance!.MusicSource[0]!.IsPlaying);
        Assert.False(SoundManager.instance.MusicSource[1]!.IsPlaying);
    }

    [Theory]
    [InlineData("Music Button", "MusicOn", "Music: Off", "Music: On")]
    [InlineData("Sound Button", "SoundOn", "Sound: Off", "Sound: On")]
    public void A_switch_stored_off_opens_off_and_one_press_turns_it_on(string button, string key, string offCaption, string onCaption)
    {
        using var game = new MenuGame(new() { [key] = 0 }).OpenMenu();
        var host = game.Host;
        // The stored key decides which channels are checked: "MusicOn" looks at the music sources,
        // the other key at the effects sources.
        var channels = key == "MusicOn" ? SoundManager.instance!.MusicSource : SoundManager.instance!.EffectsSource;
        // A stored 0 has to mute the channels at launch, before the settings panel is opened. The
        // same channels are checked again after the press, when their volume must be 1.
        Assert.All(channels, c => Assert.Equal(0, c!.Volume));

        host.Press("Settings Button");
        Assert.Equal(offCaption, Caption(host, button));

        host.Press(button);
        Assert.Equal(onCaption, Caption(host, button));
        Assert.Equal(1, PlayerPrefs.GetInt(key));
        Assert.All(channels, c => Assert.Equal(1, c!.Volume));

        // The second press shows that the button toggles and stores 0 again, rather than only
        // switching on.
        host.Press(button);
        Assert.Equal(offCaption, Caption(host, button));
        Assert.Equal(0, PlayerPrefs.GetInt(key));
    }

    /// <summary>
    /// The caption sits on a child object named "Text", not on the button itself, so renaming that
    /// child breaks every caption check here.
    /// </summary>
    private static string Caption(HeadlessHost host, string button) =>
        host.Require(button).Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_opens_the_exit_panel_and_a_second_press_closes_it(bool gamepad)
    {
        using var game = new MenuGame().OpenMenu();
        var host = game.Host;
        // Sends one full press and release by keyboard or gamepad, so that two calls in a row
        // count as two separate presses.
        void Back()
        {
            if (!gamepad)
            {
                host.TapKey(Key.Escape);
                return;
            }

            // The button is held for one frame so that the game can see it, then released for one
            // frame. Without the second frame the next call would find it still down and no new
            // press would begin.
            host.Engine.Input.SetGamepadButton(GamepadButton.FaceRight, true);
            host.Frames(1);
            host.Engine.Input.SetGamepadButton(GamepadButton.FaceRight, false);
            host.Frames(1);
        }

        Assert.Null(host.Find("Exit Panel"));
        Back();
        Assert.NotNull(host.Find("Exit Panel"));
        Back();
        Assert.Null(host.Find("Exit Panel"));
        // The second press must only close the panel; the player stays in the menu.
        Assert.Equal(SceneTable.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void Play_after_a_finished_level_resets_is_next_loads_the_selection_screen_and_logs()
    {
        // Starts from 1 so that the 0 read after the press can only come from Play. Continue gets
        // the same starting value in its own test and must leave it at 1.
        using var game = new MenuGame(new() { [StoredKeys.isNext] = 1 }).OpenMenu();
        var host = game.Host;

        host.Press("Play Button");

        Assert.Equal(0, PlayerPrefs.GetInt(StoredKeys.isNext));
        Assert.Equal(SceneTable.Selection, host.ActiveScene);
        // Pins the selection screen to position 2 in the build order as well as to its name, so
        // moving scenes around fails here.
        Assert.Equal(2, host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Contains("Play Button Clicked!", game.Analytics.Client.Names);
    }

    [Fact]
    public void Continue_loads_the_selection_screen_and_leaves_is_next_as_the_level_flow_wrote_it()
    {
        using var game = new MenuGame(new() { [StoredKeys.isNext] = 1 }).OpenMenu();

        game.Host.Press("Continue Button");

        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.isNext));
        Assert.Equal(SceneTable.Selection, game.Host.ActiveScene);
        // Unlike Play, Continue logs no event.
        Assert.Empty(game.Analytics.Client.Names);
    }

    [Fact]
    public void The_exit_dialog_opens_closes_and_quits_with_its_events()
    {
        using var game = new MenuGame().OpenMenu();
        var host = game.Host;

        host.Press("Exit Button");
        Assert.NotNull(host.Find("Exit Panel"));
        host.Press("Exit No Button");
        Assert.Null(host.Find("Exit Panel"));
        // Has to be checked before Yes is pressed, because from then on the flag is true and would
        // no longer show that No leaves it unset.
        Assert.False(AppServices.IsQuitRequested);

        host.Press("Exit Button");
        host.Press("Exit Yes Button");
        Assert.True(AppServices.IsQuitRequested);
        // Compares the whole list in order. The panel is opened twice, so its opening event
        // appears twice, once before the No event and once before the Yes event.
        Assert.Equal(["Exit Button Clicked!", "Exit_No Button Clicked!", "Exit Button Clicked!", "Exit_Yes Button Clicked!"],
            game.Analytics.Client.Names);
    }

    [Fact]
    public void The_links_open_their_pages_from_the_settings_and_only_rate_and_more_apps_log()
    {
        const string Links = """
            { "links": { "StorePage": "https://store.test/groundwork", "DeveloperPage": "https://store.test/dev", "PrivacyPolicy": "http://site.test/privacy" } }
            """;
        using var game = new MenuGame(settingsJson: Links).OpenMenu();
        var host = game.Host;

        host.Press("Rate Button");
        host.Press("More Apps Button");
        host.Press("Privacy Button");

        // Pages are listed in the order of the presses, one for each button. The privacy page is
        // among them but has no event in the list checked next.
        Assert.Equal(["https://store.test/groundwork", "https://store.test/dev", "http://site.test/privacy"],
            game.Services.Opened.Select(u => u.AbsoluteUri));
        Assert.Equal(["Rate Us Button Clicked!", "More Apps Button Clicked!"], game.Analytics.Client.Names);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=groundwork")]
    [InlineData("")]
    public void A_page_address_that_is_not_http_or_https_is_never_opened(string address)
    {
        // The doubled dollar sign makes only double braces insert a value, so the single braces
        // stay plain JSON. One address fills all three links, so each case tries it on three
        // buttons.
        var links = $$"""{ "links": { "StorePage": "{{address}}", "DeveloperPage": "{{address}}", "PrivacyPolicy": "{{address}}" } }""";
        using var game = new MenuGame(settingsJson: links).OpenMenu();
        var host = game.Host;

        host.Press("Rate Button");
        host.Press("More Apps Button");
        host.Press("Privacy Button");

        // One opened page from any of the three buttons would fail this.
        Assert.Empty(game.Services.Opened);
        Assert.Equal(SceneTable.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void The_settings_privacy_policy_shows_its_text_and_closes_again()
    {
        using var game = new MenuGame().OpenMenu();
        var host = game.Host;
        host.Press("Settings Button");

        host.Press("Policy Button");
        Assert.NotNull(host.Find("Policy Panel"));
        Assert.Contains("Privacy policy", host.LabelText("Policy Text"));
        // The button that opens the policy is hidden while the panel shows, and must be found
        // again after closing.
        Assert.Null(host.Find("Policy Button"));

        host.Press("Policy Close Button");
        Assert.Null(host.Find("Policy Panel"));
        Assert.NotNull(host.Find("Policy Button"));
        // Closing the policy leads back to the settings panel, which has to stay open beneath it.
        Assert.NotNull(host.Find("Settings Panel"));
    }
}
