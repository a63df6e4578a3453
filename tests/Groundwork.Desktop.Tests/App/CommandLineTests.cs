/*
 * Calls the launcher in process with scripted arguments and checks its exit code, the text it
 * writes, the log and what it leaves in the data folder. Tests that start a run go through Run,
 * which points the game at a temporary folder, and then read the captured log, the error writer,
 * the WAV file or the key-value store. The window size, autoplay and day cap tests stop earlier:
 * they parse with CommandLine.Build and judge the result with Check, so no game starts. Refused
 * arguments give code 2, completed runs give 0.
 */
using Groundwork.Desktop.App;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Desktop.Tests.App;

/// <summary>
/// xUnit makes a new instance for each test case, theory rows included, so no case sees another's
/// stored progress or output.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    /// <summary>
    /// The data folder goes on the end of the caller's arguments, which keeps stored settings and
    /// progress out of the user's own folder. A test that passes its own --data-dir has to call
    /// Launcher.Run itself.
    /// </summary>
    private int Run(params string[] args) => Launcher.Run([.. args, "--data-dir", _data.Path], _out, _err);

    [Fact]
    public void An_unknown_scene_is_refused_with_the_scene_names()
    {
        var code = Run("--scene", "Moon", "--headless", "--frames", "1");

        Assert.Equal(2, code);
        var message = _err.ToString();
        Assert.Contains("Unknown scene \"Moon\"", message);
        foreach (var name in SceneTable.BuildOrder) Assert.Contains(name, message);
    }

    [Theory]
    [InlineData("--mode 9", "Unknown mode \"9\"")]
    [InlineData("--mode DIGGING", "Modes: 0 OFF_ROAD, 1 CITY")]
    [InlineData("--level 2", "--level needs --mode")]
    [InlineData("--mode 1 --level -1", "cannot be negative")]
    [InlineData("--scene Start --mode 1", "either --scene or --mode")]
    [InlineData("--headless", "--headless needs --frames N or --seconds S")]
    [InlineData("--headless --frames 0", "--frames must be at least 1")]
    [InlineData("--headless --seconds -3", "--seconds must be a positive number")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--at 2", "--at goes with --screenshot")]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'")]
    [InlineData("--headless --frames 5 --audio-out mix.mp3", "give a name ending in .wav")]
    [InlineData("--frames many", "many")]
    [InlineData("--mode 0 --level 25 --headless --frames 1", "its levels are 0 to 24")]
    [InlineData("--mode 4 --level 29 --headless --frames 1", "its levels are 0 to 28")]
    [InlineData("--mode 5 --level 10 --headless --frames 1", "its levels are 0 to 9")]
    [InlineData("--frames 5 --until-result", "--until-result goes with --headless")]
    [InlineData("--window 800by600", "give WIDTHxHEIGHT from 640x360 to 7680x4320")]
    [InlineData("--window 320x200", "is not a size")]
    [InlineData("--window -800x600", "is not a size")]
    [InlineData("--window 800x600 --headless --frames 1", "leave out --headless")]
    [InlineData("--autoplay mouse --mode 0", "--autoplay mouse is not a way to play")]
    [InlineData("--headless --frames 1 --trace-file /dev/null/trace.tsv", "--trace-file /dev/null/trace.tsv cannot be written")]
    [InlineData("--headless --frames 1 --trace-file /", "--trace-file / cannot be written")]
    public void Bad_input_gets_a_clear_message_and_exit_code_2(string args, string expected)
    {
        // Rows are split at single spaces, so a row cannot hold an argument that is empty or
        // contains a space. "--mode 1 --level -1" becomes four arguments, and "-1" has to be read
        // as the value of --level rather than as another option.
        var code = Run(args.Split(' '));

        Assert.Equal(2, code);
        Assert.Contains(expected, _err.ToString());
    }

    [Fact]
    public void Version_prints_the_game_and_its_version()
    {
        // Called without Run's extra --data-dir, so --version has to work as the only argument.
        var code = Launcher.Run(["--version"], _out, _err);

        Assert.Equal(0, code);
        Assert.Equal(GameVersion.Title, _out.ToString().Trim());
        Assert.StartsWith("Groundwork " + GameVersion.Number, GameVersion.Title, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_logs_its_frames_and_exits_0()
    {
        // The capture has to begin before the run, because the assertions read the messages logged
        // while it is going on.
        using var log = Log.Capture();

        // Headless time advances at 60 frames a second, so 1.5 s gives the 90 frames expected
        // below.
        var code = Run("--headless", "--seconds", "1.5");

        Assert.Equal(0, code);
        Assert.True(log.Contains("Headless run: 90 frames (1.50 s) in scene Start."), string.Join("\n", log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void Audio_out_records_the_whole_run_as_a_stereo_wav()
    {
        var wav = Path.Combine(_data.Path, "out", "mix.wav");

        var code = Run("--headless", "--seconds", "3", "--mode", "0", "--level", "0", "--audio-out", wav);

        Assert.Equal(0, code);
        var bytes = File.ReadAllBytes(wav);
        // Fixed offsets of a plain 44-byte WAV header: the tag at 0, the channel count at 22, the
        // sample rate at 24 and the data size at 40.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        // A stereo frame of 16-bit samples takes 4 bytes, so the size divided by 4 and then by
        // 44100 is the length in seconds. Three seconds come to 529200 bytes, before the closing
        // fade is added.
        var dataBytes = BitConverter.ToInt32(bytes, 40);
        // The stored size must cover everything after the header; this fails if the size was not
        // filled in at the end or if another chunk follows the samples.
        Assert.Equal(bytes.Length - 44, dataBytes);
        // The run, one frame spent at the start screen first, at 1/60 s a frame, and the fade that ends it.
        Assert.InRange(dataBytes / 4 / 44100f, 2.95f + RecordingAudioBackend.CloseFadeSeconds, 3.1f + RecordingAudioBackend.CloseFadeSeconds);
        // The loudest sample has to show that something was heard (at least 1000) and that the mix
        // stays below the 16-bit limit of 32767. Widening to int before Math.Abs matters: the
        // absolute value of -32768 does not fit a short and would throw.
        var peak = 0;
        for (var i = 44; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        Assert.InRange(peak, 1000, 32000);
    }

    [Fact]
    public void Until_result_ends_a_headless_level_on_its_win_and_logs_how_it_went()
    {
        using var log = Log.Capture();

        // The 300 s are only an upper limit, 18000 frames at 60 a second; the check that this
        // count is missing from the log shows that the result ended the run early. Autoplay
        // supplies the driving that wins the level.
        var code = Run("--headless", "--seconds", "300", "--until-result", "--autoplay", "--mode", "4", "--level", "1");

        Assert.Equal(0, code);
        var lines = string.Join("\n", log.Entries.Select(e => e.Message));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Level result: Success (mode 4, level 1), ", StringComparison.Ordinal));
        Assert.Contains(", ended on the level's result.", lines);
        Assert.DoesNotContain("18000 frames", lines);
        // Read back from the run's data folder, so the win must have been stored as well as
        // logged.
        Assert.Equal(1, KeyValueStore.OpenInFolder(_data.Path).GetInt("CheckLastLevelLifter"));
    }

    [Fact]
    public void Until_result_says_so_when_the_run_ends_before_the_level_does()
    {
        using var log = Log.Capture();

        // Without --autoplay nobody plays the level, so the limit of 2 s, or 120 frames, comes
        // before a result. That still counts as a normal exit.
        var code = Run("--headless", "--seconds", "2", "--until-result", "--mode", "4", "--level", "1");

        Assert.Equal(0, code);
        Assert.True(log.Contains("Headless run: 120 frames (2.00 s) in scene LifterEnv, the level had no result."), string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Level result:", StringComparison.Ordinal));
    }

    [Fact]
    public void Mode_and_level_open_that_gameplay_scene_with_the_level_index_set()
    {
        using var log = Log.Capture();

        var code = Run("--headless", "--frames", "3", "--mode", "CITY", "--level", "2");

        Assert.Equal(0, code);
        Assert.True(log.Contains("Headless run: 3 frames (0.05 s) in scene CityNew."));
        Assert.True(log.Contains("Starting mode CITY at level index 2."));
        // The fallback of -1 matches no mode, so a key that was never written fails the test
        // instead of passing for a stored mode.
        Assert.Equal((int)ModeType.CITY, KeyValueStore.OpenInFolder(_data.Path).GetInt(StoredKeys.ModeSelection, -1));
    }

    [Fact]
    public void Starting_in_a_level_still_makes_the_run_wide_objects_of_the_first_scene()
    {
        using var log = Log.Capture();

        // A mode without a level is enough to start, while --level without --mode is refused.
        var code = Run("--headless", "--frames", "3", "--mode", "0");

        Assert.Equal(0, code);
        Assert.True(log.Contains("Headless run: 3 frames (0.05 s) in scene SnowEnv."));
        // The start scene's progress manager ran, and the ad layer started up.
        Assert.True(KeyValueStore.OpenInFolder(_data.Path).HasKey(StoredKeys.OnlyOnce));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("QZ >>", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("4", ModeType.FOLK_LIFTER)]
    [InlineData("road_construction", ModeType.ROAD_CONSTRUCTION)]
    [InlineData("OFF_ROAD", ModeType.OFF_ROAD)]
    public void Modes_are_given_by_number_or_name(string text, ModeType expected)
    {
        // The lower-case row shows that names match whatever their case; "4" takes the route by
        // number.
        Assert.True(GameEntry.TryFindMode(text, out var mode));
        Assert.Equal(expected, mode);
    }

    public void Dispose()
    {
        _data.Dispose();
    }

    [Fact]
    public void The_last_forklift_level_is_accepted()
    {
        // The upper edge of the range: 28 is accepted here, and 29 is among the refused rows
        // above.
        Assert.Equal(0, Run("--mode", "4", "--level", "28", "--headless", "--frames", "2"));
    }

    [Fact]
    public void An_empty_data_dir_is_refused_rather_than_using_the_real_user_folder()
    {
        // Bypasses Run, which would add a second --data-dir with a real path and hide the empty
        // one.
        var code = Launcher.Run(["--data-dir", "", "--headless", "--frames", "1"], _out, _err);

        Assert.Equal(2, code);
        Assert.Contains("--data-dir needs a folder", _err.ToString());
    }

    [Theory]
    [InlineData("--seconds", "1e30")]
    [InlineData("--at", "1e30")]
    public void A_run_of_centuries_is_capped_at_a_day_with_a_note(string option, string value)
    {
        var commandLine = new CommandLine();
        // The handler does nothing and Check only inspects the parsed options, so a day-long run
        // is never started.
        var root = commandLine.Build(_ => 0, _err);
        // Each option needs its partner to get past the other checks: --at goes with --screenshot,
        // and --seconds without a window goes with --headless.
        var args = option == "--at" ? new[] { "--screenshot", "a.png", option, value } : ["--headless", option, value];
        var (options, note) = commandLine.Check(root.Parse(args));

        Assert.NotNull(options);
        // The value is cut to the limit rather than refused, so Check returns usable options
        // together with a note.
        Assert.Equal(CommandLine.MaxSeconds, option == "--at" ? options.ScreenshotAt : options.Seconds);
        Assert.Contains("more than a day", note);
    }

    [Theory]
    [InlineData(new string[0], 1280, 720)]
    [InlineData(new[] { "--window", "800x600" }, 800, 600)]
    [InlineData(new[] { "--window", "1920X1080" }, 1920, 1080)]
    public void The_window_opens_at_the_size_asked_for(string[] args, int width, int height)
    {
        var commandLine = new CommandLine();
        // With no --window the size falls back to 1280x720, and the last row shows that a capital
        // X separates the numbers too.
        var (options, _) = commandLine.Check(commandLine.Build(_ => 0, _err).Parse(args));

        Assert.Equal(new WindowSize(width, height), options!.WindowSize);
    }

    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--autoplay" }, true, false)]
    [InlineData(new[] { "--autoplay", "full" }, true, false)]
    [InlineData(new[] { "--autoplay", "keyboard" }, true, true)]
    [InlineData(new[] { "--autoplay", "--mode", "1" }, true, false)]
    public void Autoplay_plays_with_analogue_or_keyboard_hands(string[] args, bool autoplay, bool keyboard)
    {
        var commandLine = new CommandLine();
        // The value of --autoplay is optional: left out, it means the same as "full". In the last
        // row "--mode" follows directly and must be read as the next option, not as that value.
        var (options, problem) = commandLine.Check(commandLine.Build(_ => 0, _err).Parse(args));

        // When options is null the second result says why, so it serves as the failure message.
        Assert.True(options is not null, problem);
        Assert.Equal((autoplay, keyboard), (options.Autoplay, options.KeyboardAutoplay));
    }
}
