/*
 * Checks the notice that follows a crash: the next launch names the report in the log and on the
 * start screen or menu, until the player opens the folder or presses OK. Crash writes a report
 * into the data folder and Launch starts a game on that same folder, so the report must be written
 * before the launch that should notice it. Having seen a report is remembered from one launch to
 * the next.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>After a crash the start screen and the menu say where its report is, offer to show the
/// folder, and stop saying so once the player has seen it.</summary>
public sealed class CrashReportNoticeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private string Crash(DateTimeOffset at) =>
        CrashReport.Write(folder, new InvalidOperationException("the renderer lost its device"), ["12:00:00.000 INFO  Data folder: x"], at);

    private GameTestHost Launch() => new(folder);

    [Fact]
    public void The_report_is_named_until_the_player_has_seen_it_and_a_new_crash_is_named_again()
    {
        var report = Crash(new DateTimeOffset(2027, 1, 5, 4, 30, 12, TimeSpan.Zero));
        using (var log = Log.Capture())
        using (var game = Launch())
        {
            Assert.True(log.Contains($"its crash report is {report}.", LogLevel.Warning));
            game.Host.StartScene(SceneTable.Start);
            Assert.Equal(CrashReportNotice.Title, game.Host.LabelText("Crash Report Notice Title"));
            Assert.Contains(report, game.Host.LabelText("Crash Report Notice Message"), StringComparison.Ordinal);

            game.Host.Press("Open Crash Folder Button");

            // The folder goes to the system's opener as a file address, nothing else.
            Assert.Equal(new Uri(folder), Assert.Single(((RecordingAppServices)AppServices.Backend).Opened));
            Assert.Null(game.Host.Find("Crash Report Notice Card"));
            game.Host.StartScene(SceneTable.MainMenu);
            Assert.Null(game.Host.Find("Crash Report Notice Card"));
        }

        using (var seen = Launch())
        {
            seen.Host.StartScene(SceneTable.Start);
            Assert.Null(seen.Host.Find("Crash Report Notice Card"));
        }

        var next = Crash(new DateTimeOffset(2027, 1, 6, 9, 0, 0, TimeSpan.Zero));
        // The two files are really written only moments apart, whatever times the reports carry.
        // Moving the second one's write time a minute ahead makes it clearly newer than the report
        // already seen.
        File.SetLastWriteTimeUtc(next, DateTime.UtcNow.AddMinutes(1));
        using var again = Launch();
        again.Host.StartScene(SceneTable.MainMenu);
        Assert.Contains(next, again.Host.LabelText("Crash Report Notice Message"), StringComparison.Ordinal);
        again.Host.Press("Crash Report OK Button");
        Assert.Null(again.Host.Find("Crash Report Notice Card"));
        // OK dismisses the notice without opening the folder; the opening recorded during the
        // first launch does not count here.
        Assert.Empty(((RecordingAppServices)AppServices.Backend).Opened);
    }

    [Fact]
    public void Reports_are_private_and_two_in_one_second_are_both_kept()
    {
        // The same instant is used for both reports, so a file name built from the time alone
        // would make the second overwrite the first.
        var at = DateTimeOffset.UtcNow;
        var first = Crash(at);
        var second = Crash(at);

        Assert.NotEqual(first, second);
        Assert.All([first, second], path =>
        {
            Assert.Contains("InvalidOperationException: the renderer lost its device", File.ReadAllText(path), StringComparison.Ordinal);
            // Windows has no Unix file modes and the call throws there, so the mode is checked on
            // the other systems only.
            if (!OperatingSystem.IsWindows()) Assert.Equal(PrivateFiles.PrivateFileMode, File.GetUnixFileMode(path));
        });
    }
}
