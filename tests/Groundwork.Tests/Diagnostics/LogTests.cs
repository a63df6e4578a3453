/*
 * Exercises the static Log: its level filter, its file with rotation, its use from many threads
 * and its counting of repeated faults. Tests read the result from the entries of Log.Capture, or
 * from the file once CloseFile has released it. Log's settings belong to the whole process, so the
 * class joins the ProcessWideState collection and Dispose restores clock, size limit and level
 * after each test. xUnit makes a new instance per test, which gives each its own folder.
 */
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
        Log.UseFaultClock(() => DateTimeOffset.UtcNow);
        Log.MaxFileBytes = 4 * 1024 * 1024;
        // Closing comes before the folder is disposed, because the open log may lie inside it.
        Log.CloseFile();
        Log.MinimumLevel = LogLevel.Info;
        folder.Dispose();
    }

    [Fact]
    public void LinesBelowTheMinimumLevelAreDropped()
    {
        using var log = Log.Capture();
        // The minimum is inclusive: a Warning line passes at level Warning, and only Info is
        // dropped.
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

        // Two lines prove that the old text was moved to groundwork.previous.log and not appended
        // to. The level is padded to five characters, hence two spaces after INFO and one after
        // ERROR.
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INFO  first frame", lines[0]);
        Assert.EndsWith("ERROR something broke", lines[1]);
        Assert.Equal("last run\n", File.ReadAllText(folder.File("groundwork.previous.log")));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedIsReportedAndLoggingGoesOn()
    {
        // A plain file stands where the path needs a folder, so opening fails whatever rights the
        // test runs with.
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
        // Dispose does not restore this flag, so the finally block must, or later tests would run
        // without console output.
        Log.ConsoleEnabled = false;
        try
        {
            // Each message has a fixed width and ends in "end", so two lines written into one
            // another would fail the pattern below, and a lost line would fail the count.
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

    [Fact]
    public void AFaultRepeatedEveryStepIsLoggedOnceWithItsTraceThenCountedOnceAMinute()
    {
        var now = new DateTimeOffset(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);
        Log.UseFaultClock(() => now);
        using var log = Log.Capture();

        // 7500 steps of 20 ms. Step 1 is logged in full; steps 2 to 3001 make the first report of
        // 3000, steps 3002 to 6001 the second. The remaining 1499 are reported only when CloseFile
        // is called.
        for (var step = 0; step < 50 * 150; step++) // 150 s of physics steps
        {
            now += TimeSpan.FromMilliseconds(20);
            // The exception must really be thrown: one that is only constructed has no stack
            // trace, and the first entry is expected to contain it.
            try { throw new ArithmeticException("Function does not accept floating point Not-a-Number values."); }
            catch (ArithmeticException e) { Log.Fault("FixedUpdate of VehicleController on 'ForkLiftBasic'", e); }
        }

        var lines = log.Entries.Select(e => e.Message).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains("at Groundwork.Tests", lines[0]);
        Assert.All(lines.Skip(1), l => Assert.DoesNotContain(" at ", l));
        Assert.Contains("repeated 3000 times in the last 60 s", lines[1]);
        Assert.Contains("repeated 3000 times in the last 60 s", lines[2]);

        Log.CloseFile();
        Assert.Contains("repeated 1499 times", log.Entries.Last().Message);
    }

    [Fact]
    public void ADifferentFaultIsLoggedInFullToo()
    {
        using var log = Log.Capture();

        // The first and third calls share a context but differ in exception, so context alone must
        // not decide what counts as a repeat.
        Log.Fault("Update of A on 'a'", new InvalidOperationException("one"));
        Log.Fault("Update of B on 'b'", new InvalidOperationException("two"));
        Log.Fault("Update of A on 'a'", new KeyNotFoundException("three"));

        Assert.Equal(3, log.Entries.Count);
    }

    [Fact]
    public void ALogFileThatGrowsTooLargeIsRotatedAndStaysBounded()
    {
        var path = folder.File("groundwork.log");
        Log.MaxFileBytes = 16 * 1024;
        Assert.True(Log.OpenFile(path));
        // Each message is 70 characters, so 2000 lines exceed 140,000 bytes against a limit of
        // 16,384 and the limit is reached many times over. Both files must still end within it.
        for (var i = 0; i < 2000; i++)
            Log.Info($"line {i:D4} " + new string('x', 60));
        Log.CloseFile();

        Assert.InRange(new FileInfo(path).Length, 1, 16 * 1024);
        var rotated = folder.File("groundwork.rotated.log");
        // The lower bound shows that the file was at least half full when it was rotated.
        Assert.InRange(new FileInfo(rotated).Length, 8 * 1024, 16 * 1024);
        Assert.EndsWith("line 1999 " + new string('x', 60), File.ReadAllLines(path).Last());
        Assert.Contains("groundwork.rotated.log", File.ReadAllLines(path).First());
    }
}
