/*
 * Runs the game headless with its settings menu open, moves a volume slider with simulated pointer
 * input and checks the result three ways: in the mixed sound, on the slider and in the settings
 * file. MenuWithSettingsOpen starts the game against a data folder private to the test and hands
 * back the host plus the sink that records the mix. Drag and Level then act on those two. Whatever
 * a test wants loaded from disk must be in that folder before the host is built.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Settings;
using Groundwork.Platform.UI;
using Groundwork.Tests.Media;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend;

public sealed class VolumeSliderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps cases from reading
    /// each other's settings.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        // Best effort: the host may already have removed the folder, and the
        // DirectoryNotFoundException that follows is an IOException, so it does not fail the test.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. Scene 0 runs before the main menu,
    /// and the one-second waits give each screen time to settle before the next press.
    /// </summary>
    private (GameTestHost Game, MemoryMixSink Mix) MenuWithSettingsOpen()
    {
        Directory.CreateDirectory(_data);
        var mix = new MemoryMixSink();
        var game = new GameTestHost(_data, recording: mix);
        game.Host.StartScene(0);
        game.Host.StartScene(SceneTable.MainMenu).Seconds(1f);
        game.Host.Press("Settings Button").Seconds(1f);
        return (game, mix);
    }

    /// <summary>Presses the slider's knob and drags it to a fraction of the track, as a player would with the mouse.</summary>
    private static void Drag(GameTestHost game, string slider, float to)
    {
        var rect = game.Host.Require(slider).GetComponent<RectTransform>()!.ScreenRect;
        var input = game.Host.Engine.Input;
        var y = rect.Y + rect.Height / 2;
        input.PointerPosition = new Vector2(rect.Right - 2, y);
        input.SetMouseButton(0, true);
        game.Host.Frames(2);
        for (var step = 1; step <= 10; step++)
        {
            // The pointer moves in ten equal steps, one frame each, and ends at X + to * Width.
            // For a track from 100 to 300 and a target of 0.25 it goes from 298 to 150.
            input.PointerPosition = new Vector2(rect.Right - 2 + (rect.X + to * rect.Width - rect.Right + 2) * step / 10f, y);
            game.Host.Frames(1);
        }
        input.SetMouseButton(0, false);
        game.Host.Frames(2);
    }

    /// <summary>
    /// Measures only the tail of the recording, so the caller must first run the game for at least
    /// that many seconds after the change it wants to hear.
    /// </summary>
    private static float Level(MemoryMixSink mix, float seconds) => MixAnalysis.Rms(mix.ToClip(fromSeconds: mix.Length - seconds), 0);

    [Fact]
    public void Dragging_the_music_slider_lowers_the_music_heard_and_the_volume_is_kept_for_the_next_run()
    {
        var (game, mix) = MenuWithSettingsOpen();
        string file;
        using (game)
        {
            game.Host.Seconds(2f);
            var before = Level(mix, 2f);
            Drag(game, "Music Volume Slider", 0.25f);
            game.Host.Seconds(2f);
            var after = Level(mix, 2f);

            Assert.Equal(0.25f, game.Host.Require("Music Volume Slider").GetComponent<Slider>()!.Value, 1);
            // A range, because loudness varies with the passage being played. From the default of
            // 0.8 down to 0.25 a linear gain would give a ratio of about 0.31.
            Assert.InRange(after / before, 0.2f, 0.45f);
            file = File.ReadAllText(Path.Combine(_data, SettingsFile.FileName));
        }

        var stored = JsonNode.Parse(file)!["audio"]!;
        Assert.Equal(0.25, stored["MusicVolume"]!.GetValue<double>(), 1);
        // The effects slider was not touched, so saving the music volume must leave its value
        // alone.
        Assert.Equal(1.0, stored["EffectsVolume"]!.GetValue<double>(), 2);

        // The next run finds the file the player left (the test host removes its folder on exit).
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, SettingsFile.FileName), file);
        var (again, _) = MenuWithSettingsOpen();
        using (again)
        {
            Assert.Equal(0.25f, again.Host.Engine.GetSystem<AudioSystem>()!.MusicVolume, 1);
            Assert.Equal(0.25f, again.Host.Require("Music Volume Slider").GetComponent<Slider>()!.Value, 1);
        }
    }

    [Fact]
    public void The_music_switch_still_mutes_whatever_the_slider_says()
    {
        var (game, mix) = MenuWithSettingsOpen();
        using var _ = game;
        Drag(game, "Music Volume Slider", 1f);
        game.Host.Seconds(1f);
        Assert.True(Level(mix, 1f) > 0.02f);
        // The wait is half a second longer than the window measured next, so the moment of
        // switching off stays out of the measurement.
        game.Host.Press("Music Button").Seconds(1.5f);
        Assert.True(Level(mix, 1f) < 0.001f, $"music off: {Level(mix, 1f)}");
        Assert.True(game.Host.Engine.GetSystem<AudioSystem>()!.MusicMuted);
    }

    [Fact]
    public void The_sound_switch_mutes_the_machines_and_the_site_too()
    {
        var (game, _) = MenuWithSettingsOpen();
        using var __ = game;
        game.Host.Press("Sound Button").Frames(1);
        var audio = game.Host.Engine.GetSystem<AudioSystem>()!;
        Assert.True(audio.EffectsMuted);
        // A second press has to undo the first, which shows that the button toggles and does not
        // merely mute.
        game.Host.Press("Sound Button").Frames(1);
        Assert.False(audio.EffectsMuted);
    }

    /// <summary>
    /// 7 lies above the range and -3 below it, and both end as 0.8. The 0.5 row is the control: a
    /// valid value must survive loading unchanged.
    /// </summary>
    [Theory]
    [InlineData(7.0, 0.8f)]
    [InlineData(-3.0, 0.8f)]
    [InlineData(0.5, 0.5f)]
    public void A_stored_volume_out_of_range_falls_back_to_the_default(double stored, float used)
    {
        Directory.CreateDirectory(_data);
        // The invariant culture keeps the decimal point; under a comma culture 0.5 would be
        // written as 0,5 and the JSON would not parse.
        File.WriteAllText(Path.Combine(_data, SettingsFile.FileName), $"{{ \"audio\": {{ \"MusicVolume\": {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}, \"EffectsVolume\": 1 }} }}");
        using var game = new GameTestHost(_data);
        Assert.Equal(used, game.Host.Engine.GetSystem<AudioSystem>()!.MusicVolume, 3);
    }
}
