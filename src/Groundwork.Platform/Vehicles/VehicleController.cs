using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// Drives a rigid body on ray-cast wheels: engine, throttle, brakes, steering and a speed limit.
/// Only the scene's active player vehicle reads the driving input; any vehicle can be stopped by
/// its brake input or switched off with <see cref="CanControl"/>.
/// Speeds are in km/h. Input: axes "Horizontal" (steer) and "Vertical" (throttle, or brake and
/// then reverse), brake on Space (or <see cref="DrivingInput"/>'s brake button).
/// </summary>
public sealed class VehicleController : Component
{
    private const float KmhPerMs = 3.6f;
    private VehicleWheel[] _wheels = [];
    private float _steer;
    private bool _reverseGear;

    /// <summary>Top speed going forward, km/h; the engine stops pulling above it.</summary>
    /// <value>Default is 60. Zero or more; zero holds the vehicle where it is.</value>
    public float MaxSpeed { get; set => field = Check.NonNegative(value, nameof(value)); } = 60f;

    /// <summary>Top speed in reverse, km/h.</summary>
    /// <value>Default is 15. Zero or more.</value>
    public float MaxReverseSpeed { get; set => field = Check.NonNegative(value, nameof(value)); } = 15f;

    /// <summary>Pull of the engine at full throttle, newtons, shared by the driven wheels on the ground.</summary>
    /// <value>Default is 16000. Zero or more.</value>
    public float MotorForce { get; set => field = Check.NonNegative(value, nameof(value)); } = 16000f;

    /// <summary>Brake torque of each wheel at full brake, newton-metres.</summary>
    /// <value>Default is 3000. Zero or more.</value>
    public float BrakeTorque { get; set => field = Check.NonNegative(value, nameof(value)); } = 3000f;

    /// <summary>Brake held from outside the driver's input (a level holding the vehicle), 0 to 1.</summary>
    /// <value>Default is 0. Zero or more; anything above 1 counts as full brake.</value>
    public float BrakeInput { get; set => field = Check.NonNegative(value, nameof(value)); }

    /// <summary>How far the steering wheels turn at full lock, degrees.</summary>
    /// <value>Default is 32. From 0 to 89.</value>
    public float MaxSteerAngle { get; set => field = Check.InRange(value, 0f, 89f, nameof(value)); } = 32f;

    /// <summary>Brake applied when the driver lets go at walking pace, so the vehicle does not roll away, 0 to 1.</summary>
    /// <value>Default is 0.4. From 0 to 1.</value>
    public float HoldBrake { get; set => field = Check.InRange(value, 0f, 1f, nameof(value)); } = 0.4f;

    /// <summary>Turn rate at full steer for skid-steered vehicles (tracks), degrees per second.</summary>
    /// <value>Default is 40. Zero or more.</value>
    public float SkidTurnRate { get; set => field = Check.NonNegative(value, nameof(value)); } = 40f;

    /// <summary>How the vehicle turns: by steering wheels, or by driving its sides at different speeds.</summary>
    /// <value>Default is <see cref="DriveSteering.Wheels"/>.</value>
    public DriveSteering Steering { get; set; } = DriveSteering.Wheels;

    /// <summary>Friction of the tyres or tracks on the ground; higher holds the line in a bend.</summary>
    /// <value>Default is 1.1. Greater than zero.</value>
    public float Grip { get; set => field = Check.Positive(value, nameof(value)); } = 1.1f;

    /// <summary>Whether the player's input reaches this vehicle; off, it coasts and holds its brake.</summary>
    /// <value>Default is true.</value>
    public bool CanControl { get; set; } = true;

    /// <summary>Whether the engine runs; a stopped engine does not pull and is silent.</summary>
    /// <value>Default is true. The engine action (E) toggles it for the player's vehicle.</value>
    public bool EngineRunning { get; set; } = true;

    /// <summary>Loudness of the engine sound, 0 to 1.</summary>
    /// <value>Default is 1. Zero or more; the sound plays at most at full loudness.</value>
    public float EngineSoundVolume { get; set => field = Check.NonNegative(value, nameof(value)); } = 1f;

    /// <summary>The left track object, moved along with the travel of the left wheels; none for wheeled vehicles.</summary>
    public Transform? TrackLeft { get; set; }
    /// <summary>The right track object, moved along with the travel of the right wheels; none for wheeled vehicles.</summary>
    public Transform? TrackRight { get; set; }

