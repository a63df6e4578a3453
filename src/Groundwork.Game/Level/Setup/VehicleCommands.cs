using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Setup;

/// <summary>The operations of the vehicle-physics and driving-camera package that the level set-up
/// and the goals use, in one place. Every call tolerates a missing object.</summary>
internal static class VehicleCommands
{
    /// <summary>The camera mode the level flow asks for after a success (the low wheel view).</summary>
    public const int ShowcaseCameraMode = (int)DrivingCameraMode.Wheel;

    /// <summary>The brake input that holds a vehicle after a success.</summary>
    public const float FullBrakeInput = 20000f;

    public static VehicleController? Controller(GameObject? vehicle) => vehicle?.GetComponentInChildren<VehicleController>(includeInactive: true);

    public static void SetSpeedLimit(GameObject? vehicle, float limit)
    {
        if (Controller(vehicle) is { } controller)
        {
            controller.MaxSpeed = limit;
        }
    }

    public static void SetBrakeTorque(GameObject? vehicle, float torque)
    {
        if (Controller(vehicle) is { } controller)
        {
            controller.BrakeTorque = torque;
        }
    }

    public static void SetBrakeInput(GameObject? vehicle, float input)
    {
        if (Controller(vehicle) is { } controller)
        {
            controller.BrakeInput = input;
        }
    }

    public static void SetCanControl(GameObject? vehicle, bool canControl)
    {
        if (Controller(vehicle) is { } controller)
        {
            controller.CanControl = canControl;
        }
    }

    /// <summary>Whether the object itself carries a vehicle controller.</summary>
    public static bool HasController(GameObject? holder) => holder?.GetComponent<VehicleController>() is not null;

    public static void SetEngineVolume(GameObject? vehicle, float volume)
    {
        if (Controller(vehicle) is { } controller)
        {
            controller.EngineSoundVolume = volume;
        }
    }

    public static void ToggleEngine(GameObject? vehicle) => Controller(vehicle)?.KillOrStartEngine();

    public static void SetFollow(GameObject? vehicle, float distance, float height)
    {
        if (Controller(vehicle) is not { } controller)
        {
            return;
        }

        var config = controller.CameraConfig ?? controller.GameObject.AddComponent<VehicleCameraConfig>();
        config.Distance = distance;
        config.Height = height;
    }

    /// <summary>The driving camera follows the vehicle, and so does its orbit.</summary>
    public static void PointCameraAt(GameObject? cameraRig, GameObject? vehicle)
    {
        if (Camera(cameraRig) is not { } camera)
        {
            return;
        }

        camera.SetTarget(vehicle);
        if (camera.Orbit is { } orbit && vehicle is not null)
        {
            orbit.Target = vehicle.Transform;
        }
    }

    public static void SetPitch(GameObject? cameraRig, float pitch)
    {
        if (Camera(cameraRig) is { } camera)
        {
            camera.TPSPitchAngle = pitch;
        }
    }

    public static void SetCameraMode(GameObject? cameraRig, int mode)
    {
        if (Camera(cameraRig) is { } camera)
        {
            camera.CameraModeIndex = mode;
        }
    }

    public static void SetOrbitAngles(GameObject? cameraRig, float x, float y) => Camera(cameraRig)?.SetOrbitAngles(x, y);

    public static void EnableOrbit(GameObject? cameraRig)
    {
        if (Camera(cameraRig)?.Orbit is { } orbit)
        {
            orbit.Enabled = true;
        }
    }

    public static void ClearTarget(GameObject? cameraRig) => Camera(cameraRig)?.RemoveTarget();

    /// <summary>Hands a vehicle held still for its cut-scene over to physics.</summary>
    public static void ReleaseBody(GameObject? vehicle)
    {
        if (vehicle?.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
        }
    }

    /// <summary>Frees every position and rotation of a loose load's body.</summary>
    public static void Unconstrain(GameObject? piece)
    {
        if (piece?.GetComponent<Rigidbody>() is { } body)
        {
            body.Constraints = RigidbodyConstraints.None;
        }
    }

    public static void SetMinimapTarget(GameObject? minimap, GameObject? target)
    {
        if (minimap?.GetComponentInChildren<Minimap>(includeInactive: true) is { } map)
        {
            map.Target = target;
        }
    }

    private static DrivingCamera? Camera(GameObject? cameraRig) => cameraRig?.GetComponentInChildren<DrivingCamera>(includeInactive: true);
}
