namespace Groundwork.Platform.Device;

/// <summary>A backend for headless runs and tests: addresses are recorded instead of opened,
/// and memory and network are whatever it is told.</summary>
public sealed class RecordingAppServices : IAppServices
{
    private readonly Lock gate = new();
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened
    {
        get
        {
            lock (gate)
            {
                return opened.ToArray();
            }
        }
    }

    public int SystemMemoryMB { get; set; } = 4096;

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Acts as a machine with no web browser: every address fails to open.</summary>
    public bool NoBrowser { get; set; }

    public void OpenAddress(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (NoBrowser)
        {
            throw new InvalidOperationException("no program opens web pages here");
        }

        lock (gate)
        {
            opened.Add(address);
        }
    }

    public NetworkReachability DetectReachability() => Reachability;
}
