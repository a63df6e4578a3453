using System.Diagnostics;

namespace Groundwork.Platform.Device;

/// <summary>The real operating system: the desktop's address opener, the machine's memory and
/// network interfaces.</summary>
public sealed class SystemAppServices : IAppServices
{
    private static readonly TimeSpan ReachabilityCacheTime = TimeSpan.FromSeconds(2);
    private readonly Lock gate = new();
    private NetworkReachability cachedReachability;
    private long cachedAt = long.MinValue;

    /// <summary>Total memory of this machine in megabytes.</summary>
    public int SystemMemoryMB => MemoryProbe.TotalMB();

    /// <summary>Hands <paramref name="address"/> (http or https, or a checked local folder) to the desktop's opener.</summary>
    public void OpenAddress(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var session = AppServices.Current; // the opener answers on another thread: tell the run that asked
        var process = Process.Start(OpenerStartInfo(address));
        if (process is null)
        {
            return;
        }

        // The opener answers late: an opener without a browser behind it exits with an error.
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            var failed = process.ExitCode != 0;
            var code = process.ExitCode;
            process.Dispose();
            if (failed && address.IsFile)
            {
                Diagnostics.Log.Error($"Could not show the folder {address.LocalPath}: the opener exited with code {code}");
            }
            else if (failed)
            {
                session.ReportLinkFailure(address, $"the opener exited with code {code}");
            }
        };
    }

    /// <summary>The address goes to the desktop's opener as one argument, never through a shell.</summary>
    internal static ProcessStartInfo OpenerStartInfo(Uri address)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    /// <summary>Asking the interfaces takes a moment, so the answer is kept for two seconds.</summary>
    public NetworkReachability DetectReachability()
    {
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            if (cachedAt == long.MinValue || Stopwatch.GetElapsedTime(cachedAt, now) > ReachabilityCacheTime)
            {
                cachedReachability = NetworkProbe.Detect();
                cachedAt = now;
            }

            return cachedReachability;
        }
    }

    internal static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
