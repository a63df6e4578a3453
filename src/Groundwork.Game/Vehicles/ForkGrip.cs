using System.Numerics;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>Keeps a lifted load moving with the forks. Contact friction alone lets a load creep back
/// along the tines at driving speed until it meets the forklift's body, so while a load is off the
/// yard floor inside the fork volume it takes the forks' sideways motion and turn. A load set down on
/// a shelf or a bed with the tines still in its pockets is left where it is.</summary>
public sealed class ForkGrip : Component
{
    /// <summary>Height of a pallet's deck underside above its base: where it sits on the tines.</summary>
    public const float DeckUnderside = 0.18f;

    /// <summary>Height of the tines' top above the forks' origin.</summary>
    public const float TineTop = 0.06f;

    /// <summary>How far a load may ride above its seat on the tines and still be carried; a load
    /// resting on a surface with the tines low in its pockets stands higher than this.</summary>
    public const float SeatTolerance = 0.06f;

    public Rigidbody? forks;

    /// <summary>The forklift's own body: a carried load takes its motion (the forks ride on it kinematically).</summary>
    public Rigidbody? carrier;

    /// <summary>Whether <paramref name="load"/> sits on the tines of <paramref name="forks"/> (and not
    /// on the floor, a shelf or a bed with the tines free in its pockets).</summary>
    public static bool Carries(Transform forks, Transform load) =>
        load.Position.Y - (forks.Position.Y + TineTop - DeckUnderside) is > -0.04f and < SeatTolerance;

    // A load at rest on the tines falls asleep, and sleeping bodies report no trigger stays: the
    // grip keeps the loads that came in and works them every physics step itself.
    private readonly HashSet<Rigidbody> _inside = [];

    public int Inside => _inside.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody is { } load && load.GameObject.CompareTag(ForkNames.LoadTag))
        {
            _inside.Add(load);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.AttachedRigidbody is { } load && (forks is null || !Carries(forks.Transform, load.Transform)))
        {
            _inside.Remove(load);
        }
    }

    protected override void FixedUpdate()
    {
        if (forks is null)
        {
            return;
        }

        _inside.RemoveWhere(load => load.GameObject.IsDestroyed || !load.GameObject.ActiveInHierarchy);
        foreach (var load in _inside)
        {
            var apart = load.Position - Transform.Position;
            if (load.IsKinematic || (apart with { Y = 0 }).Length() > 1.5f || !Carries(forks.Transform, load.Transform))
            {
                continue;
            }

            var body = carrier ?? forks;
            var carried = body.GetPointVelocity(load.Position);
            load.Velocity = new Vector3(carried.X, load.Velocity.Y, carried.Z);
            load.AngularVelocity = load.AngularVelocity with { Y = body.AngularVelocity.Y };
        }
    }
}
