using System.Numerics;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Maths;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// Plays a level that starts on foot, with the same axes: walks the worker along the path to the
/// vehicle's door, and once aboard drives the road to the goal. In the bomb level it walks to the
/// charge spot, presses PLACE BOMB and runs out along the escape path.
/// </summary>
public sealed class OnFootAutopilot : MissionAutopilot
{
    public ThirdPersonMovement? worker;
    public Vector3[] walk = [];
    public Vector3[] escape = [];
    public BombHandler? bomb;
    public Button? placeBomb;

    /// <summary>A walking waypoint counts as reached this close, metres.</summary>
    public float stepRadius = 0.9f;

    private int step;
    private int escapeStep;

    protected override bool IsConfigured => worker is not null && walk.Length > 0;

    protected override void Drive(VehicleController vehicle)
    {
        if (worker is { GameObject.ActiveInHierarchy: true } onFoot)
        {
            Walk(onFoot);
            return;
        }

        if (waypoints.Length >= 2)
        {
            base.Drive(vehicle);
            return;
        }

        Hold(0, 0, brake: true);
    }

    private void Walk(ThirdPersonMovement onFoot)
    {
        if (bomb is { Stage: BombStage.Counting or BombStage.Blasted })
        {
            Follow(onFoot, escape, ref escapeStep);
            return;
        }

        if (step >= walk.Length && placeBomb is not null)
        {
            PressWhenSeen(placeBomb);
        }

        Follow(onFoot, walk, ref step);
    }

    /// <summary>Walks (and runs on the long stretches) along a path, then stands.</summary>
    private void Follow(ThirdPersonMovement onFoot, Vector3[] path, ref int index)
    {
        var at = onFoot.Transform.Position;
        while (index < path.Length && Flat(path[index] - at).Length() < stepRadius)
        {
            index++;
        }

        if (index >= path.Length)
        {
            Hold(0, 0, brake: false);
            return;
        }

        var target = path[index];
        var local = onFoot.Transform.InverseTransformDirection(target - at);
        var angle = SimMath.Atan2(local.X, local.Z) * 180f / MathF.PI;
        var steer = Math.Clamp(angle / 20f, -1f, 1f);
        var distance = Flat(target - at).Length();
        var push = MathF.Abs(angle) > 50f ? 0.15f : distance > 4f ? 1f : 0.5f;
        Hold(steer, push, brake: false);
    }
}
