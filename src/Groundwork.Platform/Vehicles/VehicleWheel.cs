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
    /// <summary>Wheel radius in metres.</summary>
    /// <value>Default is 0.5.</value>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Spring travel in metres, from fully extended to fully compressed.</summary>
    /// <value>Default is 0.3.</value>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damping in newtons per metre per second.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Whether the wheel turns with the steering.</summary>
    /// <value>Default is false.</value>
    public bool Steers { get; set; }
    /// <summary>Whether the motor drives the wheel.</summary>
    /// <value>Default is true.</value>
    public bool Powered { get; set; } = true;

    /// <summary>Sideways grip: 1 cancels all sideways slip in one step.</summary>
    public float SideGrip { get; set; } = 0.9f;

    /// <summary>Left side (negative local X) for skid steering; taken from the position when unset.</summary>
    public bool? LeftSide { get; set; }

    /// <summary>The tyre model turned and spun to match the wheel; none is needed for the physics.</summary>
    public Transform? Visual { get; set; }

    // State of the last physics step, for visuals, sounds and tests.
    /// <summary>Whether the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>How far the spring was compressed in the last step, metres.</summary>
    public float Compression { get; internal set; }
    /// <summary>Where the wheel touched the ground, world space.</summary>
    public Vector3 ContactPoint { get; internal set; }
    /// <summary>The ground's normal at <see cref="ContactPoint"/> (up when airborne).</summary>
    public Vector3 ContactNormal { get; internal set; } = Vector3.UnitY;
    /// <summary>The wheel's steering angle in the last step, degrees (positive right).</summary>
    public float SteerAngle { get; internal set; }
    /// <summary>How far the wheel has rolled, degrees, for the visual.</summary>
    public float SpinAngle { get; internal set; }
    internal float LastCompression;
}
