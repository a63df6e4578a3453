using Groundwork.Platform.Audio;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// How one kind of engine sounds: its loops recorded at idle revs (the voice raises their pitch
/// as the engine revs), the start and stop it makes when switched, and the clatter of tracks
/// for vehicles that run on them. One profile serves every vehicle of a family.
/// </summary>
public sealed record EngineVoiceProfile
{
    /// <summary>The family's name, for the log and listening checks.</summary>
    public required string Name { get; init; }

    /// <summary>The engine idling, as a seamless loop.</summary>
    public required AudioClip Idle { get; init; }

    /// <summary>
    /// The same engine labouring (harder firing, more grit), phase-aligned with <see cref="Idle"/>
    /// and blended in with load. Null: the idle loop carries the load alone.
    /// </summary>
    public AudioClip? Labour { get; init; }

    /// <summary>Cranking and catching, ending at idle. Null: the engine starts silently.</summary>
    public AudioClip? Start { get; init; }

    /// <summary>The engine running down after it is switched off.</summary>
    public AudioClip? Stop { get; init; }

    /// <summary>Seconds into <see cref="Start"/> at which the loops have taken over (they fade in over the 0.35 s before).</summary>
    /// <value>Default is 1.</value>
    public float CatchSeconds { get; init; } = 1f;

    /// <summary>Track links over sprockets, as a loop at <see cref="ClatterKmh"/>; null for wheels.</summary>
    public AudioClip? Clatter { get; init; }

    /// <summary>Ground speed at which the clatter plays at its recorded rate.</summary>
    /// <value>Default is 8 km/h.</value>
    public float ClatterKmh { get; init; } = 8f;

    /// <summary>Pitch of the loops at full revs (idle is 1).</summary>
    /// <value>Default is 2.5.</value>
    public float MaxPitch { get; init; } = 2.5f;

    /// <summary>Loudness at idle relative to full load, 0..1.</summary>
    /// <value>Default is 0.5.</value>
    public float IdleLevel { get; init; } = 0.5f;

    /// <summary>How quickly the revs follow the throttle, per second (a heavy diesel is slow).</summary>
    /// <value>Default is 3.</value>
    public float RevRate { get; init; } = 3f;
}
