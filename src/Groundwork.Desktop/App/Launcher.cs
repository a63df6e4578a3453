using System.CommandLine;

namespace Groundwork.Desktop.App;

/// <summary>Reads the command line and runs the game in a window or headless.</summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var commandLine = new CommandLine();
        var root = commandLine.Build(options => options.Headless ? HeadlessRun.Run(options, output, error) : GameWindow.Run(options), error);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors) error.WriteLine(problem.Message);
            error.WriteLine("Run with --help to see the options.");
            return CommandLine.BadInput;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
