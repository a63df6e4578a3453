using System.Reflection;
using System.Runtime.InteropServices;

namespace Groundwork.Platform.Diagnostics;

/// <summary>The game's version, as the build stamped it (one number, set in Directory.Build.props),
/// and the platform it runs on: what the menu, --version, the log, file headers and crash reports show.</summary>
public static class GameVersion
{
    private static readonly string Informational =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version a player sees, such as "1.0.0".</summary>
    public static string Number { get; } = Informational.Split('+')[0];

    /// <summary>The source revision the build was made from (the first 12 digits of its commit), or null when
    /// the build did not record one.</summary>
    public static string? Commit { get; } = Informational.Split('+') is [_, var commit, ..] && commit.Length > 0 ? commit[..Math.Min(12, commit.Length)] : null;

    /// <summary>"Groundwork 1.0.0", with the commit in brackets when known.</summary>
    public static string Title => Commit is { } commit ? $"Groundwork {Number} ({commit})" : $"Groundwork {Number}";

    /// <summary>The operating system, processor and .NET runtime, such as "Linux 6.1.0 x64, .NET 10.0.12".</summary>
    public static string Platform => $"{OsName()} {Environment.OSVersion.Version} {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}, .NET {Environment.Version}";

    /// <summary>The line every log begins with: the version and the platform.</summary>
    public static string LogLine => $"{Title} on {Platform}";

    private static string OsName()
    {
        if (OperatingSystem.IsWindows()) return "Windows";
        if (OperatingSystem.IsMacOS()) return "macOS";
        return OperatingSystem.IsLinux() ? "Linux" : RuntimeInformation.OSDescription;
    }
}
