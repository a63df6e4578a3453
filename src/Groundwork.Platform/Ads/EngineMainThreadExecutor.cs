using Groundwork.Platform.Core;

namespace Groundwork.Platform.Ads;

/// <summary>Posts to the engine's frame thread; the action runs at the start of a later frame.</summary>
public sealed class EngineMainThreadExecutor(Engine engine) : IMainThreadExecutor
{
    /// <summary>Runs <paramref name="action"/> on the engine's frame thread at the start of the next frame.</summary>
    public void Post(Action action) => engine.MainThread.Post(action);
}
