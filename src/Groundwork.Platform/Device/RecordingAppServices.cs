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

    public void OpenAddress(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        lock (gate)
        {
            opened.Add(address);
        }
    }

    public NetworkReachability DetectReachability() => Reachability;
}
