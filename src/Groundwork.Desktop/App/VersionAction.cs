using System.CommandLine;
using System.CommandLine.Invocation;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Desktop.App;

/// <summary>--version: the game's name, version and commit, the same words as the log's first line.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Title);
        return 0;
    }
}
