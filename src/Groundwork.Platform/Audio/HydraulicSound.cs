using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Audio;

/// <summary>
/// The hydraulics of a part that a cylinder moves (a fork carriage on its mast): the pump whines
/// up in pitch and level with the part's speed, and the valve clicks as the motion starts and as
/// it stops. Heard from the part's place; silent while the part rests.
/// </summary>
public sealed class HydraulicSound : Component
{
    private const float RiseRate = 25f;
    private const float FallRate = 8f;
    private const float MovingShare = 0.05f;

    private AudioSource? _pump, _valve;
    private float? _last;
    private bool _moving;

    /// <summary>The part that travels; this object when null.</summary>
    public Transform? Part { get; set; }

    /// <summary>Direction of travel in the part's parent space.</summary>
    /// <value>Default is up (local Y).</value>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Speed in metres a second at which the pump works flat out.</summary>
    /// <value>Default is 0.8 m/s.</value>
    public float FullSpeed
    {
        get;
        set => field = Math.Max(0.01f, value);
    } = 0.8f;

    /// <summary>The pump's whine, looped; its pitch and level follow the speed.</summary>
    public AudioClip? PumpClip { get; set; }

    /// <summary>The valve's click, played as the part starts and as it stops.</summary>
    public AudioClip? ValveClip { get; set; }

    /// <summary>Loudness at full speed, 0..1.</summary>
    /// <value>Default is 0.6.</value>
    public float Volume { get; set; } = 0.6f;

    /// <summary>How hard the pump works now, 0 (resting) .. 1 (full speed), smoothed.</summary>
    public float Level { get; private set; }

    /// <summary>Valve clicks so far (for checks).</summary>
    public int ValveClicks { get; private set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _pump = Placed();
        _pump.Loop = true;
        _pump.Clip = PumpClip;
        _valve = Placed();
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var part = Part ?? Transform;
        var value = Vector3.Dot(part.LocalPosition, Axis);
        var dt = Time.DeltaTime;
        if (_last is not { } last || dt <= 0f)
        {
            _last = value;
            return;
        }
        _last = value;
        var target = Math.Clamp(MathF.Abs(value - last) / dt / FullSpeed, 0f, 1f);
        Level += (target - Level) * MathF.Min(1f, (target > Level ? RiseRate : FallRate) * dt);
        var moving = target > MovingShare;
        if (moving != _moving)
        {
            // The valve opens with a firm click and closes with a softer one.
            _valve?.PlayOneShot(ValveClip, Volume * (moving ? 0.7f : 0.45f));
            ValveClicks++;
            _moving = moving;
        }
        if (_pump is null) return;
        if (Level < 0.005f && !moving)
        {
            if (_pump.IsPlaying) _pump.Stop();
            return;
        }
        _pump.Clip ??= PumpClip;
        if (!_pump.IsPlaying && _pump.Clip is not null) _pump.Play();
        _pump.Volume = Volume * (0.3f + 0.7f * Level);
        _pump.Pitch = 0.8f + 0.35f * Level;
    }

    private AudioSource Placed()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.PlaceInWorld(6f, 120f);
        return source;
    }
}
