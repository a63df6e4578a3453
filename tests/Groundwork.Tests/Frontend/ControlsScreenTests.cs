/*
 * Checks that control bindings can be changed on the controls screen, that clashing ones are
 * refused, and that the result is written to the settings file and applied at the next launch. The
 * tests run a headless game on a temporary data folder, some with settings JSON put there first.
 * They press cells by name, tap keys or set gamepad input, then compare captions, the message
 * line, the stored JSON and the resulting input values. A restart is played by taking the settings
 * text from one game and starting a second game with it on the same folder.
 */
using System.Text.Json.Nodes;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Settings;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend;

public sealed class ControlsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not see each
    /// other's settings, while two games started within one case share the folder.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so these two
        // errors are swallowed and the folder may be left behind.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The JSON is written before the host is built, so the game finds it at launch. With null
    /// nothing is written, and a settings file already in the folder stays as it is.
    /// </summary>
    private GameTestHost Game(string? settingsJson = null)
    {
        Directory.CreateDirectory(_data);
        if (settingsJson is not null) File.WriteAllText(Path.Combine(_data, SettingsFile.FileName), settingsJson);
        return new GameTestHost(_data);
    }

    /// <summary>
    /// Runs scene 0 before the main menu, then gives the menu a second and the settings panel half
    /// a second before the next button is pressed.
    /// </summary>
    private static void OpenControlsFromTheMenu(GameTestHost game)
    {
        game.Host.StartScene(0);
        game.Host.StartScene(SceneTable.MainMenu).Seconds(1f);
        game.Host.Press("Settings Button").Seconds(0.5f).Press("Controls Button").Frames(1);
    }

    /// <summary>
    /// Waits until the start button can be pressed and fails if that does not happen within the
    /// limit. The level must be running before Speed is called.
    /// </summary>
    private static void StartTruckLevel(GameTestHost game)
    {
        GameEntry.StartLevel(game.Host.Engine, ModeType.OFF_ROAD, 0);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 30));
        game.Host.Press("Start Button").Seconds(1f);
    }

    private static string Caption(GameTestHost game, string cell) => PanelCaption(game.Host.Require(cell));

    /// <summary>
    /// The label is the child object named Text. A button without one fails here with a null
    /// reference instead of comparing as an empty caption.
    /// </summary>
    private static string PanelCaption(Platform.Core.GameObject button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value;

    private string SettingsText() => System.IO.File.ReadAllText(Path.Combine(_data, SettingsFile.FileName));

    /// <summary>
    /// The file is parsed again on each call, so the result shows what has been saved by then, not
    /// what the running game holds in memory.
    /// </summary>
    private JsonNode Stored() => JsonNode.Parse(SettingsText())!["controls"]!;

    /// <summary>
    /// Reads a static current player, so it works only after a level has set one; in the main menu
    /// it would fail.
    /// </summary>
    private static float Speed() => ExcavatorManager.currentplayer!.GetComponentInChildren<VehicleController>()!.Speed;

    [Fact]
    public void A_key_bound_in_the_level_settings_is_kept_and_drives_the_truck_after_a_restart()
    {
        string file;
        using (var game = Game())
        {
            StartTruckLevel(game);
            game.Host.Press("Settings Button").Press("Controls Button").Frames(1);
            // Pressing a cell makes it wait for a key, shown by the ellipsis. It goes on waiting
            // until a key is accepted or Esc is pressed.
            game.Host.Press("Key Vertical Positive");
            Assert.Equal("…", Caption(game, "Key Vertical Positive"));
            // Reverse's own key is refused here and, held while the cell waits, does not drive the truck.
            game.Host.HoldKey(Key.S).Seconds(2f).ReleaseKey(Key.S).Frames(1);
            Assert.Equal("…", Caption(game, "Key Vertical Positive"));
            // Two seconds on S would give a clear reverse speed if the key still reached the
            // truck. The range allows a little drift instead of demanding exactly zero.
            Assert.InRange(Speed(), -1f, 1f);
            game.Host.TapKey(Key.P).Frames(1);
            Assert.Equal("P", Caption(game, "Key Vertical Positive"));
            Assert.Equal("Saved.", game.Host.LabelText("Controls Message"));
            Assert.Equal("P", (string?)Stored()["Axes"]!["Vertical"]!["Positive"]);
            file = SettingsText();
        }

        using var again = Game(file);
        StartTruckLevel(again);
        // W is the default throttle key, so it must do nothing now that P has replaced it. It is
        // tried first, while the truck stands still, so that the speed reached afterwards can only
        // come from P.
        again.Host.HoldKey(Key.W).Seconds(2f).ReleaseKey(Key.W).Frames(1);
        Assert.InRange(Speed(), -1f, 1f);
        again.Host.HoldKey(Key.P).Seconds(3f);
        Assert.True(Speed() > 5f, $"P did not drive the truck (speed {Speed()})");
    }

    [Theory]
    [InlineData("J", "L", "RightX", Key.A, Key.D, GamepadAxis.LeftX)] // the old factory swing moves to the left lever
    [InlineData("U", "O", "RightX", Key.U, Key.O, GamepadAxis.RightX)] // the player's own is kept
    public void A_settings_file_from_before_the_standard_levers_keeps_what_the_player_bound(string negative, string positive, string stick,
        Key swingNegative, Key swingPositive, GamepadAxis swingStick)
    {
        // Only the swing axis is given, and no layout value. The J / L case on the right stick
        // must come out as A / D on the left stick, while U / O on the right stick must come out
        // unchanged.
        var old = $$"""{ "controls": { "Axes": { "Joystick Move X": { "Negative": "{{negative}}", "Positive": "{{positive}}", "AltNegative": "None", "AltPositive": "None", "Stick": "{{stick}}" } } } }""";
        using var game = Game(old);
        game.Host.StartScene(0).Frames(1);

        var scheme = ControlBindings.Current(game.Host.Engine);
        var swing = scheme.Axis(ControlActions.Swing);
        Assert.Equal((swingNegative, swingPositive, swingStick), (swing.Negative, swing.Positive, swing.Stick));
        var bucket = scheme.Axis(ControlActions.Bucket);
        // The bucket is not in the file, so it gets its default of J / L and the right stick. A
        // swing left on J / L would clash with it.
        Assert.Equal((Key.J, Key.L, GamepadAxis.RightX), (bucket.Negative, bucket.Positive, bucket.Stick));
        Assert.Equal(ControlActions.Layout, scheme.Layout);

        // Once brought up to date, a swing bound to J / L on purpose stays there.
        Assert.Null(scheme.TryBindKey(ControlActions.Bucket, KeySlot.Negative, Key.N));
        Assert.Null(scheme.TryBindKey(ControlActions.Bucket, KeySlot.Positive, Key.M));
        // A null result means the binding was accepted. The swing can take J and L only after the
        // bucket has moved to N and M, because both levers are read in the same work view.
        Assert.Null(scheme.TryBindKey(ControlActions.Swing, KeySlot.Negative, Key.J));
        Assert.Null(scheme.TryBindKey(ControlActions.Swing, KeySlot.Positive, Key.L));
        Assert.Null(scheme.TryBindStick(ControlActions.Swing, GamepadAxis.RightX));
        Groundwork.Game.Frontend.ControlSettings.Save(game.Host.Engine, scheme);
        // The saved file now holds the same J / L swing on the right stick that the first case had
        // converted, so the loader has to tell the two files apart by more than the axis itself.
        using var again = Game(SettingsText());
        again.Host.StartScene(0).Frames(1);
        var swingAgain = ControlBindings.Current(again.Host.Engine).Axis(ControlActions.Swing);
        Assert.Equal((Key.J, Key.L, GamepadAxis.RightX), (swingAgain.Negative, swingAgain.Positive, swingAgain.Stick));
    }

    /// <summary>
    /// Each row gives a cell, the key tried on it and the message expected, with null for a key
    /// that is accepted. A key is refused if an action read in the same situation has it, if it
    /// already works the other way of the same axis, or if the menus keep it. Each row starts from
    /// the default bindings, so their order does not matter.
    /// </summary>
    public static TheoryData<string, Key, string?> Rebindings => new()
    {
        // The throttle and the arm are both read while a forklift drives.
        { "Key Vertical Positive", Key.K, "K is already Right lever / forks / skip / bed: pick another key, or give Right lever / forks / skip / bed another key first." },
        // Both excavator levers are read at once in its work view.
        { "Key Joystick Move X Negative", Key.J, "J is already Excavator bucket (right lever): pick another key, or give Excavator bucket (right lever) another key first." },
        // Steering is not read in a work view, so the swing may share its keys.
        { "Key Joystick Move X AltNegative", Key.Left, null },
        { "Key Vertical Negative", Key.W, "W already works the other way of Throttle / reverse: pick another key." },
        { "Key Brake", Key.Enter, "Enter is kept for the menus (Enter, Tab, F3 and F11 cannot be bound)." },
        // The loader's arm is never read in the excavator's work view, so the swing may share its key.
        { "Key Joystick Move X Negative", Key.T, null },
        { "Key Horizontal AltNegative", Key.Z, null },
    };

    [Theory]
    [MemberData(nameof(Rebindings))]
    public void A_key_another_action_uses_in_the_same_situation_is_refused_with_a_message(string cell, Key key, string? refusal)
    {
        using var game = Game();
        OpenControlsFromTheMenu(game);
        var before = Caption(game, cell);
        game.Host.Press(cell).TapKey(key).Frames(1);

        // An accepted key ends the waiting at once, so there is no Esc step on this path.
        if (refusal is null)
        {
            Assert.Equal(ControlActions.KeyName(key), Caption(game, cell));
            Assert.Equal("Saved.", game.Host.LabelText("Controls Message"));
            return;
        }

        Assert.Equal(refusal, game.Host.LabelText("Controls Message"));
        Assert.Equal(UiTheme.Danger, game.Host.Require("Controls Message").GetComponent<Text>()!.Color);
        // Still waiting for another key; Esc gives up and the binding is what it was.
        game.Host.TapKey(Key.Escape).Frames(1);
        Assert.Equal(before, Caption(game, cell));
        // Esc must be used up by the waiting cell. If it also reached the menu, it could bring up
        // the exit panel; a panel that does not exist counts as closed here.
        Assert.False(game.Host.Find("Exit Panel")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void A_stick_moved_onto_another_actions_stick_swaps_with_it_and_its_dead_zone_applies()
    {
        using var game = Game();
        OpenControlsFromTheMenu(game);
        var input = game.Host.Engine.Input;
        input.GamepadConnected = true;
        game.Host.Press("Stick Vertical");
        input.SetGamepadAxis(GamepadAxis.RightX, 0.9f);
        game.Host.Frames(2);
        // The stick returns to rest once the cell has taken it, so the dead zone readings further
        // down start from zero.
        input.SetGamepadAxis(GamepadAxis.RightX, 0);

        // The loader's blade tilt is read while the loader drives, so it takes the throttle's old stick.
        Assert.Equal("Right stick sideways", Caption(game, "Stick Vertical"));
        Assert.Equal("Left stick up/down", Caption(game, "Stick Loader_Vertical_2"));
        Assert.Equal("Saved. Loader blade tilt now on Left stick up/down.", game.Host.LabelText("Controls Message"));

        var deadZone = game.Host.Require("Dead Zone Vertical").GetComponent<Slider>()!;
        // The slider position is a fraction of the largest dead zone, 0.9, so 0.5 / 0.9, about
        // 0.56, stands for a dead zone of 0.5 and reads 50%. The commit event is raised by hand on
        // the next line, since no pointer lets go of the handle.
        deadZone.Value = 0.5f / 0.9f;
        deadZone.OnCommitted.Invoke(deadZone.Value);
        game.Host.Frames(1);
        Assert.Equal("50%", game.Host.LabelText("Dead Zone Value Vertical"));
        input.SetGamepadAxis(GamepadAxis.RightX, 0.4f);
        game.Host.Frames(1);
        Assert.Equal(0f, input.GetAxis(ControlActions.Throttle));
        // A push of 0.4 lies inside the dead zone and gives 0. Past it, the remaining travel is
        // stretched over the full range, so 0.75 gives (0.75 - 0.5) / (1 - 0.5) = 0.5.
        input.SetGamepadAxis(GamepadAxis.RightX, 0.75f);
        game.Host.Frames(1);
        Assert.Equal(0.5f, input.GetAxis(ControlActions.Throttle), 2);

        var stored = Stored()["Axes"]!;
        Assert.Equal("RightX", (string?)stored["Vertical"]!["Stick"]);
        Assert.Equal("LeftY", (string?)stored["Loader_Vertical_2"]!["Stick"]);
        Assert.Equal(0.5, (double)stored["Vertical"]!["DeadZone"]!, 2);
    }

    [Fact]
    public void A_gamepad_button_is_bound_by_pressing_it_and_the_menu_buttons_are_refused()
    {
        using var game = Game();
        OpenControlsFromTheMenu(game);
        var input = game.Host.Engine.Input;
        input.GamepadConnected = true;

        game.Host.Press("Pad Engine");
        // Each button is down for one frame and then released, so the next one is a press of its
        // own. The two refusals leave the cell waiting, which is why Pad Engine is pressed only
        // once.
        input.SetGamepadButton(GamepadButton.FaceDown, true);
        game.Host.Frames(1);
        input.SetGamepadButton(GamepadButton.FaceDown, false);
        game.Host.Frames(1);
        Assert.Equal("A is kept for the menus (A and the d-pad cannot be bound).", game.Host.LabelText("Controls Message"));
        input.SetGamepadButton(GamepadButton.FaceLeft, true);
        game.Host.Frames(1);
        input.SetGamepadButton(GamepadButton.FaceLeft, false);
        Assert.Equal("X is already Brake: pick another button, or give Brake another first.", game.Host.LabelText("Controls Message"));
        input.SetGamepadButton(GamepadButton.RightShoulder, true);
        game.Host.Frames(1);
        input.SetGamepadButton(GamepadButton.RightShoulder, false);
        game.Host.Frames(1);

        Assert.Equal("RB", Caption(game, "Pad Engine"));
        Assert.Equal("RightShoulder", (string?)Stored()["Buttons"]!["Engine"]!["Pad"]);
    }

    [Fact]
    public void Hold_or_toggle_invert_and_reset_are_kept_and_work_in_the_level()
    {
        string file;
        using (var game = Game())
        {
            OpenControlsFromTheMenu(game);
            // Each press flips its setting and saves it straight away: the captions and the file
            // are read below without running another frame.
            game.Host.Press("Mode Brake").Press("Invert Horizontal");
            Assert.Equal("Toggle", Caption(game, "Mode Brake"));
            Assert.Equal("Inverted", Caption(game, "Invert Horizontal"));
            Assert.True((bool)Stored()["Buttons"]!["Brake"]!["Toggle"]!);
            file = SettingsText();
        }

        using var again = Game(file);
        StartTruckLevel(again);
        again.Host.HoldKey(Key.W).Seconds(3f).ReleaseKey(Key.W);
        var moving = Speed();
        Assert.True(moving > 5f, $"the truck did not move ({moving})");
        // One tap of the brake keeps it on until the next.
        again.Host.TapKey(Key.Space).Seconds(4f);
        // The brake key was let go after the tap, yet four seconds later the truck has come down
        // from more than 5 to a standstill, so the toggle is what holds the brake.
        Assert.InRange(Speed(), -0.5f, 0.5f);
        Assert.True(again.Host.Engine.Input.Actions.IsHeld(ControlActions.Brake, again.Host.Engine.Input));
        again.Host.TapKey(Key.Space).Frames(1);
        Assert.False(again.Host.Engine.Input.Actions.IsHeld(ControlActions.Brake, again.Host.Engine.Input));
        Assert.True(again.Host.Engine.Input.GetAxis(ControlActions.Steer) == 0);
        again.Host.HoldKey(Key.D).Frames(1);
        // D is the positive steering key and would give 1. The value of -1 shows that the
        // inversion was read back from the file.
        Assert.Equal(-1f, again.Host.Engine.Input.GetAxis(ControlActions.Steer));
        again.Host.ReleaseKey(Key.D);

        // The reset is made from the level's own settings, and it must reach the file as well as
        // the captions.
        again.Host.Press("Settings Button").Press("Controls Button").Press("Reset Controls Button");
        Assert.Equal("Hold", Caption(again, "Mode Brake"));
        Assert.False((bool)Stored()["Buttons"]!["Brake"]!["Toggle"]!);
    }

    [Fact]
    public void Values_out_of_range_in_the_file_fall_back_to_their_defaults_with_a_warning()
    {
        using var game = Game("""
            { "controls": {
                "Axes": { "Horizontal": { "Negative": "A", "Positive": "D", "Stick": "LeftX", "DeadZone": 5, "Sensitivity": -1 },
                          "Nonsense": { "Negative": "A" } },
                "Buttons": { "Brake": { "Key": 9999, "Pad": "FaceLeft" }, "Engine": { "Key": "Enter", "Pad": "FaceUp" } } } }
            """);
        // The bindings can be read without starting a scene, so the file has been checked by this
        // point.
        var scheme = ControlBindings.Current(game.Host.Engine);

        var defaults = new AxisBinding();
        Assert.Equal(defaults.DeadZone, scheme.Axis("Horizontal").DeadZone);
        Assert.Equal(defaults.Sensitivity, scheme.Axis("Horizontal").Sensitivity);
        // A refused key gives way to the default of its own button: 9999 to Space, and Enter,
        // which the menus keep, to E. The vertical axis is not in the file and simply has its
        // default S.
        Assert.Equal(Key.Space, scheme.Button("Brake").Key);
        Assert.Equal(Key.E, scheme.Button("Engine").Key);
        Assert.Equal(Key.S, scheme.Axis("Vertical").Negative);
        // A count of exactly one also fails if the same bad value is reported twice.
        Assert.Equal(1, game.LogCount("controls.Axes[Horizontal].DeadZone = 5 is outside 0 to 0.9", LogLevel.Warning));
        Assert.Equal(1, game.LogCount("controls.Axes[Horizontal].Sensitivity = -1 is outside 0.25 to 2.5", LogLevel.Warning));
        Assert.Equal(1, game.LogCount("controls.Buttons[Brake].Key = 9999 is not a key that can be bound; the default Space is used", LogLevel.Warning));
        Assert.Equal(1, game.LogCount("controls.Buttons[Engine].Key = Enter is not a key that can be bound", LogLevel.Warning));
        Assert.Equal(1, game.LogCount("controls.Axes[Nonsense] is not an axis of the game", LogLevel.Warning));
    }

    [Fact]
    public void The_help_shows_the_bindings_in_use()
    {
        using var game = Game("""{ "controls": { "Buttons": { "Engine": { "Key": "N", "Pad": "FaceUp" } } } }""");
        OpenControlsFromTheMenu(game);
        game.Host.Press("Controls Done Button").TapKey(Key.F1).Frames(1);
        var help = game.Host.Find(Platform.TouchControls.ControlsHelp.OverlayName)!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        // The engine's default key is E, so N can only come from the file. The brake is not in the
        // file and shows its default key, pad button and hold mode.
        Assert.Contains("N / pad Y", help);
        Assert.Contains("Space / pad X (hold)", help);
    }
}
