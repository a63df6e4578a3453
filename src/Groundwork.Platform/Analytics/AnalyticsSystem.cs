using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Analytics;

/// <summary>Keeps the analytics client running for as long as its engine does.</summary>
public sealed class AnalyticsSystem : IEngineSystem, IDisposable
{
    private readonly AnalyticsHub hub;

    /// <summary>Starts the analytics client on the event log in <paramref name="dataFolder"/> with <paramref
    /// name="settings"/> (local only when the collector address is not a valid http or https address) and makes it the
    /// running one of the engine running on this thread.</summary>
    public AnalyticsSystem(string dataFolder, AnalyticsSettings settings)
    {
        if (settings.CollectorAddressInvalid)
            Log.Warning($"Analytics: the collector address \"{settings.CollectorAddress}\" is not an http or https address; events stay local.");
        var run = Engine.CurrentServices;
        hub = run.Analytics;
        Client = new AnalyticsClient(dataFolder, settings, () => run.App.Reachability != NetworkReachability.NotReachable);
        hub.Start(Client);
    }

    /// <summary>The client the system started.</summary>
    public AnalyticsClient Client { get; }

    /// <summary>Detaches the client if it is still the running one, then sends what it can and closes the
    /// log.</summary>
    public void Dispose()
    {
        if (hub.Client == Client)
            hub.Stop();
        Client.Dispose();
    }
}
