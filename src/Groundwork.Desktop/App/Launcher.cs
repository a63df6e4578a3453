/*
 * Turns the arguments into an exit code: parse errors end the run early, otherwise invoking the
 * parsed command calls the callback, which picks HeadlessRun or GameWindow. CrashGuard spans the
 * whole call and reports what escapes.
 */
using System.CommandLine;
using Groundwork.Platform.Storage;

namespace Groundwork.Desktop.App;

/// <summary>Reads the command line and runs the game in a window or headless.</summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        using var guard = new CrashGuard(error);
        var commandLine = new CommandLine();
        var root = commandLine.Build(options =>
        {
            // Set before either run starts, so the guard already knows the data folder if the run
            // throws.
            guard.DataFolderPath = DataFolder.Resolve(options.DataDirectory);
            options = options with { CrashLogTail = guard.Tail };
            return options.Headless ? HeadlessRun.Run(options, output, error) : GameWindow.Run(options);
        }, error);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // Prints all parse problems, not just the first, and returns before anything is
            // invoked.
            foreach (var problem in parsed.Errors) error.WriteLine(problem.Message);
            error.WriteLine("Run with --help to see the options.");
            return CommandLine.BadInput;
        }
        try
        {
            // The guard, not the command line's handler, sees what escapes the run.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Reported while the guard is still undisposed; its using ends only as Run returns.
            guard.Report(e);
            return CrashGuard.Crashed;
        }
    }
}
