namespace Groundwork.Platform.Storage;

/// <summary>The one way the game writes the player's files: readable by the player alone on Unix
/// (0600, folders 0700) whatever the umask; a file replaced by an atomic rename keeps the mode its
/// owner gave it; a new file is only ever made new (never through a link or over another file).
/// On Windows the user's profile folder already keeps them private.</summary>
public static class PrivateFiles
{
    /// <summary>Read and write for the user only (0600) on Unix.</summary>
    public const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>Read, write and enter for the user only (0700) on Unix.</summary>
    public const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>How the temporary files of <see cref="Replace"/> end.</summary>
    public const string TempSuffix = ".tmp";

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

    /// <summary>Creates a folder that only the game keeps (not one the player named) private to the
    /// user, and makes it private again when an older version left it open to others.</summary>
    public static void CreateOwnFolder(string path)
    {
        CreateFolder(path);
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path) != PrivateFolderMode)
        {
            File.SetUnixFileMode(path, PrivateFolderMode);
        }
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

    /// <summary>Replaces <paramref name="path"/> with what <paramref name="write"/> writes, so that a
    /// crash or a full disk leaves either the old file or the new one, never half of one: the bytes go
    /// to a fresh temporary file beside it (a random name, created only if nothing is there, so no
    /// link is followed), are forced to the disk, and the file is renamed over the old one; the folder
    /// is then synced where the platform allows, so the rename outlives a power cut. A failed write
    /// removes its temporary file and throws.</summary>
    public static void Replace(string path, Action<Stream> write)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        CreateFolder(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(full)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = Open(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, replaces: full))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderSync.Sync(folder);
    }

    /// <summary>Removes the temporary files <see cref="Replace"/> left beside <paramref name="path"/>
    /// when a run ended in the middle of a write; only those older than <paramref name="olderThan"/>,
    /// so another game's write in progress is left alone.</summary>
    public static void SweepTemporaries(string path, TimeSpan olderThan)
    {
        var full = Path.GetFullPath(path);
        Sweep(Path.GetDirectoryName(full), Path.GetFileName(full) + ".*" + TempSuffix, olderThan);
    }

    /// <summary>As <see cref="SweepTemporaries"/>, for every file of <paramref name="folder"/>.</summary>
    public static void SweepTemporariesIn(string folder, TimeSpan olderThan) => Sweep(Path.GetFullPath(folder), "*" + TempSuffix, olderThan);

    private static void Sweep(string? folder, string pattern, TimeSpan olderThan)
    {
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            var before = DateTime.UtcNow - olderThan;
            foreach (var leftover in Directory.EnumerateFiles(folder, pattern).Where(IsTemporary))
            {
                if (olderThan <= TimeSpan.Zero || File.GetLastWriteTimeUtc(leftover) < before)
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only tidying; nothing depends on it.
        }
    }

    // Only names like those Replace makes (NAME.<hex digits>.tmp): a player's own .tmp file stays.
    private static bool IsTemporary(string file)
    {
        var stem = Path.GetFileNameWithoutExtension(file);
        var dot = stem.LastIndexOf('.');
        return dot >= 0 && stem.Length - dot - 1 >= 16 && stem.AsSpan(dot + 1).ContainsAnyExcept("0123456789abcdef") is false;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file harms nothing; the next sweep takes it.
        }
    }
}
