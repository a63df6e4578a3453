namespace Groundwork.Platform.Diagnostics;

/// <summary>Console log (replaced by the full logger with file output).</summary>
public static class Log
{
    public static void Info(string message) => Console.WriteLine($"[info] {message}");
    public static void Warning(string message) => Console.WriteLine($"[warn] {message}");
    public static void Error(string message) => Console.Error.WriteLine($"[error] {message}");
}