    /// <summary>Speed over the ground in km/h, forward or back (never negative).</summary>
    public float Speed { get; private set; }

    /// <summary>1 while driving forward, -1 while in reverse.</summary>
    public int Direction { get; private set; } = 1;

    /// <summary>How hard the engine works, 0 to 1; the engine sound's pitch follows it.</summary>
    public float EngineLoad { get; private set; }

    /// <summary>Throttle read in the last physics step, -1 (reverse) to 1.</summary>
    public float ThrottleInput { get; private set; }
    /// <summary>Steering read in the last physics step, -1 (left) to 1 (right).</summary>
    public float SteerInput { get; private set; }
    /// <summary>Brake applied in the last physics step, 0 to 1, from the driver, <see cref="BrakeInput"/> or <see cref="HoldBrake"/>.</summary>
    public float BrakeAmount { get; private set; }

    /// <summary>The body the wheels push; added on wake when the object has none.</summary>
    public Rigidbody? Rigidbody { get; private set; }
    /// <summary>The ray-cast wheels under this vehicle, as last found by <see cref="RefreshWheels"/>.</summary>
    public IReadOnlyList<VehicleWheel> Wheels => _wheels;
    /// <summary>How the driving camera follows this vehicle, when the vehicle says.</summary>
    public VehicleCameraConfig? CameraConfig => GetComponent<VehicleCameraConfig>();

    /// <summary>Whether this is the scene's active player vehicle.</summary>
    public bool IsPlayer => IsAttached && VehicleSystem.For(Engine).ActivePlayer == this;

    /// <summary>Makes this the vehicle the player drives.</summary>
    public void SetAsPlayer()
    {
        VehicleSystem.For(Engine).ActivePlayer = this;
    }

    /// <summary>Switches the engine off when running and on when off.</summary>
    public void KillOrStartEngine() => EngineRunning = !EngineRunning;

    /// <summary>Starts the engine.</summary>
    public void StartEngine() => EngineRunning = true;
    /// <summary>Stops the engine.</summary>
    public void KillEngine() => EngineRunning = false;

    /// <summary>Finds the body (adding one when there is none), the engine sound and the wheels.</summary>
    protected override void Awake()
    {
        Rigidbody = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        if (Rigidbody.Mass <= 1f) Rigidbody.Mass = 4000f;
        if (GetComponent<VehicleEngineSound>() is null) GameObject.AddComponent<VehicleEngineSound>();
        RefreshWheels();
    }

    /// <summary>Finds the wheels again after parts were added or removed.</summary>
    public void RefreshWheels() => _wheels = GetComponentsInChildren<VehicleWheel>(true);

    /// <summary>Toggles the engine on the player's key.</summary>
    protected override void Update()
    {
        if (IsPlayer && CanControl && DrivingInput.EngineToggleDown(Engine.Input)) KillOrStartEngine();
    }

    /// <summary>Reads the driving input and drives, brakes and steers the wheels for one physics step.</summary>
    protected override void FixedUpdate()
    {
        var rb = Rigidbody;
        if (rb is null || !rb.IsActiveAndEnabled) return;
        var dt = Time.FixedDeltaTime;
        ReadInput(dt);
        var up = Transform.Up;
        var forward = Transform.Forward;
        var forwardSpeed = Vector3.Dot(rb.Velocity, forward);
        Speed = MathF.Abs(forwardSpeed) * KmhPerMs;
        if (!rb.IsKinematic) DriveWheels(rb, dt, up, forwardSpeed);
        else foreach (var w in _wheels) { w.IsGrounded = false; w.Compression = 0; }
        Direction = _reverseGear || forwardSpeed < -0.3f ? -1 : 1;
        UpdateVisuals(dt, forwardSpeed);
        if (IsPlayer) VehicleSystem.For(Engine).RaisePlayerStep(this);
    }

