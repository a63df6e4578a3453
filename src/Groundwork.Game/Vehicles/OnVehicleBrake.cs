using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A holding zone: while something is in it the player's vehicle is held still, out of the
/// player's hands; whatever leaves it lets the vehicle go again.</summary>
public class OnVehicleBrake : Component
{
    public const float HoldTorque = 20000f;

    public ExcavatorManager? manager;

    protected override void Awake() => manager = GameObject.FindObjectOfType<ExcavatorManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (manager is null || VehicleCommands.Controller(ExcavatorManager.currentplayer) is not { } vehicle)
        {
            return;
        }

        vehicle.CanControl = false;
        vehicle.BrakeTorque = HoldTorque;
        vehicle.BrakeInput = 1;
        if (vehicle.Rigidbody is { } body)
        {
            body.IsKinematic = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (manager is null || VehicleCommands.Controller(ExcavatorManager.currentplayer) is not { } vehicle)
        {
            return;
        }

        vehicle.CanControl = true;
        vehicle.BrakeInput = 0;
        if (vehicle.Rigidbody is { } body)
        {
            body.IsKinematic = false;
        }
    }
}
