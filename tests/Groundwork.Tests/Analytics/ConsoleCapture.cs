/*
 * Redirects Console.Out and Console.Error, which are process-wide, into one buffer until Dispose
 * puts back the writers saved at construction.
 */
namespace Groundwork.Tests.Analytics;

/// <summary>Collects the console lines written while it is alive.</summary>
internal sealed class ConsoleCapture : IDisposable
{
    private readonly TextWriter oldOut = Console.Out;
    private readonly TextWriter oldError = Console.Error;
    private readonly StringWriter buffer = new();

    public ConsoleCapture()
    {
        // One synchronized writer serves both streams, so writes from several threads do not
        // corrupt the buffer.
        var shared = TextWriter.Synchronized(buffer);
        Console.SetOut(shared);
        Console.SetError(shared);
    }

    public IReadOnlyList<string> Lines =>
        buffer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    public bool Has(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Console.SetOut(oldOut);
        Console.SetError(oldError);
    }
}
