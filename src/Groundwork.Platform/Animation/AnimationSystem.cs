using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Animation;

/// <summary>
/// Advances and samples every enabled animator and animation player once per frame, after the
/// components' Update, so poses set by game code this frame are seen by LateUpdate and drawing.
/// </summary>
public sealed class AnimationSystem(Engine engine) : IEngineSystem
{
    private readonly List<IAnimated> _players = [];

    /// <summary>Animation players registered (active ones).</summary>
    public int Count => _players.Count;

    /// <summary>The engine's animation system, added when the host set up none (small tests).</summary>
    public static AnimationSystem For(Engine engine) =>
        engine.GetSystem<AnimationSystem>() ?? engine.AddSystem(new AnimationSystem(engine));

    // Rebuilt only after a change, so a player may come or go while the others are animated.
    private IAnimated[]? _snapshot;

    internal void Register(IAnimated player)
    {
        if (_players.Contains(player)) return;
        _players.Add(player);
        _snapshot = null;
    }

    internal void Unregister(IAnimated player)
    {
        if (_players.Remove(player)) _snapshot = null;
    }

    void IEngineSystem.Update(float deltaTime)
    {
        var unscaled = engine.Clock.UnscaledDeltaTime;
        foreach (var player in _snapshot ??= [.. _players])
        {
            try { player.Animate(deltaTime, unscaled); }
            catch (Exception ex) { Log.Fault($"Animation of {player}", ex); }
        }
    }
}
