namespace Groundwork.Platform.Device;

/// <summary>A backend for headless runs and tests: addresses are recorded instead of opened,
/// and memory and network are whatever it is told.</summary>
public sealed class RecordingAppServices : IAppServices
{
    private readonly Lock gate = new();
    private readonly List<Uri> opened = [];

    /// <summary>Every address the game asked to open, in order.</summary>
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

    /// <summary>The memory the game is told the machine has, megabytes.</summary>
    /// <value>Default is 4096.</value>
    public int SystemMemoryMB { get; set; } = 4096;

    /// <summary>The network state the game is told.</summary>
    /// <value>Default is <see cref="NetworkReachability.ReachableViaLocalAreaNetwork"/>.</value>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Acts as a machine with no web browser: every address fails to open.</summary>
    public bool NoBrowser { get; set; }

    /// <summary>Records <paramref name="address"/> instead of opening it (or fails as a browserless machine
    /// would).</summary>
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

    /// <summary><see cref="Reachability"/>, as set.</summary>
    public NetworkReachability DetectReachability() => Reachability;
}
