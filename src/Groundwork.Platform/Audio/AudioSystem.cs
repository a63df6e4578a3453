using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Audio;

/// <summary>
/// Tracks every sounding voice and its timing in real time (sounds go on while the game is
/// paused), keeps their volume and pitch in step with their sources, and drives the backend.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private const float MinPitch = 0.05f;
    private const float MaxPitch = 3f;
    private static int silenceLogged;

    private readonly Engine _engine;
    private readonly List<AudioVoice> _voices = [];
    private int _nextId;

    public AudioSystem(Engine engine, IAudioBackend backend)
    {
        _engine = engine;
        Backend = backend;
        if (!backend.IsAudible && Interlocked.Exchange(ref silenceLogged, 1) == 0)
            Log.Info($"Audio is {backend.Description}: sounds keep their timing but are not heard.");
    }

    public IAudioBackend Backend { get; }

    /// <summary>Gain over every voice, 0..1.</summary>
    public float MasterVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The engine's audio system, added silent when the host set up none (small tests).</summary>
    public static AudioSystem For(Engine engine) =>
        engine.GetSystem<AudioSystem>() ?? engine.AddSystem(new AudioSystem(engine, new SilentAudioBackend("no backend was set up")));

    /// <summary>Lets tests see the once-per-process notice again.</summary>
    internal static void ResetSilenceNotice() => Interlocked.Exchange(ref silenceLogged, 0);

    private double Now => _engine.Clock.RealtimeSinceStartup;

    /// <summary>Starts a clip; looping voices run until stopped, others for the clip's length.</summary>
    public AudioVoice Start(AudioSource? source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = new AudioVoice(++_nextId, source, clip, volumeScale, oneShot, Now);
        Refresh(voice);
        _voices.Add(voice);
        Backend.Start(voice);
        return voice;
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.IsFinished) return;
        voice.IsFinished = true;
        _voices.Remove(voice);
        Backend.Stop(voice);
    }

    public void StopAll(AudioSource source)
    {
        foreach (var voice in VoicesOf(source)) Stop(voice);
    }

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
            if (voice.Source == source && !voice.IsPaused && !HasEnded(voice)) return true;
        return false;
    }

    public AudioVoice? MainVoiceOf(AudioSource source) => _voices.FirstOrDefault(v => v.Source == source && !v.IsOneShot);

    void IEngineSystem.EarlyUpdate(float deltaTime)
    {
        foreach (var voice in _voices.ToArray())
        {
            Advance(voice);
            if (HasEnded(voice)) Stop(voice);
        }
    }

    void IEngineSystem.LateUpdate(float deltaTime)
    {
        foreach (var voice in _voices)
        {
            var (volume, pitch, loop) = (voice.Volume, voice.Pitch, voice.Loop);
            Refresh(voice);
            if (volume != voice.Volume || pitch != voice.Pitch || loop != voice.Loop) Backend.Apply(voice);
        }
        Backend.Update();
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
        voice.Volume = Math.Clamp(sourceVolume * voice.VolumeScale * MasterVolume, 0f, 1f);
        voice.Pitch = Math.Clamp(source?.Pitch ?? 1f, MinPitch, MaxPitch);
        voice.Loop = !voice.IsOneShot && source is { Loop: true };
    }

    private AudioVoice[] VoicesOf(AudioSource source) => _voices.Where(v => v.Source == source).ToArray();

    public void Dispose()
    {
        foreach (var voice in _voices.ToArray()) Stop(voice);
        Backend.Dispose();
    }
}
