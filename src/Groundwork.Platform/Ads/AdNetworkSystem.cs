using Groundwork.Platform.Core;
using Groundwork.Platform.Device;

namespace Groundwork.Platform.Ads;

/// <summary>
/// Runs the ad network for one engine: listeners' work goes to the engine's frame thread, loads
/// fail while the engine's reachability says offline, and shown ads advance in real time and are
/// shown through the engine's UI.
/// </summary>
public sealed class AdNetworkSystem : IEngineSystem, IDisposable
{
    private readonly Engine engine;

    public AdNetworkSystem(Engine engine, AdNetworkSettings settings)
    {
        this.engine = engine;
        Network = new AdNetwork(settings, () => AppServices.Reachability != NetworkReachability.NotReachable,
            new EngineMainThreadExecutor(engine));
        Canvas = new AdOverlayCanvas(Network.Overlay);
    }

    /// <summary>The shown ads as UI, above every other canvas.</summary>
    public AdOverlayCanvas Canvas { get; }

    public AdNetwork Network { get; }

    public void Update(float deltaTime) => Network.Overlay.Tick(engine.Clock.UnscaledDeltaTime);

    public void LateUpdate(float deltaTime) => Canvas.Sync();

    public void Dispose() => Network.Dispose();
}
