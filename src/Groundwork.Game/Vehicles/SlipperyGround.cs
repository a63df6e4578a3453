/*
 * Scales a vehicle's grip while its colliders are in the trigger. Entry stores the grip and counts
 * contacts, exit counts them down, and the last exit or disabling the component writes the stored
 * grip back.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>Ice or packed snow: a vehicle on this patch grips the ground only by <see cref="gripFactor"/>
/// of its usual grip, and gets it back when it leaves.</summary>
public sealed class SlipperyGround : Component
{
    public float gripFactor = 0.4f;

    private readonly Dictionary<VehicleController, (float Grip, int Contacts)> _inside = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (Vehicle(other) is not { } vehicle)
        {
            return;
        }

        // Another collider of the same vehicle only raises the count; scaling again would
        // compound, 0.4 becoming 0.16.
        if (_inside.TryGetValue(vehicle, out var entry))
        {
            _inside[vehicle] = entry with { Contacts = entry.Contacts + 1 };
            return;
        }

        // Stored before scaling, so the exact value can return without dividing, which a factor of
        // 0 would make impossible.
        _inside[vehicle] = (vehicle.Grip, 1);
        vehicle.Grip *= gripFactor;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Vehicle(other) is not { } vehicle || !_inside.TryGetValue(vehicle, out var entry))
        {
            return;
        }

        if (entry.Contacts > 1)
        {
            _inside[vehicle] = entry with { Contacts = entry.Contacts - 1 };
            return;
        }

        _inside.Remove(vehicle);
        vehicle.Grip = entry.Grip;
    }

    protected override void OnDisable()
    {
        foreach (var (vehicle, entry) in _inside)
        {
            vehicle.Grip = entry.Grip;
        }

        _inside.Clear();
    }

    private static VehicleController? Vehicle(Collider other) => other.AttachedRigidbody?.GetComponent<VehicleController>();
}
