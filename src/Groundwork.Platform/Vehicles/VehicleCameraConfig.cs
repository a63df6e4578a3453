using System.Numerics;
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

    /// <summary>The part the work view rides with, such as the forklift's forks; with none the
    /// vehicle has no work view and the camera action skips it.</summary>
    /// <value>Default is none.</value>
    public Transform? WorkPart { get; set; }

    /// <summary>Where the work view sits, in the work part's frame, metres.</summary>
    /// <value>Default is 1.3 m to the left of the part and 0.5 m above it.</value>
    public Vector3 WorkOffset { get; set; } = new(-1.3f, 0.5f, 0f);

    /// <summary>The point the work view looks at, in the work part's frame, metres.</summary>
    /// <value>Default is 1.6 m ahead of the part.</value>
    public Vector3 WorkLookAt { get; set; } = new(0f, 0f, 1.6f);
}
