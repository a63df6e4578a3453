using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// Scene-wide state of the vehicle package: the one active player vehicle and the per-step hook
/// that gearbox extensions (reverse beeper, direction-dependent camera) listen to.
/// </summary>
public sealed class VehicleSystem : IEngineSystem
{
    private readonly Engine _engine;
    private VehicleController? _player;

    /// <summary>The vehicle state of <paramref name="engine"/>; use <see cref="For"/> so an engine has one.</summary>
    public VehicleSystem(Engine engine) => _engine = engine;

    /// <summary>The engine's vehicle state; added on first use if the host did not add it.</summary>
    public static VehicleSystem For(Engine engine) => engine.GetSystem<VehicleSystem>() ?? engine.AddSystem(new VehicleSystem(engine));

    /// <summary>The vehicle the player drives, or null (none yet, or it was destroyed).</summary>
    public VehicleController? ActivePlayer
    {
        get => _player is { IsDestroyed: false } ? _player : null;
        set => _player = value;
    }

    /// <summary>
    /// Raised every physics step for the active player vehicle with its drive direction
    /// (1 forward, -1 reverse), after the vehicle has applied its wheel forces.
    /// </summary>
    public event Action<VehicleController, int>? PlayerStep;

    /// <summary>The driving camera of the scene, when one exists.</summary>
    public DrivingCamera? ActiveCamera => _engine.FindObjectOfType<DrivingCamera>();

    internal void RaisePlayerStep(VehicleController vehicle) => PlayerStep?.Invoke(vehicle, vehicle.Direction);

    /// <summary>Forgets the player's vehicle of the scene being left.</summary>
    public void SceneUnloading() => _player = null;
}
