namespace Groundwork.Platform.Storage;

/// <summary>Creates the player's files readable by the player alone on Unix (0600, folders 0700),
/// whatever the umask, and lets a file replaced by an atomic rename keep the mode its owner gave it.
/// On Windows the user's profile folder already keeps them private.</summary>
public static class PrivateFiles
{
    /// <summary>Read and write for the user only (0600) on Unix.</summary>
    public const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>Read, write and enter for the user only (0700) on Unix.</summary>
    public const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates <paramref name="path"/> and any missing parents private to the user.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, PrivateFolderMode);
    }

    /// <summary>Opens <paramref name="path"/> (creating it private when it is new). For a temporary
    /// file that will replace <paramref name="replaces"/>, the mode of that file is kept.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share, string? replaces = null)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, mode, access, share);
        }

        var existed = File.Exists(path);
        var wanted = replaces is not null && File.Exists(replaces) ? File.GetUnixFileMode(replaces) : PrivateFileMode;
        var stream = new FileStream(path, new FileStreamOptions { Mode = mode, Access = access, Share = share, UnixCreateMode = wanted });
        if (!existed)
        {
            // The umask may have taken bits away from a mode the owner chose.
            File.SetUnixFileMode(stream.SafeFileHandle, wanted);
        }

        return stream;
    }
}
