namespace Groundwork.Platform.Device;

/// <summary>What the game asks of the operating system: open a web page, quit, memory size and
/// network state, for the engine running on the calling thread (see <see cref="AppSession"/>). The backend is
/// replaceable so tests and headless runs never launch anything.</summary>
public static class AppServices
{
    /// <summary>The session of the run on this thread (the process's own outside any run).</summary>
    public static AppSession Current => Core.Engine.CurrentServices.App;

    /// <summary>Raised once for each <see cref="Quit"/> call of this run; the host also polls <see
    /// cref="IsQuitRequested"/>.</summary>
    public static event Action? QuitRequested
    {
        add => Current.QuitRequested += value;
        remove => Current.QuitRequested -= value;
    }

    /// <summary>The services the game reaches the desktop through (browser, memory, network).</summary>
    public static IAppServices Backend => Current.Backend;

    /// <summary>Overrides the detected network state (set by tests and by the player's settings).</summary>
    public static ReachabilityOverride ReachabilityOverride
    {
        get => Current.ReachabilityOverride;
        set => Current.ReachabilityOverride = value;
    }

    /// <summary>True once the game asked to quit; the host closes the window at the end of the frame.</summary>
    public static bool IsQuitRequested => Current.IsQuitRequested;

    /// <summary>The machine's memory in megabytes, as the backend reports it (ads are held back on small
    /// machines).</summary>
    public static int SystemMemoryMB => Current.SystemMemoryMB;

    /// <summary>The network state the game acts on: the player's override in the settings when set, else what the
    /// backend detects.</summary>
    public static NetworkReachability Reachability => Current.Reachability;

    /// <summary>Makes <paramref name="services"/> the backend; the previous one is dropped.</summary>
    public static void Use(IAppServices services) => Current.Use(services);

    /// <summary>Raised, on any thread, when a page could not be opened for the player, with a
    /// sentence to show them. Screens with links listen and tell the player.</summary>
    public static event Action<string>? LinkFailed
    {
        add => Current.LinkFailed += value;
        remove => Current.LinkFailed -= value;
    }

    /// <summary>Tells the listeners that a page could not be opened (the system opener reports late).</summary>
    public static void ReportLinkFailure(Uri address, string reason) => Current.ReportLinkFailure(address, reason);

    /// <summary>Opens a web page in the player's browser. Only absolute http and https addresses
    /// without a user name or password are accepted; anything else is refused and logged.
    /// Returns whether the page was handed on.</summary>
    public static bool OpenUrl(string url) => Current.OpenUrl(url);

    /// <summary>Shows an existing folder of the player's (the data folder) in the system's file manager,
    /// through the same opener as web pages: the folder's file address is its one argument, never
    /// passed through a shell. A relative path or one that is not a folder is refused and logged.
    /// Returns whether the folder was handed on.</summary>
    public static bool OpenFolder(string path) => Current.OpenFolder(path);

    /// <summary>Asks the host to end the game at the end of the frame.</summary>
    public static void Quit() => Current.Quit();

    /// <summary>Puts back the state of a fresh run (the host calls this when it starts).</summary>
    public static void Reset(IAppServices? services = null) => Current.Reset(services);
}
