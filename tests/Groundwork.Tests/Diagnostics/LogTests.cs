using Groundwork.Platform.Diagnostics;
using Groundwork.Tests.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Diagnostics;

[Collection(ProcessWideState.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        Log.CloseFile();
        Log.MinimumLevel = LogLevel.Info;
        folder.Dispose();
    }

    [Fact]
    public void LinesBelowTheMinimumLevelAreDropped()
    {
        using var log = Log.Capture();
        Log.MinimumLevel = LogLevel.Warning;

        Log.Info("engine started");
        Log.Warning("slow frame");
        Log.Error("lost device");

        Assert.Equal([LogLevel.Warning, LogLevel.Error], log.Entries.Select(e => e.Level));
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsContext()
    {
        using var log = Log.Capture();

        Log.Exception(new InvalidOperationException("bucket missing"), "Excavator.Update");

        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("Excavator.Update: System.InvalidOperationException: bucket missing", entry.Message);
    }

    [Fact]
    public void TheLogFileGetsEveryLineAndKeepsThePreviousRun()
    {
        var path = folder.File("groundwork.log");
        File.WriteAllText(path, "last run\n");

        Assert.True(Log.OpenFile(path));
        Log.Info("first frame");
        Log.Error("something broke");
        Log.CloseFile();

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INFO  first frame", lines[0]);
        Assert.EndsWith("ERROR something broke", lines[1]);
        Assert.Equal("last run\n", File.ReadAllText(folder.File("groundwork.previous.log")));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedIsReportedAndLoggingGoesOn()
    {
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        using var log = Log.Capture();

        Assert.False(Log.OpenFile(Path.Combine(blocker, "groundwork.log")));
        Log.Info("still here");

        Assert.Null(Log.FilePath);
        Assert.True(log.Contains("Cannot open the log file", LogLevel.Warning));
        Assert.True(log.Contains("still here"));
    }

    [Fact]
    public void LinesFromManyThreadsAreNeitherLostNorMixed()
    {
        var path = folder.File("threads.log");
        Assert.True(Log.OpenFile(path));
        using var log = Log.Capture();
        Log.ConsoleEnabled = false;
        try
        {
            Parallel.For(0, 400, i => Log.Info($"line {i:D3} end"));
        }
        finally
        {
            Log.ConsoleEnabled = true;
        }

        Log.CloseFile();
        Assert.Equal(400, log.Entries.Count);
        var lines = File.ReadAllLines(path);
        Assert.Equal(400, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"INFO  line \d{3} end$", l));
    }
}
