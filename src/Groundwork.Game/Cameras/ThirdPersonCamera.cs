using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Cameras;

/// <summary>Follows the worker on foot from behind and above, pulled in where a wall or a roof
/// would come between; a blast nearby shakes it for a moment.</summary>
public class ThirdPersonCamera : Component
{
    public Transform? target;
    public float distance = 5.5f;
    public float height = 2.6f;

    /// <summary>Where on the worker the camera looks, above the feet.</summary>
    public float lookHeight = 1.3f;

    public float followSharpness = 5f;

    /// <summary>Where on the worker the view rests while looking back at a blast.</summary>
    public float lookBackHeight = 1.8f;

    private float shakeLeft;
    private float shakeTotal;
    private float shakeAmplitude;
    private float yaw;
    private bool placed;

    private Vector3? lookBackAt;
    private float lookBackLeft;

    /// <summary>Whether the camera is shaking now.</summary>
    public bool IsShaking => shakeLeft > 0;

    /// <summary>Shakes the view for <paramref name="seconds"/>, strongest at first.</summary>
    public void Shake(float seconds, float amplitude)
    {
        shakeTotal = shakeLeft = seconds;
        shakeAmplitude = amplitude * Frontend.AccessibilitySettings.For(Engine).ShakeFactor;
    }

    /// <summary>For <paramref name="seconds"/>, looks back past the worker at <paramref name="point"/>
    /// (a blast behind them), from the worker's far side.</summary>
    public void LookBack(Vector3 point, float seconds)
    {
        lookBackAt = point;
        lookBackLeft = seconds;
    }

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed)
        {
            return;
        }

        if (lookBackAt is { } point && lookBackLeft > 0)
        {
            lookBackLeft -= Time.DeltaTime;
            var away = target.Position - point;
            away.Y = 0;
            away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : -target.Forward;
            var focus = target.Position + (Vector3.UnitY * lookBackHeight);
            Transform.Position = Shaken(Unblocked(focus, target.Position + (away * distance) + (Vector3.UnitY * height)), Time.DeltaTime);
            Transform.LookAt(SimVector.Lerp(focus, point, 0.35f));
            return;
        }

        var dt = Time.DeltaTime;
        var targetYaw = target.EulerAngles.Y;
        yaw = placed ? yaw + (Normalise(targetYaw - yaw) * MathF.Min(1f, dt * followSharpness)) : targetYaw;
        placed = true;
        var heading = Platform.Core.EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        var look = target.Position + (Vector3.UnitY * lookHeight);
        var wanted = target.Position + Vector3.Transform(-Vector3.UnitZ * distance, heading) + (Vector3.UnitY * height);
        Transform.Position = Shaken(Unblocked(look, wanted), dt);
        Transform.LookAt(look);
    }

    private Vector3 Shaken(Vector3 position, float dt)
    {
        if (shakeLeft <= 0)
        {
            return position;
        }

        shakeLeft -= dt;
        var strength = shakeAmplitude * Math.Max(0, shakeLeft) / shakeTotal;
        return position + (new Vector3(SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f)) * strength);
    }

    /// <summary>The wanted place, or the nearest point before whatever stands between it and the worker.</summary>
    private Vector3 Unblocked(Vector3 look, Vector3 wanted)
    {
        var toCamera = wanted - look;
        var length = toCamera.Length();
        if (length < 0.01f)
        {
            return wanted;
        }

        var direction = toCamera / length;
        // Already nearest first; the list is kept, as the camera casts every frame.
        Physics.RaycastAll(look, direction, hits, length);
        foreach (var hit in hits)
        {
            if (hit.Collider.IsTrigger || hit.Collider.Transform.IsChildOf(target!) || hit.Collider.AttachedRigidbody is { IsKinematic: false })
            {
                continue;
            }

            return look + (direction * Math.Max(0.8f, hit.Distance - 0.3f));
        }

        return wanted;
    }

    private readonly List<RaycastHit> hits = [];

    private static float Normalise(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
