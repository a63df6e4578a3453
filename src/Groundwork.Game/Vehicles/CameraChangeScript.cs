using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>A view zone: driving into it switches the driving camera to the low wheel view, for a
/// tight spot where the wheels matter.</summary>
public class CameraChangeScript : Component
{
    public const int ViewMode = (int)DrivingCameraMode.Wheel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (VehicleSystem.For(Engine).ActiveCamera is { } camera)
        {
            camera.CameraModeIndex = ViewMode;
        }
    }
}
