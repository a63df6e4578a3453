using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Cameras;

/// <summary>Flies its camera along a path of shots over the site while an intro cut-scene runs:
/// each shot is a place and the point it looks at, and the camera glides from one to the next.</summary>
public class CutSceneCamera : Component
{
    /// <summary>Camera places, in order.</summary>
    public Vector3[] positions = [];

    /// <summary>The point each place looks at.</summary>
    public Vector3[] lookAts = [];

    /// <summary>Seconds from the first shot to the last.</summary>
    public float duration = 26f;

    private float time;

    protected override void OnEnable() => time = 0;

    protected override void LateUpdate()
    {
        if (positions.Length == 0 || lookAts.Length != positions.Length)
        {
            return;
        }

        time += Time.DeltaTime;
        var along = Math.Clamp(time / MathF.Max(duration, 0.01f), 0, 1) * (positions.Length - 1);
        var shot = Math.Min((int)along, positions.Length - 2 < 0 ? 0 : positions.Length - 2);
        var t = positions.Length == 1 ? 0 : Ease(along - shot);
        var next = Math.Min(shot + 1, positions.Length - 1);
        Transform.Position = SimVector.Lerp(positions[shot], positions[next], t);
        Transform.LookAt(SimVector.Lerp(lookAts[shot], lookAts[next], t));
    }

    /// <summary>Slow in and out of every shot.</summary>
    private static float Ease(float t) => t * t * (3 - (2 * t));
}
