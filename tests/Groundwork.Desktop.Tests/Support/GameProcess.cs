/*
 * Starts the game's dll through the dotnet host, collects both output streams and returns them
 * with the exit code. A run that outlasts its timeout is killed and reported as an exception
 * carrying the output so far.
 */
using System.Diagnostics;

namespace Groundwork.Desktop.Tests.Support;

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, [], args);

    /// <summary>Runs the game with some environment variables removed.</summary>
    public static Result Run(TimeSpan timeout, string[] withoutVariables, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The child starts with a copy of this process's variables, so removing one here leaves
        // the test run's own environment alone.
        foreach (var name in withoutVariables) start.Environment.Remove(name);
        start.ArgumentList.Add(GameDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        // Both reads start before the wait; a child that fills an undrained pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Descendants can hold the pipes open, so the whole tree must end before the results
            // below can complete.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s.\n{output.Result}\n{error.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The game's dll as built beside this test assembly.</summary>
    private static string GameDll()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Groundwork.Desktop.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("The game is not built beside the tests.", path);
        return path;
    }
}
