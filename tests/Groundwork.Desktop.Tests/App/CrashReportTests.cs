/*
 * Starts the game twice as a separate process on one data folder, because the first run is meant
 * to die and its exit code and error output are what a user would get. The first run must leave
 * one report; the second, without --crash-test, must find it and name it in both its output and
 * its log.
 */
using Groundwork.Desktop.Tests.Support;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Desktop.Tests.App;

/// <summary>A run that dies on an exception leaves a private crash report in its data folder, and
/// the next start says where it is.</summary>
public sealed class CrashReportTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_forced_crash_writes_its_report_and_the_next_start_mentions_it()
    {
        var crashed = GameProcess.Run(Timeout, "--headless", "--frames", "30", "--crash-test", "--data-dir", _data.Path);

        Assert.Equal(70, crashed.ExitCode);
        // Fails on no report as well as on several, and hands back the path that the later
        // messages must quote.
        var report = Assert.Single(Directory.GetFiles(_data.Path, "crash-*.txt"));
        Assert.Contains($"A crash report is in {report}; it stays on this computer.", crashed.Error, StringComparison.Ordinal);
        var text = File.ReadAllText(report);
        Assert.Contains($"Version: {GameVersion.Title}", text, StringComparison.Ordinal);
        Assert.Contains($"Platform: {GameVersion.Platform}", text, StringComparison.Ordinal);
        Assert.Contains("has not been sent anywhere", text, StringComparison.Ordinal);
        // The log's lines up to the fault, from its first, then the exception with its stack.
        Assert.Contains(GameVersion.LogLine, text, StringComparison.Ordinal);
        Assert.Contains($"Data folder: {_data.Path}", text, StringComparison.Ordinal);
        Assert.Contains("CrashTestException: --crash-test", text, StringComparison.Ordinal);
        Assert.Contains("GameSession.OpenFirstScene", text, StringComparison.Ordinal);
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.PrivateFileMode, File.GetUnixFileMode(report));
        }

        // It must use the same folder, since the report left there is what tells this run about
        // the crash.
        var next = GameProcess.Run(Timeout, "--headless", "--frames", "5", "--data-dir", _data.Path);

        Assert.Equal(0, next.ExitCode);
        Assert.Contains($"The last run stopped on an error; its crash report is {report}.", next.Output, StringComparison.Ordinal);
        Assert.Contains($"its crash report is {report}.", File.ReadAllText(DataFolder.LogFile(_data.Path)), StringComparison.Ordinal);
    }
}
