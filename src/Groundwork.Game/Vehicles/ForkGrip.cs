using System.Numerics;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>Keeps a lifted load moving with the forks. Contact friction alone lets a load creep back
/// along the tines at driving speed until it meets the forklift's body, so while a load is off the
/// yard floor inside the fork volume it takes the forks' sideways motion and turn.</summary>
public sealed class ForkGrip : Component
{
    /// <summary>A load this far above the floor rests on the forks, not on the yard.</summary>
    public const float LiftedHeight = 0.04f;

    public Rigidbody? forks;

    protected override void OnTriggerStay(Collider other)
    {
        if (forks is null || other.AttachedRigidbody is not { IsKinematic: false } load || !load.GameObject.CompareTag(ForkNames.LoadTag))
        {
            return;
        }

        if (load.Transform.Position.Y < LiftedHeight)
        {
            return;
        }

        var carried = forks.GetPointVelocity(load.Position);
        load.Velocity = new Vector3(carried.X, load.Velocity.Y, carried.Z);
        load.AngularVelocity = load.AngularVelocity with { Y = forks.AngularVelocity.Y };
    }
}
