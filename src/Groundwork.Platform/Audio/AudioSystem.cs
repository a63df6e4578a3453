using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Audio;

/// <summary>
/// Tracks every sounding voice and its timing in real time (sounds go on while the game is
/// paused), keeps their volume, pitch and pan in step with their sources, places sounds in the
/// world around the active camera, applies the music and effects volumes (music ducks under
/// loud effects) and drives the backend.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private const float MinPitch = 0.05f;
    private const float MaxPitch = 3f;

    private readonly Engine _engine;
    private readonly List<AudioVoice> _voices = [];
    private readonly MusicDucker _ducker = new();
    private (Vector3 Position, Vector3 Right)? _listener;
    private int _nextId;

    /// <summary>The audio of <paramref name="engine"/> played through <paramref name="backend"/>, which the system owns
    /// and disposes.</summary>
    public AudioSystem(Engine engine, IAudioBackend backend)
    {
        _engine = engine;
        Backend = backend;
        if (!backend.IsAudible) // once a run, in that run's log
            Log.Info($"Audio is {backend.Description}: sounds keep their timing but are not heard.");
        backend.Attach(() => Now);
    }

    /// <summary>Where voices are heard (or recorded, or dropped for a silent backend).</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Gain over every voice, 0..1.</summary>
    public float MasterVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>The player's music volume, 0..1.</summary>
    /// <value>Default is 1.</value>
    public float MusicVolume
    {
        get;
        set => field = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    } = 1f;

    /// <summary>The player's effects volume (machines, ambience, effects), 0..1.</summary>
    /// <value>Default is 1.</value>
    public float EffectsVolume
    {
        get;
        set => field = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    } = 1f;

    /// <summary>Silences a whole bus (the music or sound switch) without touching its volume.</summary>
    public void SetMuted(AudioBus bus, bool muted)
    {
        if (bus == AudioBus.Music) MusicMuted = muted;
        else EffectsMuted = muted;
    }

    /// <summary>Whether the music bus is switched off by the player (it keeps its volume for when it comes
    /// back).</summary>
    public bool MusicMuted { get; private set; }
    /// <summary>Whether the effects bus is switched off by the player.</summary>
    public bool EffectsMuted { get; private set; }

    /// <summary>The space every effect sounds in (the tunnel's reverb), or null for the open air.</summary>
    /// <value>Default is null.</value>
    public RoomAcoustics? Room
    {
        get;
        set
        {
            if (ReferenceEquals(field, value)) return;
            field = value;
            Backend.SetRoom(value);
        }
    }

    /// <summary>Gain the music is held down by under loud effects, 0..1 (1: not ducked).</summary>
    public float MusicDuck => _ducker.Gain;

    /// <summary>The voices sounding or paused now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The engine's audio system, added silent when the host set up none (small tests).</summary>
    public static AudioSystem For(Engine engine) =>
        engine.GetSystem<AudioSystem>() ?? engine.AddSystem(new AudioSystem(engine, new SilentAudioBackend("no backend was set up")));

    private double Now => _engine.Clock.RealtimeSinceStartup;

    /// <summary>Starts a clip; looping voices run until stopped, others for the clip's length.</summary>
    public AudioVoice Start(AudioSource? source, AudioClip clip, float volumeScale, bool oneShot) =>
        Start(source, clip, volumeScale, oneShot, 0f);

    /// <summary>Starts a clip that rises from silence over <paramref name="fadeInSeconds"/> (0: at once).</summary>
    public AudioVoice Start(AudioSource? source, AudioClip clip, float volumeScale, bool oneShot, float fadeInSeconds)
    {
        var voice = new AudioVoice(++_nextId, source, clip, volumeScale, oneShot, Now);
        if (fadeInSeconds > 0f)
        {
            voice.FadeGain = 0f;
            voice.FadeRate = 1f / fadeInSeconds;
        }
        Refresh(voice);
        _voices.Add(voice);
        Backend.Start(voice);
        return voice;
    }

    /// <summary>Stops <paramref name="voice"/> at once; a stopped voice is dropped from <see cref="Voices"/>.</summary>
    public void Stop(AudioVoice voice)
    {
        if (voice.IsFinished) return;
        voice.IsFinished = true;
        _voices.Remove(voice);
        Backend.Stop(voice);
    }

    /// <summary>Lets <paramref name="voice"/> fall to silence over <paramref name="seconds"/> and then stops it.</summary>
    public void FadeOut(AudioVoice voice, float seconds)
    {
        if (voice.IsFinished) return;
        if (seconds <= 0f)
        {
            Stop(voice);
            return;
        }
        voice.FadeRate = -1f / seconds;
    }

    /// <summary>Stops every voice of <paramref name="source"/>, one-shots included.</summary>
    public void StopAll(AudioSource source)
    {
        foreach (var voice in VoicesOf(source)) Stop(voice);
    }

    /// <summary>Pauses or resumes every voice of <paramref name="source"/>.</summary>
    public void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in VoicesOf(source))
        {
            if (voice.IsPaused == paused) continue;
            Advance(voice);
            voice.IsPaused = paused;
            Backend.SetPaused(voice, paused);
        }
    }

    /// <summary>True while any voice of the source sounds (paused ones do not count).</summary>
    public bool IsPlaying(AudioSource source)
    {
        foreach (var voice in _voices)
            if (voice.Source == source && !voice.IsPaused && !voice.IsFadingOut && !HasEnded(voice)) return true;
        return false;
    }

    /// <summary>The source's main (non-one-shot) voice, or null when it plays none.</summary>
    public AudioVoice? MainVoiceOf(AudioSource source) => _voices.FirstOrDefault(v => v.Source == source && !v.IsOneShot && !v.IsFadingOut);

    void IEngineSystem.EarlyUpdate(float deltaTime)
    {
        // Backwards, so a voice that ends can leave the list while we walk it.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count) continue;
            var voice = _voices[i];
            Advance(voice);
            if (HasEnded(voice)) Stop(voice);
        }
    }

    void IEngineSystem.LateUpdate(float deltaTime)
    {
        _listener = FindListener();
        var dt = _engine.Clock.UnscaledDeltaTime;
        _ducker.Follow(_voices, dt);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var fading = _voices[i];
            if (fading.FadeRate == 0f) continue;
            fading.FadeGain = Math.Clamp(fading.FadeGain + fading.FadeRate * dt, 0f, 1f);
            if (fading.FadeRate > 0f && fading.FadeGain >= 1f) fading.FadeRate = 0f;
            else if (fading.FadeRate < 0f && fading.FadeGain <= 0f) Stop(fading);
        }
        foreach (var voice in _voices)
        {
            var (volume, pitch, loop, pan) = (voice.Volume, voice.Pitch, voice.Loop, voice.Pan);
            Refresh(voice);
            if (volume != voice.Volume || pitch != voice.Pitch || loop != voice.Loop || pan != voice.Pan) Backend.Apply(voice);
        }
        Backend.Update();
    }

    // The player hears the world from the active main camera.
    private (Vector3, Vector3)? FindListener()
    {
        // A walk over the objects rather than a search that builds a list: this runs every frame.
        var objects = _engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { Tag: Camera.MainCameraTag, ActiveInHierarchy: true } go && go.GetComponent<Camera>() is { IsActiveAndEnabled: true } camera)
                return (camera.Transform.Position, camera.Transform.Right);
        }

        return null;
    }

    private void Advance(AudioVoice voice)
    {
        var now = Now;
        if (!voice.IsPaused)
        {
            voice.Position += (now - voice.LastAdvance) * voice.Pitch;
            if (voice.Loop && voice.Clip.Length > 0) voice.Position %= voice.Clip.Length;
        }
        voice.LastAdvance = now;
    }

    // A tiny tolerance so a clip of exactly N frames ends on the frame its length is reached.
    private static bool HasEnded(AudioVoice voice) => !voice.Loop && voice.Position >= voice.Clip.Length - 1e-6;

    private void Refresh(AudioVoice voice)
    {
        var source = voice.Source;
        var sourceVolume = source is null ? 1f : source.Mute ? 0f : source.Volume;
        voice.Bus = source?.Bus ?? AudioBus.Effects;
        var (placed, pan) = source is null ? (1f, 0f) : Place(source);
        voice.Volume = Math.Clamp(sourceVolume * voice.VolumeScale * MasterVolume * placed * BusGain(voice.Bus) * voice.FadeGain, 0f, 1f);
        voice.Pan = pan;
        voice.Pitch = Math.Clamp(source?.Pitch ?? 1f, MinPitch, MaxPitch);
        voice.Loop = !voice.IsOneShot && source is { Loop: true };
    }

    private float BusGain(AudioBus bus) => bus == AudioBus.Music
        ? (MusicMuted ? 0f : MusicVolume * _ducker.Gain)
        : (EffectsMuted ? 0f : EffectsVolume);

    /// <summary>Distance gain and pan of a source from the listener (blended by its spatial share).</summary>
    private (float Gain, float Pan) Place(AudioSource source)
    {
        var blend = source.SpatialBlend;
        if (blend <= 0f || _listener is not { } listener || source.IsDestroyed) return (1f, source.PanStereo);
        var offset = source.Transform.Position - listener.Position;
        var distance = offset.Length();
        var gain = SpatialSound.Attenuation(distance, source.MinDistance, source.MaxDistance);
        var side = distance > 1e-3f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
        // Close by, a sound fills both ears; further off its side is clear.
        var pan = side * SpatialSound.MaxPan * Math.Clamp(distance / source.MinDistance, 0f, 1f);
        return (1f + (gain - 1f) * blend, source.PanStereo + (pan - source.PanStereo) * blend);
    }

    /// <summary>A copy of the source's voices (callers stop them while walking); empty costs nothing.</summary>
    private AudioVoice[] VoicesOf(AudioSource source)
    {
        var count = 0;
        foreach (var v in _voices)
            if (v.Source == source) count++;
        if (count == 0) return [];
        var found = new AudioVoice[count];
        var i = 0;
        foreach (var v in _voices)
            if (v.Source == source) found[i++] = v;
        return found;
    }

    /// <summary>Stops every voice and disposes the backend.</summary>
    public void Dispose()
    {
        foreach (var voice in _voices.ToArray()) Stop(voice);
        Backend.Dispose();
    }
}
