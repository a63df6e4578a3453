using System.Runtime.InteropServices;

namespace Groundwork.Platform.Storage;

/// <summary>Where the game keeps its store and its log: the folder given on the command line,
/// else the usual per-user data folder of the operating system.</summary>
public static class DataFolder
{
    /// <summary>Name of the game's folder under the user's data directory.</summary>
    public const string AppFolderName = "Groundwork";
    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "groundwork.log";

    /// <summary>The data folder for this machine; <paramref name="overrideFolder"/> (from
    /// <c>--data-dir</c>) wins when given.</summary>
    public static string Resolve(string? overrideFolder = null) =>
        Resolve(overrideFolder, CurrentOs(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The log file inside <paramref name="folder"/>.</summary>
    public static string LogFile(string folder) => Path.Combine(folder, LogFileName);

    internal static string Resolve(string? overrideFolder, OSPlatform os, Func<string, string?> environment, string home)
    {
        return Path.GetFullPath(string.IsNullOrWhiteSpace(overrideFolder)
            ? UsualFolder(os, environment, home)
            : overrideFolder);
    }

    private static string UsualFolder(OSPlatform os, Func<string, string?> environment, string home)
    {
        if (os == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            var root = !string.IsNullOrEmpty(appData) ? appData : Path.Combine(home, "AppData", "Roaming");
            return Path.Combine(root, AppFolderName);
        }

        if (os == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        }

        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }

    private static OSPlatform CurrentOs()
    {
        if (OperatingSystem.IsWindows())
        {
            return OSPlatform.Windows;
        }

        return OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
    }
}