    private void ReadInput(float dt)
    {
        float throttle = 0, steer = 0, brake = 0;
        if (CanControl && IsPlayer)
        {
            throttle = DrivingInput.Throttle(Engine.Input);
            steer = DrivingInput.Steer(Engine.Input);
            if (DrivingInput.BrakeHeld(Engine.Input)) { brake = 1f; throttle = 0f; } // the brake wins over the throttle
        }
        var forwardSpeed = Rigidbody is { } rb ? Vector3.Dot(rb.Velocity, Transform.Forward) : 0f;

        // Pulling back brakes while rolling forward, and selects reverse once nearly stopped.
        if (throttle < 0 && forwardSpeed > 0.8f && !_reverseGear) { brake = MathF.Max(brake, -throttle); throttle = 0; }
        else if (throttle < 0)
        {
            _reverseGear = true;
        }
        else if (throttle > 0 && forwardSpeed < -0.8f && _reverseGear) { brake = MathF.Max(brake, throttle); throttle = 0; }
        else if (throttle > 0)
        {
            _reverseGear = false;
        }

        if (!CanControl) brake = 1f; // parked
        else if (MathF.Abs(throttle) < 0.05f && MathF.Abs(forwardSpeed) < 1.5f) brake = MathF.Max(brake, HoldBrake); // hill hold
        brake = MathF.Max(brake, Math.Clamp(BrakeInput, 0f, 1f));
        if (!EngineRunning) throttle = 0;

        ThrottleInput = throttle;
        SteerInput = steer;
        BrakeAmount = brake;
        var rate = 2.5f * dt;
        _steer += Math.Clamp(steer - _steer, -rate, rate);
        EngineLoad += (MathF.Abs(throttle) - EngineLoad) * MathF.Min(1f, dt * 4f);
    }

    private void DriveWheels(Rigidbody rb, float dt, Vector3 up, float forwardSpeed)
    {
        var grounded = 0;
        var powered = 0;
        foreach (var w in _wheels)
        {
            Suspend(rb, w, dt, up);
            if (!w.IsGrounded) continue;
            grounded++;
            if (w.Powered) powered++;
        }
        if (grounded == 0) return;

        var mass = rb.Mass;
        var share = mass / grounded;
        // Drive impulse for this step, never more than what reaches the speed limit.
        var limit = (_reverseGear ? MaxReverseSpeed : MaxSpeed) / KmhPerMs;
        var along = _reverseGear ? -forwardSpeed : forwardSpeed;
        var drive = MathF.Abs(ThrottleInput) * MotorForce * dt;
        drive = MathF.Min(drive, MathF.Max(0f, (limit * 0.995f - along) * mass));
        var driveSign = _reverseGear ? -1f : 1f;
        // Above the limit (downhill, or pushed) the engine holds the vehicle back to it.
        var overspeed = MathF.Max(0f, MathF.Abs(forwardSpeed) - (forwardSpeed >= 0 ? MaxSpeed : MaxReverseSpeed) / KmhPerMs);

        var skidTurn = Steering == DriveSteering.Skid ? _steer : 0f;
        var steerAngle = Steering == DriveSteering.Wheels ? _steer * MaxSteerAngle * SteerFade(forwardSpeed) : 0f;

        foreach (var w in _wheels)
        {
            if (!w.IsGrounded) continue;
            var n = w.ContactNormal;
            var wheelForward = Vector3.Transform(Transform.Forward, SimVector.FromAxisAngle(up, w.Steers ? steerAngle * MathF.PI / 180f : 0f));
            var fwd = Flatten(wheelForward, n);
            var right = Vector3.Normalize(Vector3.Cross(n, fwd));
            var v = rb.GetPointVelocity(w.ContactPoint);
            var vLong = Vector3.Dot(v, fwd);
            var vLat = Vector3.Dot(v, right);
            var load = MathF.Max(0f, w.Spring * w.Compression + 0.0f);
            var maxImpulse = Grip * MathF.Max(load, share * 9.81f * 0.25f) * dt;

            var lateral = -vLat * share * w.SideGrip;
            var longitudinal = 0f;
            if (w.Powered && powered > 0) longitudinal += driveSign * drive / powered;
            if (skidTurn != 0 && w.Powered && powered > 0)
            {
                var left = w.LeftSide ?? Transform.InverseTransformPoint(w.Transform.Position).X < 0;
                longitudinal += (left ? 1f : -1f) * skidTurn * MotorForce * 0.35f * dt / powered;
            }
            // Brakes (and a little rolling resistance) take speed away, never more than there is.
            var brakeImpulse = (BrakeAmount * BrakeTorque / MathF.Max(w.Radius, 0.05f) + share * 0.15f) * dt;
            var stopImpulse = MathF.Abs(vLong) * share;
            longitudinal -= MathF.Sign(vLong) * MathF.Min(brakeImpulse + overspeed * share, stopImpulse);
            if (BrakeAmount >= 0.99f && MathF.Abs(vLong) < 0.3f) longitudinal = -vLong * share; // hold still

            var impulse = fwd * longitudinal + right * lateral;
            var length = impulse.Length();
            if (length > maxImpulse) impulse *= maxImpulse / length;
            // Applied at axle height, which keeps the tall trucks from rolling on turns.
            var at = w.ContactPoint + up * (w.Radius * 0.8f);
            rb.AddForceAtPosition(impulse, at, ForceMode.Impulse);
        }

        if (skidTurn != 0 || Steering == DriveSteering.Skid)
        {
            // Tracks turn the hull at a steady rate; the ground's grip resists only sliding.
            var w = rb.AngularVelocity;
            var yaw = Vector3.Dot(w, up);
            var target = skidTurn * SkidTurnRate * MathF.PI / 180f;
            rb.AngularVelocity = w + up * ((target - yaw) * 0.5f);
        }
    }

