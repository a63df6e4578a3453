using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Replays;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Replays;

/// <summary>
/// The best run's ghost: a see-through copy of the player's machine, without weight or collision,
/// that goes where the best run went at the same second on the level's clock.
/// </summary>
public sealed class GhostRun : Component
{
    /// <summary>How much of the machine shows through the ghost.</summary>
    public const float Opacity = 0.4f;

    /// <summary>The ghost's cold tint, half over the machine's own colours.</summary>
    private static readonly Color Tint = new(0.55f, 0.8f, 1f);

    public Replay? run;

    private GameObject? ghost;
    private VehicleController? copied;

    /// <summary>The ghost's body, once the player's machine is there to copy.</summary>
    public GameObject? Ghost => ghost;

    protected override void LateUpdate()
    {
        if (run is null || run.Poses.Count == 0)
        {
            return;
        }

        // The machine the player drives: the level's set-up may hand over another one after the
        // first frame (the forklift yard's truck levels), and the ghost follows it.
        if (Engine.GetSystem<VehicleSystem>()?.ActivePlayer is { } player && player != copied)
        {
            if (ghost is not null)
            {
                GameObject.Destroy(ghost);
            }

            ghost = Copy(player.Transform);
            copied = player;
        }

        if (ghost is null)
        {
            return;
        }

        var (position, rotation) = At(GameObject.FindObjectOfType<TimeController>()?.SecondsUsed ?? 0);
        ghost.Transform.Position = position;
        ghost.Transform.Rotation = rotation;
    }

    protected override void OnDestroy()
    {
        if (ghost is not null)
        {
            GameObject.Destroy(ghost);
        }
    }

    /// <summary>The best run's pose at <paramref name="seconds"/> on the level's clock, between its samples.</summary>
    public (Vector3 Position, Quaternion Rotation) At(float seconds)
    {
        var poses = run!.Poses;
        var after = poses.FindIndex(p => p.Clock > seconds);
        if (after < 0)
        {
            return (poses[^1].Position, poses[^1].Rotation);
        }

        if (after == 0)
        {
            return (poses[0].Position, poses[0].Rotation);
        }

        var (a, b) = (poses[after - 1], poses[after]);
        var t = Math.Clamp((seconds - a.Clock) / MathF.Max(b.Clock - a.Clock, 1e-4f), 0f, 1f);
        return (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }

    /// <summary>Every visible part of the machine as it stands, see-through, with nothing else on it.</summary>
    private static GameObject Copy(Transform machine)
    {
        var root = new GameObject("Best Run Ghost");
        var toLocal = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(machine.Rotation));
        foreach (var renderer in machine.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is null || !renderer.Enabled)
            {
                continue;
            }

            var part = new GameObject("Ghost " + renderer.GameObject.Name);
            part.Transform.SetParent(root.Transform, worldPositionStays: false);
            part.Transform.LocalPosition = Vector3.Transform(renderer.Transform.Position - machine.Position, toLocal);
            part.Transform.LocalRotation = Quaternion.Inverse(machine.Rotation) * renderer.Transform.Rotation;
            part.Transform.LocalScale = renderer.Transform.LossyScale;
            var copy = part.AddComponent<MeshRenderer>();
            copy.Mesh = renderer.Mesh;
            var material = renderer.Material.Clone();
            var own = material.Color;
            material.Color = new Color((own.R + Tint.R) / 2, (own.G + Tint.G) / 2, (own.B + Tint.B) / 2, Opacity);
            material.Emission = Tint with { R = Tint.R * 0.25f, G = Tint.G * 0.25f, B = Tint.B * 0.25f };
            copy.Material = material;
            copy.CastShadows = false;
            copy.ReceiveShadows = false;
        }

        return root;
    }
}
