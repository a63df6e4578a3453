namespace Groundwork.Platform.Storage;

/// <summary>A lock shared by every game on the machine, held through an open lock file beside the
/// file it guards. The operating system lets go of it when the process ends, so a game that crashed
/// or was killed never leaves it held.</summary>
internal sealed class FileLock : IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    private readonly FileStream stream;

    private FileLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock file that guards <paramref name="path"/>.</summary>
    public static string PathFor(string path) => path + ".lock";

    /// <summary>Takes the lock of <paramref name="path"/>, waiting up to <paramref name="timeout"/>
    /// while another game holds it; throws an <see cref="IOException"/> when it stays taken, or what
    /// opening the lock file threw (a folder that cannot be written).</summary>
    public static FileLock Acquire(string path, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            try
            {
                return new FileLock(PrivateFiles.Open(PathFor(path), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException e) when (HeldElsewhere(e) && DateTime.UtcNow < deadline)
            {
                // Another game is writing; its write takes milliseconds.
                Thread.Sleep(Pause);
            }
        }
    }

    /// <summary>The lock when it can be had at once, else null (held elsewhere, or no lock file can be made).</summary>
    public static FileLock? TryAcquire(string path)
    {
        try
        {
            return Acquire(path, TimeSpan.Zero);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Sharing violation on Windows; EWOULDBLOCK from flock on Linux and macOS. A full disk or a
    // missing folder is no reason to wait.
    private static bool HeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35);

    public void Dispose() => stream.Dispose();
}
