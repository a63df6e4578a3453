using Groundwork.Platform.Core;

namespace Groundwork.Platform.Ads;

/// <summary>Posts to the engine's frame thread; the action runs at the start of a later frame.</summary>
public sealed class EngineMainThreadExecutor(Engine engine) : IMainThreadExecutor
{
    public void Post(Action action) => engine.MainThread.Post(action);
}
