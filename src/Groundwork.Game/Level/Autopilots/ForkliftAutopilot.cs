using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Plays a fork level by itself when autoplay is on, with the player's axes: lowers the
/// forks, drives them under the pallet, lifts, carries it to the drop zone and sets it down.</summary>
public sealed class ForkliftAutopilot : Autopilot
{
    public enum Phase { Waiting, Lower, Insert, Lift, Carry, Drop, Done }

    public YardTask? task;
    public GameObject? load;
    public ForkLiftController? forks;

    /// <summary>How high the load is carried above the forks' lowest point, in carriage units.</summary>
    public float carryLift = 0.05f;

    /// <summary>How far from the forklift's origin the load stands once the tines are under it, metres.</summary>
    public float insertReach = 2.15f;

    public Phase Current { get; private set; } = Phase.Waiting;

    protected override bool IsConfigured => task is not null && load is not null && forks is not null;

    protected override VehicleController? Vehicle => forks!.GetComponent<VehicleController>();

    protected override void Idle() => Hold(0, 0, 0, brake: true);

    protected override void Drive(VehicleController vehicle) => Current = Next(vehicle);

    private Phase Next(VehicleController vehicle)
    {
        var height = forks!.lifter!.Transform.LocalPosition.Y;
        var loadAt = load!.Transform.Position;
        var reach = Flat(loadAt - vehicle.Transform.Position).Length();
        switch (Current)
        {
            case Phase.Waiting:
            case Phase.Lower:
                Hold(0, 0, -1, brake: true);
                return height <= forks.minValue + 0.0005f ? Phase.Insert : Phase.Lower;
            case Phase.Insert:
                if (reach < insertReach)
                {
                    Hold(0, 0, 0, brake: true);
                    return Phase.Lift;
                }

                DriveTo(vehicle, loadAt, 3f);
                return Phase.Insert;
            case Phase.Lift:
                Hold(0, 0, 1, brake: true);
                return height >= forks.minValue + carryLift ? (task!.LiftOnly ? Phase.Done : Phase.Carry) : Phase.Lift;
            case Phase.Carry:
                var drop = task!.Drop;
                if (Flat(drop - loadAt).Length() < 0.5f)
                {
                    Hold(0, 0, 0, brake: true);
                    return Phase.Drop;
                }

                DriveTo(vehicle, drop, Flat(drop - loadAt).Length() < 4f ? 3f : 5f);
                return Phase.Carry;
            case Phase.Drop:
                Hold(0, 0, -1, brake: true);
                return height <= forks.minValue + 0.0005f ? Phase.Done : Phase.Drop;
            default:
                Hold(0, 0, 0, brake: true);
                return Phase.Done;
        }
    }

    private void DriveTo(VehicleController vehicle, Vector3 target, float speed)
    {
        var angle = HeadingTo(vehicle, target);
        // Half lock at most: at full lock and walking pace the tyres scrub instead of rolling.
        var steer = Math.Clamp(angle / 30f, -0.55f, 0.55f);
        // Ease off in the turns: the load rides on friction alone.
        speed = MathF.Abs(steer) > 0.2f ? MathF.Min(speed, 3f) : speed;
        var throttle = vehicle.Speed < speed ? 0.6f : vehicle.Speed > speed + 2f ? -0.4f : 0.1f;
        Hold(steer, throttle, 0, brake: false);
    }

    private void Hold(float steer, float throttle, float fork, bool brake)
    {
        Hold(steer, throttle, brake);
        axes.Hold(ForkLiftController.ForkAxis, fork);
    }

}
