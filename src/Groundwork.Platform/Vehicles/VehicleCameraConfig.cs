using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>How far behind and how high the driving camera follows this vehicle.</summary>
public sealed class VehicleCameraConfig : Component
{
    public float Distance { get; set; } = 8f;
    public float Height { get; set; } = 4.5f;

    /// <summary>How far to the right of the vehicle the chase view and the cab view sit, metres, so a
    /// vehicle that works ahead of itself (the forklift's forks) is seen past its own mast.</summary>
    /// <value>Default is 0: straight behind and in the middle of the cab.</value>
    public float SideOffset { get; set; }

    /// <summary>How far ahead of the vehicle the offset chase view aims, metres.</summary>
    /// <value>Default is 0.</value>
    public float LookAhead { get; set; }

    /// <summary>How far the cab view looks down, degrees.</summary>
    /// <value>Default is 6.</value>
    public float CabPitch { get; set; } = 6f;
}
