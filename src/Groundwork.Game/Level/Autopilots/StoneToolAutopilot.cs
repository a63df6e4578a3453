using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// Plays a stone level with the driving axes, for the saw and the breaker alike: for each stone
/// still standing it lines up a few metres before the stone's face, creeps in until the tool is in
/// the stone, holds it there until the stone is cut or broken, backs off and goes on to the next.
/// Where the last cut's pieces lie in the way it first pushes them aside and backs off again.
/// </summary>
public sealed class StoneToolAutopilot : Autopilot
{
    public enum Phase { Clear, LineUp, Press, BackOff, Done }

    /// <summary>The stones in the order they are cut.</summary>
    public List<StoneTarget> stones = [];

    /// <summary>How far before a stone the machine lines up, metres.</summary>
    public float lineUpDistance = 9f;

    public float backOffSeconds = 2.6f;

    private int current;
    private float backedOff;
    private int cleared = -1;

    public Phase Current { get; private set; } = Phase.LineUp;

    protected override bool IsConfigured => stones.Count > 0;

    protected override VehicleController? Vehicle => ExcavatorManager.currentplayer?.GetComponentInChildren<VehicleController>();

    protected override void Drive(VehicleController vehicle)
    {
        while (current < stones.Count && IsWorked(stones[current].Stone))
        {
            current++;
            Current = Phase.BackOff;
            backedOff = 0;
        }

        if (current >= stones.Count)
        {
            Current = Phase.Done;
        }

        var target = current < stones.Count ? stones[current] : null;
        var (stone, heading) = (target?.Stone, target?.Heading ?? 0f);
        switch (Current)
        {
            case Phase.BackOff:
                backedOff += Platform.Core.Time.DeltaTime;
                Hold(0, -0.7f, brake: false);
                if (backedOff >= backOffSeconds)
                {
                    Current = target is null ? Phase.Done : target.ClearVia is not null && cleared != current ? Phase.Clear : Phase.LineUp;
                }

                return;
            case Phase.Clear:
                var via = target!.ClearVia!.Value;
                if (Flat(via - vehicle.Transform.Position).Length() < 2.5f)
                {
                    cleared = current;
                    Current = Phase.BackOff;
                    backedOff = 0;
                }

                DriveTo(vehicle, via, 6f);
                return;
            case Phase.LineUp:
                var face = Forward(heading);
                var lineUp = stone!.Transform.Position - (face * lineUpDistance);
                if (Flat(lineUp - vehicle.Transform.Position).Length() < 2.5f && MathF.Abs(HeadingTo(vehicle, stone.Transform.Position)) < 40f)
                {
                    Current = Phase.Press;
                }

                DriveTo(vehicle, lineUp, 9f);
                return;
            case Phase.Press:
                DriveTo(vehicle, stone!.Transform.Position, 3.5f);
                return;
            default:
                Hold(0, 0, brake: true);
                return;
        }
    }

    private void DriveTo(VehicleController vehicle, Vector3 target, float speed)
    {
        var steer = SteerTo(vehicle, target);
        var throttle = vehicle.Speed < speed ? 0.55f : vehicle.Speed > speed + 2f ? -0.3f : 0.2f;
        Hold(steer, throttle, brake: false);
    }

    private static bool IsWorked(Collider stone) => stone.IsDestroyed || !stone.Enabled || !stone.GameObject.ActiveInHierarchy;

    private static Vector3 Forward(float heading)
    {
        var rad = heading * MathF.PI / 180f;
        return new Vector3(SimMath.Sin(rad), 0, SimMath.Cos(rad));
    }
}
