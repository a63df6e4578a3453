/*
 * Opens the options screen of the real game and checks that choices change the captions, reach the
 * settings file and take effect after a restart. OpenOptions does the whole way in: it prepares
 * the folder, launches, and presses through the menu and settings, while Shown reads a caption
 * back. Both launches in the restart test use the same data folder, so the first game is disposed
 * before the second begins. Bad values in the file are tested for their defaults and warnings.
 */
using System.Text.Json.Nodes;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Settings;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend;

/// <summary>The options screen's graphics and accessibility choices, kept between runs.</summary>
public sealed class OptionsScreenTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each one gets a folder of its
    /// own.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        // Cleaning up is best effort: a file still in use or a folder already gone must not fail
        // the test.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The settings file has to be written before the host is created, as the launch reads it. With
    /// null no file is written, so the game starts on its defaults. The waits between presses give
    /// each panel time to open before its buttons are used.
    /// </summary>
    private GameTestHost OpenOptions(string? settingsJson = null)
    {
        Directory.CreateDirectory(_data);
        if (settingsJson is not null) File.WriteAllText(Path.Combine(_data, SettingsFile.FileName), settingsJson);
        var game = new GameTestHost(_data);
        game.Host.StartScene(0);
        game.Host.StartScene(SceneTable.MainMenu).Seconds(1f);
        game.Host.Press("Settings Button").Seconds(0.5f).Press("Options Button").Frames(1);
        return game;
    }

    private static string Shown(GameTestHost game, string option) =>
        game.Host.Require($"{option} Button").Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Each_press_steps_an_option_and_the_choice_is_there_after_a_restart()
    {
        string file;
        using (var game = OpenOptions())
        {
            Assert.Equal("Medium", Shown(game, OptionsScreen.Shadows));
            Assert.Equal("100%", Shown(game, OptionsScreen.TextSize));
            // One press for each option, so each caption checked below is the one following its
            // default, such as 100% to 125%.
            game.Host.Press($"{OptionsScreen.Shadows} Button").Press($"{OptionsScreen.TextSize} Button").Press($"{OptionsScreen.ReducedShake} Button")
                .Press($"{OptionsScreen.FrameCap} Button").Press($"{OptionsScreen.VSync} Button").Press($"{OptionsScreen.GoalShapes} Button");
            Assert.Equal("High", Shown(game, OptionsScreen.Shadows));
            Assert.Equal("125%", Shown(game, OptionsScreen.TextSize));
            Assert.Equal("On", Shown(game, OptionsScreen.ReducedShake));
            Assert.Equal("120 fps", Shown(game, OptionsScreen.FrameCap));
            Assert.Equal("Off", Shown(game, OptionsScreen.VSync));
            Assert.Equal("Off", Shown(game, OptionsScreen.GoalShapes));
            // Read while the game is still running, which shows that a choice is saved when
            // pressed and not only on exit. The second launch writes this text back, so it does
            // not depend on what disposal leaves in the folder.
            file = File.ReadAllText(Path.Combine(_data, SettingsFile.FileName));
        }

        var json = JsonNode.Parse(file)!;
        Assert.Equal("High", (string?)json["graphics"]!["Shadows"]);
        Assert.Equal(125, (int)json["accessibility"]!["TextSize"]!);

        using var again = OpenOptions(file);
        Assert.Equal("High", Shown(again, OptionsScreen.Shadows));
        Assert.Equal("125%", Shown(again, OptionsScreen.TextSize));
        // The stored choices must also work, not just show: reduced shake gives a factor of 0.2,
        // and high shadows turn a requested map of 2048 into 4096.
        Assert.Equal(0.2f, AccessibilitySettings.For(again.Host.Engine).ShakeFactor);
        Assert.Equal(4096, GraphicsSettings.For(again.Host.Engine).ShadowMapSize(2048));
        // Stepping past the last size comes round to the first.
        again.Host.Press($"{OptionsScreen.TextSize} Button").Press($"{OptionsScreen.TextSize} Button");
        // From 125%, two presses reach 100%, so the cycle has three sizes.
        Assert.Equal("100%", Shown(again, OptionsScreen.TextSize));
    }

    [Fact]
    public void Out_of_range_options_in_the_file_fall_back_to_their_defaults_with_a_warning()
    {
        // Three values are out of range, but "Low" is valid and must survive, so one bad value may
        // not throw away the rest of its section.
        using var game = OpenOptions("""
            { "graphics": { "DrawDistance": 5, "FrameCap": 1000, "Shadows": "Low" }, "accessibility": { "TextSize": 300 } }
            """);
        var graphics = GraphicsSettings.For(game.Host.Engine);

        Assert.Equal(new GraphicsSettings().DrawDistance, graphics.DrawDistance);
        Assert.Equal(new GraphicsSettings().FrameCap, graphics.FrameCap);
        Assert.Equal(ShadowQuality.Low, graphics.Shadows);
        // The rejected 300 becomes the default 100%, a scale of 1; it is not cut down to the upper
        // limit of 150.
        Assert.Equal(1f, AccessibilitySettings.For(game.Host.Engine).TextScale);
        // Exactly one warning for each bad value, even though the settings have been asked for
        // again above.
        Assert.Equal(1, game.LogCount("graphics.DrawDistance = 5 is outside 150 to 1000", LogLevel.Warning));
        Assert.Equal(1, game.LogCount("graphics.FrameCap = 1000 is outside 0 to 360", LogLevel.Warning));
        Assert.Equal(1, game.LogCount("accessibility.TextSize = 300 is outside 100 to 150", LogLevel.Warning));
        // The screen shows the default now in force, not the 5 from the file.
        Assert.Equal("1000 m", game.Host.LabelText("Draw Distance Value"));
    }
}
