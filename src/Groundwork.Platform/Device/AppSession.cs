using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Device;

/// <summary>One run's link to the operating system: open a web page, quit, memory size and network state. Each
/// engine keeps its own (<see cref="Core.EngineServices.App"/>), reached through <see cref="AppServices"/>. The
/// backend is replaceable so tests and headless runs never launch anything.</summary>
public sealed class AppSession
{
    private volatile IAppServices backend = new SystemAppServices();
    private volatile bool quitRequested;

    /// <summary>Raised once for each <see cref="Quit"/> call; the host also polls <see cref="IsQuitRequested"/>.</summary>
    public event Action? QuitRequested;

    /// <summary>The services the game reaches the desktop through (browser, memory, network); recording ones until a
    /// host sets real ones.</summary>
    public IAppServices Backend => backend;

    /// <summary>Overrides the detected network state (set by tests and by the player's settings).</summary>
    public ReachabilityOverride ReachabilityOverride { get; set; }

    /// <summary>True once the game asked to quit; the host closes the window at the end of the frame.</summary>
    public bool IsQuitRequested => quitRequested;

    /// <summary>The machine's memory in megabytes, as the backend reports it (ads are held back on small
    /// machines).</summary>
    public int SystemMemoryMB => backend.SystemMemoryMB;

    /// <summary>The network state the game acts on: the player's override in the settings when set, else what the
    /// backend detects.</summary>
    public NetworkReachability Reachability => ReachabilityOverride switch
    {
        ReachabilityOverride.ForceOffline => NetworkReachability.NotReachable,
        ReachabilityOverride.ForceOnline => NetworkReachability.ReachableViaLocalAreaNetwork,
        _ => backend.DetectReachability(),
    };

    /// <summary>Makes <paramref name="services"/> the backend; the previous one is dropped.</summary>
    public void Use(IAppServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        backend = services;
    }

    /// <summary>Raised, on any thread, when a page could not be opened for the player, with a
    /// sentence to show them. Screens with links listen and tell the player.</summary>
    public event Action<string>? LinkFailed;

    /// <summary>Tells the listeners that a page could not be opened (the system opener reports late).</summary>
    public void ReportLinkFailure(Uri address, string reason)
    {
        ArgumentNullException.ThrowIfNull(address);
        Log.Error($"Could not open {address.AbsoluteUri}: {reason}");
        LinkFailed?.Invoke($"The page could not be opened: no web browser answered. You can visit it yourself at {address.AbsoluteUri}");
    }

    /// <summary>Opens a web page in the player's browser. Only absolute http and https addresses
    /// without a user name or password are accepted; anything else is refused and logged.
    /// Returns whether the page was handed on.</summary>
    public bool OpenUrl(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            Log.Warning($"Refused to open \"{Printable(url)}\": only http and https addresses without a user name or password are opened.");
            LinkFailed?.Invoke("This page cannot be opened: its address in the settings is not a plain web address.");
            return false;
        }

        try
        {
            backend.OpenAddress(address);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportLinkFailure(address, e.Message);
            return false;
        }
    }

    /// <summary>Shows an existing folder of the player's (the data folder) in the system's file manager,
    /// through the same opener as web pages: the folder's file address is its one argument, never
    /// passed through a shell. A relative path or one that is not a folder is refused and logged.
    /// Returns whether the folder was handed on.</summary>
    public bool OpenFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path) || !Directory.Exists(path))
        {
            Log.Warning($"Refused to open the folder \"{Printable(path)}\": it is not an existing folder.");
            return false;
        }

        var address = new Uri(Path.GetFullPath(path));
        try
        {
            backend.OpenAddress(address);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Could not open the folder {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Asks the host to end the game at the end of the frame.</summary>
    public void Quit()
    {
        quitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Puts back the state of a fresh run with <paramref name="services"/> (the system's when null).</summary>
    public void Reset(IAppServices? services = null)
    {
        backend = services ?? new SystemAppServices();
        quitRequested = false;
        ReachabilityOverride = ReachabilityOverride.Detect;
    }

    // What was refused may come from anywhere: keep it to one short line of the log, and never
    // write down a password it carried.
    private static string Printable(string? text)
    {
        const int MaxLength = 200;
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.UserInfo.Length > 0)
        {
            text = text!.Replace(parsed.UserInfo + "@", "***@", StringComparison.Ordinal);
        }

        var clean = new string((text ?? string.Empty).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= MaxLength ? clean : clean[..MaxLength] + "...";
    }

    internal static bool TryParseWebAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url)
            || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host)
            || parsed.UserInfo.Length > 0)
        {
            return false;
        }

        address = parsed;
        return true;
    }
}
