/*
 * Starts the game as a separate process and judges each run by its exit code, its output and the
 * files it leaves in a temporary folder. The window tests ask for a screenshot or a WAV recording,
 * which is read back and measured once the process has ended. Checks use loose thresholds, such as
 * a number of distinct colours, so they tell a blank picture from a drawn one without fixing its
 * content. The last test takes the display away and expects a refusal that names the way out.
 */
using Groundwork.Desktop.Tests.Support;
using Groundwork.Game.Content;
using Groundwork.Game.Model;

namespace Groundwork.Desktop.Tests.App;

/// <summary>Starts the real game in a window and looks at what it shows.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly TempFolder _folder = new();

    [WindowFact]
    public void The_start_scene_fills_the_screenshot()
    {
        var png = _folder.File("start.png");

        var run = GameProcess.Run(Patience, "--screenshot", png, "--at", "1", "--data-dir", _folder.Path);

        // The child's output goes into the failure text, since an exit code alone would not say
        // why the run failed.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        var shot = ImageStats.Load(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours > 20, $"only {shot.DistinctColours} colours: the window looks blank");
        // Not one flat colour anywhere across the middle row: something is drawn over the clear colour.
        var row = Enumerable.Range(0, shot.Width).Select(x => shot.At(x, shot.Height / 2)).Distinct().Count();
        Assert.True(row > 8, $"the middle row has only {row} colours");
    }

    /// <summary>The scenes that can be opened with --scene beside the play order (the widget gallery).</summary>
    public static TheoryData<string> ExtraScenes() => [.. GameBuild.ExtraScenes.Select(s => s.Name).DefaultIfEmpty(SceneTable.MainMenu)];

    /// <summary>
    /// The list falls back to the main menu when there are no extra scenes, because xUnit fails a
    /// theory without rows.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(ExtraScenes))]
    public void Every_extra_scene_opens_with_scene_and_draws_a_full_picture(string scene)
    {
        var png = _folder.File("scene.png");

        var run = GameProcess.Run(Patience, "--scene", scene, "--screenshot", png, "--at", "1.5", "--data-dir", _folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        var shot = ImageStats.Load(png);
        Assert.True(shot.DistinctColours > 20, $"only {shot.DistinctColours} colours in {scene}");
    }

    [WindowFact]
    public void Mode_and_level_open_the_level_in_the_window()
    {
        var png = _folder.File("level.png");

        var run = GameProcess.Run(Patience, "--mode", "0", "--level", "0", "--screenshot", png, "--at", "1.5", "--data-dir", _folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.Contains("Starting mode OFF_ROAD at level index 0.", run.Output);
        Assert.True(ImageStats.Load(png).DistinctColours > 20);
    }

    [WindowFact]
    public void The_window_records_what_it_plays_with_audio_out()
    {
        var wav = _folder.File("window.wav");

        var run = GameProcess.Run(Patience, "--scene", "MainMenu_Snow", "--seconds", "2", "--audio-out", wav, "--data-dir", _folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        var bytes = File.ReadAllBytes(wav);
        // Four bytes make one stereo frame of 16-bit samples, so 2 s at 44100 Hz is 352800 bytes.
        var seconds = BitConverter.ToInt32(bytes, 40) / 4 / 44100f;
        // The window runs in real time: about the two seconds asked for, whatever the frame rate.
        Assert.InRange(seconds, 1.5f, 4f);
        var loud = 0;
        // Counts loud samples instead of taking the peak, so a single click cannot pass for music.
        for (var i = 44; i + 1 < bytes.Length; i += 2) if (Math.Abs((int)BitConverter.ToInt16(bytes, i)) > 1000) loud++;
        Assert.True(loud > 1000, "the menu music is in the recording");
    }

    [WindowFact]
    public void A_fixed_number_of_frames_in_the_window_ends_cleanly_and_keeps_the_store()
    {
        var run = GameProcess.Run(Patience, "--frames", "10", "--scene", "MainMenu_Snow", "--data-dir", _folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.Contains("Window closed after 10 frames", run.Output);
        Assert.True(File.Exists(_folder.File("groundwork.log")));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_points_to_headless()
    {
        // Returning early makes the test count as passed here, not as skipped.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return; // always has a display

        // Both variables are named because a Linux window can open through X11 or Wayland.
        var run = GameProcess.Run(Patience, ["DISPLAY", "WAYLAND_DISPLAY"], "--frames", "3", "--data-dir", _folder.Path);

        // Code 3 sets a missing display apart from bad input, which gives 2.
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("Use --headless", run.Error);
    }

    public void Dispose() => _folder.Dispose();
}
