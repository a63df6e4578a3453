using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>How far behind and how high the driving camera follows this vehicle.</summary>
public sealed class VehicleCameraConfig : Component
{
    public float Distance { get; set; } = 8f;
    public float Height { get; set; } = 4.5f;
}
