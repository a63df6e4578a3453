using Groundwork.Platform.Ads;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Core;

/// <summary>
/// The services one run of the game owns, as it owns its clock and physics world: the player's store, the log, the
/// link to the operating system, the ad network, analytics and the dice. The static facades (<see
/// cref="PlayerPrefs"/>, <see cref="Log"/>, <see cref="AppServices"/>, <see cref="AdNetwork.Current"/>, <see
/// cref="AnalyticsService"/>, <see cref="SharedRandom"/>) reach the set of the engine running on the calling thread,
/// so two engines in one process never share a file, a log or a random stream.
/// </summary>
public sealed class EngineServices
{
    private KeyValueStore store = KeyValueStore.InMemory();
    private AdNetwork? ads;

    /// <summary>The set used outside any run: before a host creates its engine, after it is gone, and on threads no
    /// engine started (command-line parsing, tools, tests of a single class). It logs to the console only.</summary>
    public static EngineServices Process { get; } = new(null);

    /// <summary>A fresh set: an in-memory store, a log that takes its level and console choice from the process's,
    /// the system's services, no ad network, analytics holding events until a client starts, unseeded dice.</summary>
    public EngineServices()
        : this(Process.Log)
    {
        LogCapture.AttachWaiting(Log);
    }

    private EngineServices(LogBook? logSettings) => Log = new LogBook(logSettings) { IsProcessLog = logSettings is null };

    /// <summary>The player's key-value store (an in-memory one until the host opens the data folder's).</summary>
    public KeyValueStore Store
    {
        get => Volatile.Read(ref store);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref store, value);
        }
    }

    /// <summary>This run's log.</summary>
    public LogBook Log { get; }

    /// <summary>This run's browser, quit request, memory size and network state.</summary>
    public AppSession App { get; } = new();

    /// <summary>This run's analytics entry point.</summary>
    public AnalyticsHub Analytics { get; } = new();

    /// <summary>This run's one random sequence.</summary>
    public GameRandom Random { get; } = new();

    /// <summary>The ad network serving this run, or null while none runs.</summary>
    public AdNetwork? Ads => Volatile.Read(ref ads);

    /// <summary>Makes <paramref name="network"/> this run's ad network; the one it replaces is returned for its owner
    /// to stop.</summary>
    internal AdNetwork? SwapAds(AdNetwork? network) => Interlocked.Exchange(ref ads, network);

    /// <summary>Stops being served by <paramref name="network"/> if it still serves this run.</summary>
    internal void ForgetAds(AdNetwork network) => Interlocked.CompareExchange(ref ads, null, network);
}
