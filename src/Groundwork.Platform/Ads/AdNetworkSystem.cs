using Groundwork.Platform.Core;
using Groundwork.Platform.Services;

namespace Groundwork.Platform.Ads;

/// <summary>
/// Runs the ad network for one engine: listeners' work goes to the engine's frame thread, loads
/// fail while the engine's reachability says offline, and shown ads advance in real time.
/// </summary>
public sealed class AdNetworkSystem : IEngineSystem, IDisposable
{
    private readonly Engine engine;

    public AdNetworkSystem(Engine engine, AdNetworkSettings settings)
    {
        this.engine = engine;
        Network = new AdNetwork(settings, () => AppServices.Reachability != NetworkReachability.NotReachable,
            new EngineMainThreadExecutor(engine));
    }

    public AdNetwork Network { get; }

    public void Update(float deltaTime) => Network.Overlay.Tick(engine.Clock.UnscaledDeltaTime);

    public void Dispose() => Network.Dispose();
}
