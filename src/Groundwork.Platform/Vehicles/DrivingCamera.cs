using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Maths;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// The camera that follows the player's vehicle. Setting a target also makes that vehicle the
/// scene's active player vehicle. Dragging with the right mouse button (or the gamepad's right
/// stick) orbits the view; it swings back behind the vehicle <see cref="OrbitResetDelay"/>
/// seconds after the last orbit. Without a target, or while its <see cref="ShowcaseOrbit"/> is
/// enabled, the camera leaves the view alone.
/// </summary>
public sealed class DrivingCamera : Component
{
    private float _yaw;
    private float _orbitX;
    private float _orbitY;
    private float _orbitIdle = float.MaxValue;
    private bool _snap = true;

    /// <summary>The vehicle followed, or none; set with <see cref="SetTarget(VehicleController?)"/>.</summary>
    public VehicleController? Target { get; private set; }

    /// <summary>Where the view sits: behind the vehicle, in its cab or low by a wheel.</summary>
    /// <value>Default is <see cref="DrivingCameraMode.ThirdPerson"/>. The camera action (C) cycles it.</value>
    public DrivingCameraMode CameraMode { get; set; } = DrivingCameraMode.ThirdPerson;

    /// <summary>Camera mode as the number level scripts use (0 third person, 1 cab, 2 wheel, 3 work).</summary>
    public int CameraModeIndex
    {
        get => (int)CameraMode;
        set => CameraMode = (DrivingCameraMode)Math.Clamp(value, 0, 3);
    }

    /// <summary>Downward tilt of the third-person view, degrees.</summary>
    /// <value>Default is 20. From -89 to 89.</value>
    public float TPSPitchAngle { get; set => field = Check.InRange(value, -89f, 89f, nameof(value)); } = 20f;

    /// <summary>The chase framing: the third-person view tilts no further down than keeps the horizon
    /// this share of the view's height below its top edge, clear of the bar of timer and coins, so
    /// the road ahead shows above the vehicle.</summary>
    /// <value>Default is 0.25. From 0 (no limit) to 0.5.</value>
    public float HorizonFromTop { get; set => field = Check.InRange(value, 0f, 0.5f, nameof(value)); } = 0.25f;

    /// <summary>The chase framing: the vehicle's foot sits no lower than this share of the view's
    /// height from its top, where the view allows it with the horizon where it must be.</summary>
    /// <value>Default is 0.8. From 0.5 to 1.</value>
    public float VehicleFromTop { get; set => field = Check.InRange(value, 0.5f, 1f, nameof(value)); } = 0.8f;

    /// <summary>The tilt the third-person view uses: <see cref="TPSPitchAngle"/> within the chase
    /// framing (the horizon's place first, then the vehicle's).</summary>
    public float FramedPitch
    {
        get
        {
            var config = Target?.CameraConfig;
            var (distance, height) = (config?.Distance ?? 8f, config?.Height ?? 4.5f);
            var halfView = MathF.Tan((GetComponent<Rendering.Camera>()?.FieldOfView ?? 60f) * MathF.PI / 360f);
            // A point seen this many degrees above the view's middle lands that share from the top.
            float AboveMiddle(float fromTop) => MathF.Atan((1 - (2 * fromTop)) * halfView) * 180f / MathF.PI;
            var highest = HorizonFromTop > 0 ? AboveMiddle(HorizonFromTop) : 89f;
            var downToVehicle = MathF.Atan2(height, distance) * 180f / MathF.PI;
            var lowest = downToVehicle + AboveMiddle(VehicleFromTop);
            return MathF.Min(MathF.Max(TPSPitchAngle, lowest), MathF.Max(highest, 0f));
        }
    }

    /// <summary>How fast the view swings round after the vehicle turns, per second.</summary>
    /// <value>Default is 4. Zero or more; zero never swings round.</value>
    public float FollowSharpness { get; set => field = Check.NonNegative(value, nameof(value)); } = 4f;

    /// <summary>Seconds after the player last orbited the view before it swings back behind the vehicle.</summary>
    /// <value>Default is 2. Zero or more.</value>
    public float OrbitResetDelay { get; set => field = Check.NonNegative(value, nameof(value)); } = 2f;
    /// <summary>Degrees the view orbits per pixel of a right-button drag.</summary>
    /// <value>Default is 0.3. Zero or more.</value>
    public float OrbitSpeed { get; set => field = Check.NonNegative(value, nameof(value)); } = 0.3f;

    /// <summary>How far the player has orbited the view round the vehicle, degrees.</summary>
    public float OrbitX => _orbitX;
    /// <summary>How far the player has tilted the view up or down, degrees (-20 to 50).</summary>
    public float OrbitY => _orbitY;

    /// <summary>The slow showcase orbit on this camera, if any; while it is enabled the camera leaves the view to it.</summary>
    public ShowcaseOrbit? Orbit => GetComponent<ShowcaseOrbit>();

    /// <summary>Follows <paramref name="vehicle"/> and makes it the active player vehicle.</summary>
    public void SetTarget(VehicleController? vehicle)
    {
        Target = vehicle;
        _snap = true;
        if (vehicle is not null) VehicleSystem.For(Engine).ActivePlayer = vehicle;
    }

    /// <summary>Follows the vehicle on <paramref name="vehicle"/> or its children, or stops following when it has none.</summary>
    public void SetTarget(GameObject? vehicle) => SetTarget(vehicle?.GetComponentInChildren<VehicleController>(true));

    /// <summary>Stops following; the camera stays where it is.</summary>
    public void RemoveTarget() => Target = null;

    /// <summary>Turns the view by (x, y) degrees about the vehicle and restarts the time before it swings back.</summary>
    public void SetOrbitAngles(float x, float y)
    {
        _orbitX = x;
        _orbitY = y;
        _orbitIdle = 0;
    }

