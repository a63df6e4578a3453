using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Particles;

/// <summary>Moves every enabled particle system once per frame, in scaled time (a paused game freezes them).</summary>
public sealed class ParticleSimulation : IEngineSystem
{
    private readonly List<ParticleSystem> _systems = [];

    /// <summary>Enabled systems on active objects: what the renderer draws.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    /// <summary>The engine's particle simulation, added when the host set up none (small tests).</summary>
    public static ParticleSimulation For(Engine engine) =>
        engine.GetSystem<ParticleSimulation>() ?? engine.AddSystem(new ParticleSimulation());

    internal void Register(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);

    void IEngineSystem.Update(float deltaTime)
    {
        foreach (var system in _systems.ToArray())
        {
            try { system.Simulate(deltaTime); }
            catch (Exception ex) { Log.Fault($"Particles on '{system.Name}'", ex); }
        }
    }
}
