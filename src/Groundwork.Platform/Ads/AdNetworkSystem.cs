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

    /// <summary>Starts an ad network for <paramref name="engine"/> by <paramref name="settings"/>, with its events run
    /// on the frame thread and its overlay on a canvas.</summary>
    public AdNetworkSystem(Engine engine, AdNetworkSettings settings)
    {
        this.engine = engine;
        var app = engine.Services.App;
        Network = new AdNetwork(settings, () => app.Reachability != NetworkReachability.NotReachable,
            new EngineMainThreadExecutor(engine));
        Canvas = new AdOverlayCanvas(Network.Overlay);
    }

    /// <summary>The shown ads as UI, above every other canvas.</summary>
    public AdOverlayCanvas Canvas { get; }

    /// <summary>The network this system runs.</summary>
    public AdNetwork Network { get; }

    /// <summary>Advances the shown ad (countdown, close button) in real time, so ads run on while the game is
    /// paused.</summary>
    public void Update(float deltaTime) => Network.Overlay.Tick(engine.Clock.UnscaledDeltaTime);

    /// <summary>Brings the overlay canvas in line with the shown ads.</summary>
    public void LateUpdate(float deltaTime) => Canvas.Sync();

    /// <summary>Stops the network.</summary>
    public void Dispose() => Network.Dispose();
}
