namespace Groundwork.Desktop.App;

/// <summary>Thrown on purpose by --crash-test, to check that a crash leaves its report.</summary>
internal sealed class CrashTestException : Exception
{
    public CrashTestException() : base("--crash-test: a crash on purpose, to check the crash report.") { }

    public CrashTestException(string message) : base(message) { }

    public CrashTestException(string message, Exception inner) : base(message, inner) { }
}
