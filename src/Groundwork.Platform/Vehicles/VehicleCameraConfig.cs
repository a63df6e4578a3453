using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>How far behind and how high the driving camera follows this vehicle.</summary>
public sealed class VehicleCameraConfig : Component
{
    /// <summary>How far behind the vehicle the third-person view stands, metres.</summary>
    /// <value>Default is 8. Greater than zero.</value>
    public float Distance { get; set => field = Check.Positive(value, nameof(value)); } = 8f;
    /// <summary>How high above the vehicle the third-person view stands, metres.</summary>
    /// <value>Default is 4.5. Zero or more.</value>
    public float Height { get; set => field = Check.NonNegative(value, nameof(value)); } = 4.5f;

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
