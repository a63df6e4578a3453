/*
 * Handles the vehicle system's PlayerStep event, subscribed to in the constructor, by the sign of
 * the direction: negative sounds the beeper, zero or positive stops it. For forklifts it also sets
 * the camera distance, and GlobalScripts.isForkCameraEnded remembers between steps whether the
 * forward view must still be restored.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>The gearbox extensions of the player's vehicle: the reverse beeper for every vehicle,
/// and for the forklift a camera that pulls back while it reverses.</summary>
public sealed class ForkGearbox : IEngineSystem
{
    public const int BeeperSlot = 10;
    public const float ForwardDistance = 8f;
    public const float ReverseDistance = 11f;
    public const float ReverseViewSpeed = 5f;

    public ForkGearbox(VehicleSystem vehicles) => vehicles.PlayerStep += OnPlayerStep;

    public static void OnPlayerStep(VehicleController vehicle, int direction)
    {
        var camera = VehicleSystem.For(vehicle.Engine).ActiveCamera;
        if (direction < 0)
        {
            SoundManager.instance?.PlayEffect_Instance(BeeperSlot);
            if (vehicle.IsForklift())
            {
                // Speed gates only the mode switch: at 5 or below the distance still becomes 11.
                if (vehicle.Speed > ReverseViewSpeed && camera is not null)
                {
                    camera.CameraMode = DrivingCameraMode.ThirdPerson;
                }

                SetDistance(vehicle, ReverseDistance);
                // Arms the forward branch, which restores the distance once and sets the flag
                // again, so later forward steps leave the camera alone.
                GlobalScripts.isForkCameraEnded = false;
            }

            return;
        }

        if (vehicle.IsForklift() && !GlobalScripts.isForkCameraEnded)
        {
            if (camera is not null)
            {
                camera.CameraMode = DrivingCameraMode.ThirdPerson;
            }

            SetDistance(vehicle, ForwardDistance);
            GlobalScripts.isForkCameraEnded = true;
        }

        SoundManager.instance?.StopEffect(BeeperSlot);
    }

    private static void SetDistance(VehicleController vehicle, float distance)
    {
        // A vehicle without a camera config gets one here to hold the distance.
        var config = vehicle.CameraConfig ?? vehicle.GameObject.AddComponent<VehicleCameraConfig>();
        config.Distance = distance;
    }
}
