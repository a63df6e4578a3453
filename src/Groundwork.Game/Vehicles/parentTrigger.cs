using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>The snow box that rides on the wheel loader's blade: backing the loader away drops it
/// where it is, and touching it again with the blade picks it back up.</summary>
public class parentTrigger : Component
{
    public const string SnowBoxName = "SnowBox";

    public GameObject? WheelLoader;
    public GameObject? backmesh;
    public int speed;
    public int direction;
    public bool controable;
    public bool nullparent;

    protected override void Start()
    {
        controable = WheelLoader?.GetComponentInChildren<VehicleController>(includeInactive: true)?.CanControl ?? false;
        Carry(true);
    }

    protected override void FixedUpdate()
    {
        if (nullparent || !controable || VehicleSystem.For(Engine).ActivePlayer is not { } vehicle)
        {
            return;
        }

        speed = (int)vehicle.Speed;
        direction = vehicle.Direction;
        if (direction < 0 && speed > 0)
        {
            nullparent = true;
            Transform.SetParent(null, worldPositionStays: true);
            Carry(false);
        }
    }

    /// <summary>Seats the dropped box on <paramref name="mount"/> again (the blade touched it).</summary>
    public void PickUp(Transform mount)
    {
        if (!nullparent)
        {
            return;
        }

        Transform.SetParent(mount, worldPositionStays: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        nullparent = false;
        backmesh?.SetActive(false);
        Carry(true);
    }

    /// <summary>A carried box moves with the blade and does not push its own loader; a dropped one
    /// falls and settles on the ground as a solid box.</summary>
    private void Carry(bool carried)
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = carried;
        }

        foreach (var box in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            box.IsTrigger = carried;
        }
    }
}
