using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The worker on foot, moved with the driving controls: forward and back on the throttle axis,
/// turning on the steering axis. A light push walks, a full one runs. The worker stands still
/// while placing the charge and once the blast has come.
/// </summary>
public class ThirdPersonMovement : Component
{
    public const string SpeedParameter = "Speed";

    /// <summary>Above this much of the throttle axis the worker runs.</summary>
    public const float RunThreshold = 0.6f;

    public float walkSpeed = 1.8f;
    public float runSpeed = 5.2f;
    public float backSpeed = 1.4f;

    /// <summary>Degrees per second at full steer.</summary>
    public float turnRate = 140f;

    public Animator? animator;

    private Rigidbody? body;
    private float yaw;

    /// <summary>Ground speed the worker is moving at, m/s.</summary>
    public float Speed { get; private set; }

    /// <summary>Whether the player's input moves the worker now.</summary>
    public bool CanMove => !GameDialogs.isGameOver && !IsBusy;

    /// <summary>Placing the charge, dodging the blast or caught by it.</summary>
    private bool IsBusy => animator is { } a
        && (a.GetBool(BombHandler.PlaceBombParameter) || a.GetBool(BombHandler.DeadParameter) || a.GetBool(BombHandler.DodgingParameter));

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        yaw = Transform.EulerAngles.Y;
    }

    protected override void FixedUpdate()
    {
        if (body is null)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        var throttle = CanMove ? DrivingInput.Throttle(Engine.Input) : 0;
        var steer = CanMove ? DrivingInput.Steer(Engine.Input) : 0;
        yaw += steer * turnRate * dt;
        Transform.Rotation = Platform.Core.EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));

        var target = throttle >= 0 ? GaitSpeed(throttle) : throttle * backSpeed;
        var velocity = body.Velocity;
        var planar = Transform.Forward * target;
        body.Velocity = new Vector3(planar.X, velocity.Y, planar.Z);
        Speed = MathF.Abs(target);
        animator?.SetFloat(SpeedParameter, target);
    }

    /// <summary>Walking pace up to the run threshold, then up to a run.</summary>
    private float GaitSpeed(float push) => push <= RunThreshold
        ? walkSpeed * (push / RunThreshold)
        : walkSpeed + ((runSpeed - walkSpeed) * ((push - RunThreshold) / (1 - RunThreshold)));
}