    /// <summary>Moves to the next camera mode: third person, cab, wheel, the work view when the
    /// followed vehicle has one, and round again.</summary>
    public void CycleMode()
    {
        var next = (DrivingCameraMode)(((int)CameraMode + 1) % 4);
        CameraMode = next == DrivingCameraMode.Work && Target?.CameraConfig?.WorkPart is null ? DrivingCameraMode.ThirdPerson : next;
    }

    /// <summary>Places the view for the frame, after the vehicle has moved.</summary>
    protected override void LateUpdate()
    {
        var target = Target;
        if (target is null || target.IsDestroyed || !target.GameObject.ActiveInHierarchy) return;
        if (Orbit is { Enabled: true }) return;
        if (DrivingInput.CameraModeDown(Engine.Input) && target.IsPlayer) CycleMode();
        var dt = Time.UnscaledDeltaTime;
        ReadOrbit(dt);
        switch (CameraMode)
        {
            case DrivingCameraMode.Cab: PlaceCab(target); break;
            case DrivingCameraMode.Wheel: PlaceWheel(target); break;
            case DrivingCameraMode.Work when target.CameraConfig is { WorkPart: { } part } config: PlaceWork(config, part); break;
            default: PlaceThirdPerson(target, dt); break;
        }
        _snap = false;
    }

    private void ReadOrbit(float dt)
    {
        var input = Engine.Input;
        var delta = Vector2.Zero;
        if (input.GetMouseButton(1)) delta += (input.PointerPosition - _lastPointer) * OrbitSpeed;
        _lastPointer = input.PointerPosition;
        delta += new Vector2(input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.RightY)) * 120f * dt;
        if (delta.LengthSquared() > 1e-6f)
        {
            _orbitX += delta.X;
            _orbitY = Math.Clamp(_orbitY + delta.Y, -20f, 50f);
            _orbitIdle = 0;
            return;
        }
        _orbitIdle += dt;
        if (_orbitIdle < OrbitResetDelay) return;
        var k = MathF.Min(1f, dt * 3f);
        _orbitX = Lerp(NormaliseAngle(_orbitX), 0, k);
        _orbitY = Lerp(_orbitY, 0, k);
    }

    private Vector2 _lastPointer;

    private void PlaceThirdPerson(VehicleController target, float dt)
    {
        var config = target.CameraConfig;
        var distance = config?.Distance ?? 8f;
        var height = config?.Height ?? 4.5f;
        var targetYaw = target.Transform.EulerAngles.Y;
        _yaw = _snap ? targetYaw : _yaw + NormaliseAngle(targetYaw - _yaw) * MathF.Min(1f, dt * FollowSharpness);
        var yaw = _yaw + _orbitX;
        var pitch = FramedPitch + _orbitY;
        var heading = Core.EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        var back = Vector3.Transform(-Vector3.UnitZ, heading) * distance;
        var side = config?.SideOffset ?? 0f;
        var right = Vector3.Transform(Vector3.UnitX, heading) * side;
        var position = target.Transform.Position + back + right + Vector3.UnitY * (height + SimMath.Sin(_orbitY * MathF.PI / 180f) * distance);
        Transform.Position = AboveGround(position);
        // An offset view turns back in towards the point ahead of the vehicle it watches.
        var inward = side == 0 ? 0f : SimMath.Atan2(side, distance + (config?.LookAhead ?? 0f)) * 180f / MathF.PI;
        Transform.Rotation = Core.EulerAngles.ToQuaternion(new Vector3(pitch, yaw - inward, 0));
    }

    private void PlaceCab(VehicleController target)
    {
        var config = target.CameraConfig;
        var height = config?.Height ?? 4.5f;
        var t = target.Transform;
        Transform.Position = t.TransformPoint(new Vector3((config?.SideOffset ?? 0f) * 0.35f, height * 0.55f, 1.2f));
        Transform.Rotation = t.Rotation * Core.EulerAngles.ToQuaternion(new Vector3((config?.CabPitch ?? 6f) + _orbitY, _orbitX, 0));
    }

    private void PlaceWheel(VehicleController target)
    {
        var t = target.Transform;
        var wheel = target.Wheels.FirstOrDefault(w => w.Steers) ?? target.Wheels.FirstOrDefault();
        var side = wheel is null ? new Vector3(-1.6f, 0.6f, 1.5f) : t.InverseTransformPoint(wheel.Transform.Position) + new Vector3(-0.9f, 0.1f, 0.6f);
        if (wheel is not null && side.X > 0) side.X += 1.8f;
        Transform.Position = t.TransformPoint(side);
        var lookAt = t.TransformPoint(new Vector3(0, 0.8f, -3f));
        Transform.LookAt(lookAt);
    }

    private void PlaceWork(VehicleCameraConfig config, Transform part)
    {
        Transform.Position = part.TransformPoint(config.WorkOffset);
        Transform.LookAt(part.TransformPoint(config.WorkLookAt));
    }

    /// <summary>Keeps the view out of the hills behind the vehicle.</summary>
    private Vector3 AboveGround(Vector3 p)
    {
        foreach (var terrain in Terrain.Terrain.ActiveIn(Engine))
        {
            if (terrain.TerrainData is not { } data) continue;
            var local = p - terrain.Transform.Position;
            if (local.X < 0 || local.Z < 0 || local.X > data.Size.X || local.Z > data.Size.Z) continue;
            var ground = terrain.Transform.Position.Y + terrain.SampleHeight(p) + MinimumClearance;
            if (p.Y < ground) p.Y = ground;
        }
        return p;
    }

    private const float MinimumClearance = 0.8f;

    private static float NormaliseAngle(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
