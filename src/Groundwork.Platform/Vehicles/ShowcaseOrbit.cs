using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// A slow orbit round a target (the end-of-mission showcase). It starts disabled; level scripts
/// set its target and enable it when the driving camera lets go.
/// </summary>
public sealed class ShowcaseOrbit : Component
{
    private float _angle;
    private bool _started;

    /// <summary>An orbit that waits switched off until a screen turns it on.</summary>
    public ShowcaseOrbit() => Enabled = false;

    /// <summary>What the camera circles; nothing moves without it.</summary>
    public Transform? Target { get; set; }

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 12f;
    /// <summary>Metres from the target, measured flat.</summary>
    /// <value>Default is 12.</value>
    public float Distance { get; set; } = 12f;
    /// <summary>Metres above the target.</summary>
    /// <value>Default is 5.</value>
    public float Height { get; set; } = 5f;

    /// <inheritdoc/>
    protected override void OnEnable() => _started = false;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var centre = Target.Position;
        if (!_started)
        {
            // Begin from where the camera already is, so the switch is seamless.
            var offset = Transform.Position - centre;
            _angle = SimMath.Atan2(offset.X, offset.Z) * 180f / MathF.PI;
            _started = true;
        }
        _angle += Speed * Time.DeltaTime;
        var rad = _angle * MathF.PI / 180f;
        Transform.Position = centre + new Vector3(SimMath.Sin(rad) * Distance, Height, SimMath.Cos(rad) * Distance);
        Transform.LookAt(centre + Vector3.UnitY * 1.2f);
    }
}
