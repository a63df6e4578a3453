using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Audio;

/// <summary>
/// Knocks once when a moving part arrives at either end of its travel (a fork carriage at the
/// top or the bottom of its mast), heard from the part's place. Resting at an end stays quiet.
/// </summary>
public sealed class EndStopSound : Component
{
    private AudioSource? _source;
    private float? _last;
    private bool _wasAtStop = true;

    /// <summary>The part that travels; this object when null.</summary>
    public Transform? Part { get; set; }

    /// <summary>Direction of travel in the part's parent space.</summary>
    /// <value>Default is up (local Y).</value>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Ends of the travel along <see cref="Axis"/>, in metres.</summary>
    public float Min { get; set; }
    /// <summary>The other end of the travel, in metres.</summary>
    public float Max { get; set; }

    /// <summary>How close to an end counts as at it.</summary>
    /// <value>Default is 2 mm.</value>
    public float Tolerance { get; set; } = 0.002f;

    /// <summary>The knock played on reaching an end; nothing plays without one.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness of the knock, 0..1.</summary>
    /// <value>Default is 0.8.</value>
    public float Volume { get; set; } = 0.8f;

    /// <summary>Knocks heard so far (for checks).</summary>
    public int Knocks { get; private set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _source = GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _source.SpatialBlend = 1f;
        _source.MinDistance = 6f;
        _source.MaxDistance = 120f;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var part = Part ?? Transform;
        var value = Vector3.Dot(part.LocalPosition, Axis);
        var moved = _last is { } last && MathF.Abs(value - last) > 1e-5f;
        var atStop = value <= Min + Tolerance || value >= Max - Tolerance;
        if (atStop && !_wasAtStop && moved)
        {
            _source?.PlayOneShot(Clip, Volume);
            Knocks++;
        }
        _wasAtStop = atStop;
        _last = value;
    }
}
