using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// A ray-cast wheel. The object sits at the top of the suspension travel; the ray goes down the
/// vehicle's up axis for <see cref="SuspensionDistance"/> + <see cref="Radius"/>. The
/// <see cref="Visual"/> child (tyre or road wheel mesh) is moved down the travel and spun.
/// Under tracks, a row of these carries the vehicle and the tracks follow their travel.
/// </summary>
public sealed class VehicleWheel : Component
{
    public float Radius { get; set; } = 0.5f;
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damping in newtons per metre per second.</summary>
    public float Damper { get; set; } = 4500f;

    public bool Steers { get; set; }
    public bool Powered { get; set; } = true;

    /// <summary>Sideways grip: 1 cancels all sideways slip in one step.</summary>
    public float SideGrip { get; set; } = 0.9f;

    /// <summary>Left side (negative local X) for skid steering; taken from the position when unset.</summary>
    public bool? LeftSide { get; set; }

    public Transform? Visual { get; set; }

    // State of the last physics step, for visuals, sounds and tests.
    public bool IsGrounded { get; internal set; }
    public float Compression { get; internal set; }
    public Vector3 ContactPoint { get; internal set; }
    public Vector3 ContactNormal { get; internal set; } = Vector3.UnitY;
    public float SteerAngle { get; internal set; }
    public float SpinAngle { get; internal set; }
    internal float LastCompression;
}
