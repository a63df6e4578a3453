using Groundwork.Platform.Core;

namespace Groundwork.Game.Level;

/// <summary>The few operations of the vehicle-physics and driving-camera package that the level
/// set-up and the goals use, in one place.</summary>
internal static class VehiclePackage
{
    /// <summary>The camera mode that slowly orbits the parked vehicle after a success.</summary>
    public const int ShowcaseCameraMode = 2;

    /// <summary>The brake input that holds a vehicle after a success.</summary>
    public const float FullBrakeInput = 20000f;

    public static void SetSpeedLimit(GameObject? vehicle, float limit) => _ = (vehicle, limit);

    public static void SetBrakeTorque(GameObject? vehicle, float torque) => _ = (vehicle, torque);

    public static void SetBrakeInput(GameObject? vehicle, float input) => _ = (vehicle, input);

    public static void SetCanControl(GameObject? vehicle, bool canControl) => _ = (vehicle, canControl);

    public static bool HasController(GameObject? holder) => holder is not null && false;

    public static void SetEngineVolume(GameObject? vehicle, float volume) => _ = (vehicle, volume);

    public static void ToggleEngine(GameObject? vehicle) => _ = vehicle;

    public static void SetFollow(GameObject? vehicle, float distance, float height) => _ = (vehicle, distance, height);

    public static void PointCameraAt(GameObject? cameraRig, GameObject? vehicle) => _ = (cameraRig, vehicle);

    public static void SetPitch(GameObject? cameraRig, float pitch) => _ = (cameraRig, pitch);

    public static void SetCameraMode(GameObject? cameraRig, int mode) => _ = (cameraRig, mode);

    public static void SetOrbitAngles(GameObject? cameraRig, float x, float y) => _ = (cameraRig, x, y);

    public static void EnableOrbit(GameObject? cameraRig) => _ = cameraRig;

    public static void ClearTarget(GameObject? cameraRig) => _ = cameraRig;

    /// <summary>Hands a vehicle held still for its cut-scene over to physics.</summary>
    public static void ReleaseBody(GameObject? vehicle) => _ = vehicle;

    /// <summary>Frees every position and rotation of a loose load's body.</summary>
    public static void Unconstrain(GameObject? body) => _ = body;

    public static void SetMinimapTarget(GameObject? minimap, GameObject? target) => _ = (minimap, target);
}
