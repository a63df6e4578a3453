using Groundwork.Platform.Core;

namespace Groundwork.Platform.Audio;

/// <summary>
/// Plays clips on its object: one main clip (Play, Stop, loop) plus any number of overlapping
/// one-shots. IsPlaying holds while anything it started still sounds, in real time.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? _main;

    /// <summary>The clip <see cref="Play"/> starts; changing it does not touch what already plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0..1; changes apply to what is already playing.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Playback speed and pitch together (0.05..3); 2 plays an octave up in half the time.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether the main clip starts over when it ends.</summary>
    /// <value>Default is false.</value>
    public bool Loop { get; set; }

    /// <summary>Left -1 .. right 1, before any placement in the world.</summary>
    /// <value>Default is 0 (centre).</value>
    public float PanStereo
    {
        get;
        set => field = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>
    /// 0: heard the same wherever the listener is (music, buttons); 1: heard from the object's
    /// place, panned by its direction and quieter with distance from the active camera.
    /// </summary>
    /// <value>Default is 0.</value>
    public float SpatialBlend
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance in metres up to which a placed sound is at full loudness.</summary>
    /// <value>Default is 5 m.</value>
    public float MinDistance
    {
        get;
        set => field = Math.Max(0.1f, value);
    } = 5f;

    /// <summary>Distance in metres at which a placed sound has faded out.</summary>
    /// <value>Default is 120 m.</value>
    public float MaxDistance
    {
        get;
        set => field = Math.Max(0.2f, value);
    } = 120f;

    /// <summary>
    /// Makes this a sound heard from its object's place in the world: full up to
    /// <paramref name="minDistance"/>, fading out by <paramref name="maxDistance"/>, panned by direction.
    /// </summary>
    public AudioSource PlaceInWorld(float minDistance = 6f, float maxDistance = 150f)
    {
        SpatialBlend = 1f;
        MinDistance = minDistance;
        MaxDistance = Math.Max(maxDistance, minDistance * 2f);
        return this;
    }

    /// <summary>Which volume slider the source follows.</summary>
    /// <value>Default is <see cref="AudioBus.Effects"/>.</value>
    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>
    /// Start the clip whenever the source becomes active and enabled, as in the component model
    /// (default true). Channels that play only on request set it to false.
    /// </summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source without stopping it; timing goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the source's main clip or a one-shot of it is sounding (paused counts).</summary>
    public bool IsPlaying => IsAttached && AudioSystem.For(Engine).IsPlaying(this);

    /// <summary>Seconds into the main clip, 0 when it is not playing.</summary>
    public float Time => _main is { IsFinished: false } main ? (float)main.Position : 0f;

    private AudioSystem System => AudioSystem.For(Engine);

    /// <summary>Plays the clip from its start, replacing the main clip if it was sounding.</summary>
    public void Play()
    {
        if (_main is not null) System.Stop(_main);
        _main = Clip is null ? null : System.Start(this, Clip, 1f, oneShot: false);
    }

    /// <summary>Plays the clip from its start rising from silence over <paramref name="fadeInSeconds"/>; whatever the
    /// source played fades out over the same time (a cross-fade).</summary>
    public void CrossFadeTo(float fadeInSeconds)
    {
        FadeOut(fadeInSeconds);
        _main = Clip is null ? null : System.Start(this, Clip, 1f, oneShot: false, fadeInSeconds);
    }

    /// <summary>Lets everything the source plays fall to silence over <paramref name="seconds"/>, then stop. The source
    /// no longer counts as playing from now on.</summary>
    public void FadeOut(float seconds)
    {
        if (!IsAttached) return;
        foreach (var voice in System.Voices.Where(v => v.Source == this).ToArray()) System.FadeOut(voice, seconds);
        _main = null;
    }

    /// <summary>Plays a clip once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        System.Start(this, clip, Math.Max(0, volumeScale), oneShot: true);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (!IsAttached) return;
        System.StopAll(this);
        _main = null;
    }

    /// <summary>Holds every voice of the source where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => System.SetPaused(this, true);

    /// <summary>Lets paused voices of the source go on.</summary>
    public void UnPause() => System.SetPaused(this, false);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();
}
