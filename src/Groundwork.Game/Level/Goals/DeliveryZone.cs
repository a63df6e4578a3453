using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Goals;

/// <summary>A glowing zone on the ground that wants loose cargo brought into it: once enough of
/// the listed pieces lie in it, loose and at rest, the mission is complete.</summary>
public class DeliveryZone : Component
{
    /// <summary>A piece slower than this (m/s) counts as at rest.</summary>
    public const float RestSpeed = 0.6f;

    public GameObject?[] cargo = [];
    public int required = 1;

    /// <summary>Half the zone's extent along its own x and z; its height does not matter.</summary>
    public Vector2 halfSize = new(4, 4);

    private bool done;

    /// <summary>How many pieces lie in the zone, loose and at rest.</summary>
    public int Delivered { get; private set; }

    protected override void FixedUpdate()
    {
        if (done)
        {
            return;
        }

        Delivered = cargo.Count(Lies);
        if (Delivered < required)
        {
            return;
        }

        done = true;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(false);
        }

        GameObject.FindWithTag(ExcavatorManager.ManagerTag)?.GetComponent<ExcavatorManager>()?.LevelSuccess();
        ObjectiveHandler.instance?.EnemyKilled();
    }

    /// <summary>Whether a piece lies inside, free of any vehicle and nearly still.</summary>
    public bool Lies(GameObject? piece)
    {
        if (piece is not { ActiveInHierarchy: true } || piece.GetComponent<Rigidbody>() is not { IsKinematic: false } body)
        {
            return false;
        }

        var local = Transform.InverseTransformPoint(piece.Transform.Position);
        return MathF.Abs(local.X) <= halfSize.X && MathF.Abs(local.Z) <= halfSize.Y && body.Velocity.Length() < RestSpeed;
    }
}