    private static float SteerFade(float forwardSpeed) => 1f / (1f + MathF.Abs(forwardSpeed) * 0.04f);

    private static Vector3 Flatten(Vector3 dir, Vector3 normal)
    {
        var flat = dir - normal * Vector3.Dot(dir, normal);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : dir;
    }

    private void Suspend(Rigidbody rb, VehicleWheel w, float dt, Vector3 up)
    {
        var anchor = w.Transform.Position;
        var reach = w.SuspensionDistance + w.Radius;
        var body = rb.Body;
        if (body is null) { w.IsGrounded = false; return; }
        var world = PhysicsWorld.For(Engine);
        if (!world.Queries.Raycast(anchor, -up, reach, Physics.Physics.DefaultRaycastLayers, false, body, out var hit))
        {
            w.IsGrounded = false;
            w.Compression = 0;
            w.LastCompression = 0;
            return;
        }
        var compression = Math.Clamp(reach - hit.Distance, 0f, w.SuspensionDistance);
        var speed = (compression - w.LastCompression) / dt;
        w.LastCompression = compression;
        w.Compression = compression;
        w.IsGrounded = true;
        w.ContactPoint = hit.Point;
        w.ContactNormal = hit.Normal;
        var force = MathF.Max(0f, w.Spring * compression + w.Damper * speed);
        // A bottomed-out suspension stops the body from sinking further.
        if (compression >= w.SuspensionDistance - 1e-4f)
        {
            var sink = Vector3.Dot(rb.GetPointVelocity(anchor), up);
            if (sink < 0) force += -sink * rb.Mass / Math.Max(_wheels.Length, 1) / dt;
        }
        // Along the ground's normal, so a tilted body is not pushed along the ground.
        rb.AddForceAtPosition(hit.Normal * force * dt, anchor, ForceMode.Impulse);
    }

    private void UpdateVisuals(float dt, float forwardSpeed)
    {
        float leftTravel = 0, rightTravel = 0;
        int leftCount = 0, rightCount = 0;
        var steerAngle = Steering == DriveSteering.Wheels ? _steer * MaxSteerAngle * SteerFade(forwardSpeed) : 0f;
        foreach (var w in _wheels)
        {
            var drop = w.SuspensionDistance - (w.IsGrounded ? w.Compression : 0f);
            w.SteerAngle = w.Steers ? steerAngle : 0f;
            w.SpinAngle = (w.SpinAngle + forwardSpeed / MathF.Max(w.Radius, 0.05f) * dt * 180f / MathF.PI) % 360f;
            if (w.Visual is { } visual)
            {
                visual.LocalPosition = new Vector3(0, -drop, 0);
                visual.LocalRotation = SimVector.FromAxisAngle(Vector3.UnitY, w.SteerAngle * MathF.PI / 180f)
                                       * SimVector.FromAxisAngle(Vector3.UnitX, w.SpinAngle * MathF.PI / 180f);
            }
            var left = w.LeftSide ?? Transform.InverseTransformPoint(w.Transform.Position).X < 0;
            if (left) { leftTravel += drop; leftCount++; } else { rightTravel += drop; rightCount++; }
        }
        if (TrackLeft is not null && leftCount > 0)
            TrackLeft.LocalPosition = TrackLeft.LocalPosition with { Y = (_trackRestLeft ??= TrackLeft.LocalPosition.Y) - leftTravel / leftCount };
        if (TrackRight is not null && rightCount > 0)
            TrackRight.LocalPosition = TrackRight.LocalPosition with { Y = (_trackRestRight ??= TrackRight.LocalPosition.Y) - rightTravel / rightCount };
    }

    private float? _trackRestLeft;
    private float? _trackRestRight;
}
