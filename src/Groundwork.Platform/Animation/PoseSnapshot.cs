using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;

namespace Groundwork.Platform.Animation;

/// <summary>Local poses taken at the start of a blend, faded out as the new state takes over.</summary>
internal sealed class PoseSnapshot
{
    private readonly List<(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale)> _poses = [];

    public PoseSnapshot(IEnumerable<Transform> transforms)
    {
        foreach (var t in transforms) _poses.Add((t, t.LocalPosition, t.LocalRotation, t.LocalScale));
    }

    /// <summary>Mixes the snapshot over the current pose: weight 1 is the snapshot, 0 the current pose.</summary>
    public void BlendOver(float weight)
    {
        foreach (var (t, position, rotation, scale) in _poses)
        {
            if (t.GameObject.IsDestroyed) continue;
            t.LocalPosition = SimVector.Lerp(t.LocalPosition, position, weight);
            t.LocalRotation = SimVector.Slerp(t.LocalRotation, rotation, weight);
            t.LocalScale = SimVector.Lerp(t.LocalScale, scale, weight);
        }
    }
}
