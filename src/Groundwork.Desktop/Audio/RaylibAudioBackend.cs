using System.Runtime.InteropServices;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.Audio;

/// <summary>
/// Plays voices through Raylib's audio device. Short sounds are uploaded once per clip and
/// played through aliases, so a clip can overlap itself; loops and long clips stream from an
/// in-memory WAV so they repeat without a gap. Everything runs on the frame thread.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Clips longer than this stream instead of being held whole in the device.</summary>
    private const float StreamAbove = 8f;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint Data, int Size)> _wavs = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> _streaming = [];

    private RaylibAudioBackend() { }

    public bool IsAudible => true;
    public string Description => "the Raylib audio device";

    /// <summary>Opens the default device; without one the game plays silently (logged by the audio system).</summary>
    public static IAudioBackend Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Log.Info("Audio device open.");
                return new RaylibAudioBackend();
            }
            return new SilentAudioBackend("no audio device could be opened");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return new SilentAudioBackend($"audio library unavailable: {e.Message}");
        }
    }

    public void Start(AudioVoice voice)
    {
        if (voice.Loop || voice.Clip.Length > StreamAbove) StartStream(voice, 0);
        else StartSound(voice);
    }

    public void Stop(AudioVoice voice)
    {
        switch (voice.BackendState)
        {
            case Sound alias:
                Raylib.StopSound(alias);
                Raylib.UnloadSoundAlias(alias);
                break;
            case Music music:
                Raylib.StopMusicStream(music);
                Raylib.UnloadMusicStream(music);
                _streaming.Remove(voice);
                break;
        }
        voice.BackendState = null;
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        switch (voice.BackendState)
        {
            case Sound s when paused: Raylib.PauseSound(s); break;
            case Sound s: Raylib.ResumeSound(s); break;
            case Music m when paused: Raylib.PauseMusicStream(m); break;
            case Music m: Raylib.ResumeMusicStream(m); break;
        }
    }

    public void Apply(AudioVoice voice)
    {
        switch (voice.BackendState)
        {
            case Sound when voice.Loop:
                // Looping was switched on after the start: carry on as a stream from where it is.
                Stop(voice);
                StartStream(voice, (float)voice.Position);
                break;
            case Sound s:
                Raylib.SetSoundVolume(s, voice.Volume);
                Raylib.SetSoundPitch(s, voice.Pitch);
                Raylib.SetSoundPan(s, DevicePan(voice));
                break;
            case Music m:
                m.Looping = voice.Loop;
                voice.BackendState = m;
                Raylib.SetMusicVolume(m, voice.Volume);
                Raylib.SetMusicPitch(m, voice.Pitch);
                Raylib.SetMusicPan(m, DevicePan(voice));
                break;
        }
    }

    public void Update()
    {
        foreach (var voice in _streaming)
            if (voice.BackendState is Music m) Raylib.UpdateMusicStream(m);
    }

    private void StartSound(AudioVoice voice)
    {
        var alias = Raylib.LoadSoundAlias(BaseSound(voice.Clip));
        Raylib.SetSoundVolume(alias, voice.Volume);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        Raylib.SetSoundPan(alias, DevicePan(voice));
        Raylib.PlaySound(alias);
        if (voice.IsPaused) Raylib.PauseSound(alias);
        voice.BackendState = alias;
    }

    private unsafe void StartStream(AudioVoice voice, float from)
    {
        var (data, size) = Wav(voice.Clip);
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, size);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Could not stream \"{voice.Clip.Name}\"; it plays once instead.");
            StartSound(voice);
            return;
        }
        music.Looping = voice.Loop;
        Raylib.SetMusicVolume(music, voice.Volume);
        Raylib.SetMusicPitch(music, voice.Pitch);
        Raylib.SetMusicPan(music, DevicePan(voice));
        Raylib.PlayMusicStream(music);
        if (from > 0) Raylib.SeekMusicStream(music, from);
        if (voice.IsPaused) Raylib.PauseMusicStream(music);
        voice.BackendState = music;
        _streaming.Add(voice);
    }

    // Raylib 5.5 pans 0..1 with 0.5 in the centre and weights the left channel by the value.
    private static float DevicePan(AudioVoice voice) => Math.Clamp(0.5f - voice.Pan * 0.5f, 0f, 1f);

    private unsafe Sound BaseSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* p = pcm)
        {
            // The device copies the samples, so the managed buffer only has to live through the call.
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    // Streams read their file while they play, so its bytes stay in native memory until we close.
    private (nint Data, int Size) Wav(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var known)) return known;
        var bytes = WavFile.Encode(clip);
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        return _wavs[clip] = (data, bytes.Length);
    }

    public void Dispose()
    {
        foreach (var voice in _streaming.ToArray()) Stop(voice);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var (data, _) in _wavs.Values) Marshal.FreeHGlobal(data);
        _wavs.Clear();
        Raylib.CloseAudioDevice();
    }
}
