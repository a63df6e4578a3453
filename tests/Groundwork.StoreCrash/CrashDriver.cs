/*
 * Tests that a key-value store survives the sudden death of the process writing to it. Each round
 * starts this same program as a writer, kills it after a random delay and compares the store on
 * disk with the last change number the writer printed. The rounds share one folder, so each writer
 * continues from what the previous kill left behind.
 */
using System.Diagnostics;
using System.Globalization;
using Groundwork.Platform.Storage;

namespace Groundwork.StoreCrash;

/// <summary>Starts the writer, kills it at a random moment, and checks the store it leaves: the
/// file must parse (nothing set aside) and hold every change acknowledged after a flush.</summary>
public static class CrashDriver
{
    public sealed record Result(int Rounds, List<string> Problems);

    public static Result Run(int rounds, int seed, TextWriter progress)
    {
        // The seed repeats the delays, not the exact point in the writer's work at which a kill
        // lands.
        var random = new Random(seed);
        var folder = Path.Combine(Path.GetTempPath(), "groundwork-store-crash", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var problems = new List<string>();
        try
        {
            for (var round = 1; round <= rounds; round++)
            {
                var acknowledged = KillWriterAfter(folder, TimeSpan.FromMilliseconds(random.Next(20, 400)));
                var problem = Check(folder, acknowledged);
                if (problem is not null) problems.Add($"round {round}: {problem}");
                if (round % 25 == 0 || problem is not null)
                    progress.WriteLine($"round {round}: last acknowledged change {acknowledged}{(problem is null ? "" : " - " + problem)}");
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }

        return new Result(rounds, problems);
    }

    /// <summary>
    /// Returns the last change number read from the child, or 0 if it printed none before it ended.
    /// </summary>
    private static int KillWriterAfter(string folder, TimeSpan delay)
    {
        var start = new ProcessStartInfo(WriterExecutable(), ["writer", folder])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var acknowledged = 0;
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, line) =>
        {
            // The handler runs on another thread, hence the volatile access. At the end of the
            // output the data is null, which does not parse, so the last number stays.
            if (int.TryParse(line.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) Volatile.Write(ref acknowledged, n);
        };
        child.BeginOutputReadLine();
        // Wait for the first acknowledgement so the kill lands while writes are going on.
        var deadline = Stopwatch.StartNew();
        while (Volatile.Read(ref acknowledged) == 0 && !child.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(5);
        Thread.Sleep(delay);
        try { child.Kill(); } catch (InvalidOperationException) { }
        // Without a timeout this also waits for the redirected output to end, so numbers still in
        // the pipe are counted before the final read.
        child.WaitForExit();
        return Volatile.Read(ref acknowledged);
    }

    private static string? Check(string folder, int acknowledged)
    {
        using var store = KeyValueStore.OpenInFolder(folder);
        if (store.SetAsideAs is not null) return $"the file did not parse and was set aside as {store.SetAsideAs}";
        var counter = store.GetInt(StoreWriter.CounterKey);
        // The counter may be ahead, since later changes can reach the disk before they are
        // acknowledged: with 21 acknowledged, 24 passes and 20 fails.
        if (counter < acknowledged) return $"the counter reads {counter}, but {acknowledged} was flushed";
        for (var i = 1; i <= acknowledged; i++)
        {
            if (store.GetString(StoreWriter.Key(i), "") != StoreWriter.Text(i)) return $"change {i} was flushed but is missing";
        }

        return null;
    }

    private static string WriterExecutable()
    {
        var folder = AppContext.BaseDirectory;
        var name = OperatingSystem.IsWindows() ? "Groundwork.StoreCrash.exe" : "Groundwork.StoreCrash";
        return Path.Combine(folder, name);
    }
}
