using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// Makes the engine of the machine being worked labour under its tools: hydraulics moving an
/// arm, a bucket, a bed or the forks pull on it, and digging pulls hardest. It reads the work
/// flags the tools already raise, so every tool is heard without knowing about engines.
/// </summary>
public sealed class EngineWorkLoad(Engine engine) : IEngineSystem
{
    /// <summary>Load of hydraulics moving a part.</summary>
    public const float Hydraulics = 0.45f;

    /// <summary>Load of a bucket biting into the ground.</summary>
    public const float Digging = 1f;

    void IEngineSystem.Update(float deltaTime)
    {
        if (VehicleSystem.For(engine).ActivePlayer is not { } player || player.GetComponent<VehicleEngineSound>() is not { } sound) return;
        var load = 0f;
        if (PartMoving()) load = Hydraulics;
        if (player.GetComponent<ForkLiftController>() is { verticalValue: not 0f }) load = Hydraulics;
        if (GlobalScripts.BucketAudioFilling) load = Digging;
        if (load > 0f) sound.AddWorkLoad(load);
    }

    private static bool PartMoving() =>
        (GlobalScripts.ArmAudioGoingUp || GlobalScripts.ArmAudioGoingDown) && !GlobalScripts.ArmAudiofullAngle
        || (GlobalScripts.BucketAudioRotatingUp || GlobalScripts.BucketAudioRotatingDown) && !GlobalScripts.BucketAudiofullAngle
        || (GlobalScripts.TruckAudioBackisGoingUp || GlobalScripts.TruckAudioBackisGoingDown) && !GlobalScripts.TruckAudiofullAngle
        || (GlobalScripts.LoaderArmAudioGoingUp || GlobalScripts.LoaderArmAudioGoingDown) && !GlobalScripts.LoaderArmAudiofullAngle
        || (GlobalScripts.LoaderBucketAudioRotatingUp || GlobalScripts.LoaderBucketAudioRotatingDown) && !GlobalScripts.LoaderBucketAudiofullAngle;
}
