namespace Groundwork.Platform.Audio;

/// <summary>
/// One sounding clip: what a source's Play or PlayOneShot started. The audio system advances
/// its position in real time and ends it when a clip that does not loop has played through.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource? source, AudioClip clip, float volumeScale, bool oneShot, double startedAt)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        LastAdvance = startedAt;
    }

    /// <summary>A number unique within the audio system, in the order voices were started.</summary>
    public int Id { get; }

    /// <summary>The source that plays it; null for a sound played at a point.</summary>
    public AudioSource? Source { get; }

    /// <summary>The clip the voice plays.</summary>
    public AudioClip Clip { get; }

    /// <summary>True for PlayOneShot voices, which never loop and overlap freely.</summary>
    public bool IsOneShot { get; }

    /// <summary>Extra gain of a one-shot on top of its source's volume.</summary>
    public float VolumeScale { get; }

    /// <summary>Final volume 0..1: source volume, one-shot scale, mute and the master volume.</summary>
    public float Volume { get; internal set; }

    /// <summary>Playback speed and pitch together; 1 is as recorded.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>Left -1 .. right 1: the source's pan and, for placed sounds, its direction from the listener.</summary>
    public float Pan { get; internal set; }

    /// <summary>The slider it follows: music or effects.</summary>
    public AudioBus Bus { get; internal set; }
    /// <summary>Whether the voice starts over at the clip's end.</summary>
    public bool Loop { get; internal set; }
    /// <summary>Whether the voice is held where it is.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Seconds into the clip (wraps round for a loop).</summary>
    public double Position { get; internal set; }

    /// <summary>True once the voice was stopped or its clip ran out.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>The backend's own handle for this voice.</summary>
    public object? BackendState { get; set; }

    internal double LastAdvance { get; set; }

    /// <summary>Gain of a fade in or out, 0..1, on top of <see cref="Volume"/>'s other parts.</summary>
    public float FadeGain { get; internal set; } = 1f;

    /// <summary>Change of <see cref="FadeGain"/> per second: above 0 fading in, below 0 fading out (then stopped).</summary>
    internal float FadeRate { get; set; }

    /// <summary>True while the voice fades out towards its stop; it no longer counts as its source playing.</summary>
    public bool IsFadingOut => FadeRate < 0f;
}
