namespace Groundwork.Platform.Ads;

/// <summary>
/// The house ad network: serves the game's own promotion cards with the fill rate and latency the
/// settings give each ad unit, delivers its events on its own thread, and fails every load while
/// the network is unreachable. Ad objects made while it runs belong to it.
/// </summary>
public sealed class AdNetwork : IDisposable
{
    private readonly Core.EngineServices owner;
    private readonly AdEventThread events = new();
    private readonly Func<bool> isReachable;
    private readonly Random random;
    private readonly object gate = new();
    private readonly List<string> requestedUnits = [];
    private int nextCreative;
    private volatile bool initialized;

    /// <summary>A network serving by <paramref name="settings"/>, online while <paramref name="isReachable"/> says so,
    /// offering <paramref name="mainThread"/> for work that must run on the frame thread. It becomes the running
    /// network of the engine running on this thread (stopping the one it replaces).</summary>
    public AdNetwork(AdNetworkSettings settings, Func<bool> isReachable, IMainThreadExecutor mainThread)
    {
        Settings = settings;
        this.isReachable = isReachable;
        MainThread = mainThread;
        random = settings.Seed != 0 ? new Random(settings.Seed) : new Random();
        Overlay = new AdOverlay(this);
        owner = Core.Engine.CurrentServices;
        owner.SwapAds(this)?.Dispose();
    }

    /// <summary>The network of the engine running on this thread (or of the engine whose ad thread this is), or
    /// null.</summary>
    public static AdNetwork? Current => Core.Engine.CurrentServices.Ads;

    /// <summary>The running network; throws when none runs.</summary>
    public static AdNetwork Require() => Current ?? throw new InvalidOperationException("The ad network is not running.");

    /// <summary>How the network serves.</summary>
    public AdNetworkSettings Settings { get; }

    /// <summary>The executor the network offers for running listeners' work on the frame thread.</summary>
    public IMainThreadExecutor MainThread { get; }

    /// <summary>What the player sees of the ads: drawn by the window, ticked by the frame loop.</summary>
    public AdOverlay Overlay { get; }

    /// <summary>True once initialisation completed.</summary>
    public bool IsInitialized => initialized;

    /// <summary>The thread events are delivered on.</summary>
    public int EventThreadId => events.ManagedThreadId;

    /// <summary>Every ad-unit id a load asked for, in order.</summary>
    public IReadOnlyList<string> RequestedUnits
    {
        get { lock (gate) return requestedUnits.ToArray(); }
    }

    /// <summary>Whether the network can be reached now.</summary>
    public bool IsReachable => isReachable();

    /// <summary>Starts the network; the callback receives every adapter's state, on the network's thread.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete) => Require().InitializeNow(onComplete);

    /// <summary>Runs an action on the frame thread during a later frame.</summary>
    public static void ExecuteInUpdate(Action action) => Require().MainThread.Post(action);

    /// <summary>Completes initialisation at once (tests and tools); <paramref name="onComplete"/> gets every adapter's
    /// state.</summary>
    public void InitializeNow(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var adapters = Settings.Adapters
            .Select(a => new KeyValuePair<string, AdapterStatus>(
                a.ClassName,
                new AdapterStatus(a.Ready ? AdapterState.Ready : AdapterState.NotReady, a.Description)))
            .ToList();
        Deliver(Settings.InitializationSeconds, () =>
        {
            initialized = true;
            onComplete(new InitializationStatus(adapters));
        });
    }

    internal void Deliver(double seconds, Action action) => events.Schedule(seconds, action);

    internal bool IsTestUnit(string adUnitId) =>
        Settings.TestUnitPrefix.Length > 0 && adUnitId.StartsWith(Settings.TestUnitPrefix, StringComparison.Ordinal);

    /// <summary>Answers a load after the unit's latency, on the network's thread.</summary>
    internal void Serve(string adUnitId, AdRequest request, Action<HouseAdCreative> filled, Action<AdError> failed)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (gate)
            requestedUnits.Add(adUnitId);
        var unit = Settings.For(adUnitId);
        var reachable = isReachable();
        Deliver(unit.LatencySeconds, () =>
        {
            if (!reachable || !isReachable())
            {
                failed(AdError.NetworkError);
                return;
            }
            if (!Fills(unit.FillRate) || Settings.Creatives.Count == 0)
            {
                failed(AdError.NoFill);
                return;
            }
            filled(NextCreative());
        });
    }

    private bool Fills(double fillRate)
    {
        if (fillRate >= 1)
            return true;
        if (fillRate <= 0)
            return false;
        lock (random)
            return random.NextDouble() < fillRate;
    }

    private HouseAdCreative NextCreative()
    {
        var cards = Settings.Creatives;
        lock (gate)
            return cards[nextCreative++ % cards.Count];
    }

    /// <summary>Stops the event thread and stops being the running network.</summary>
    public void Dispose()
    {
        events.Dispose();
        owner.ForgetAds(this);
    }
}
