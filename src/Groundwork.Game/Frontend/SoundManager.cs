using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Frontend;

/// <summary>The one place that plays music and the shared effects. The first instance lives for the
/// whole run; a copy met in a later scene removes itself. The player's music and sound switches
/// are kept in the store and applied as channel volumes.</summary>
public partial class SoundManager : Component
{
    public const int ClickSlot = 0;
    public const int TypingSlot = 9;

    public static ref SoundManager? instance => ref Run.instance;

    // The engine the singleton belongs to; a new engine (a new run in tests) starts without one.
    private static ref Engine? instanceEngine => ref Run.instanceEngine;

    public AudioSource?[] EffectsSource = [];
    public AudioSource?[] MusicSource = [];
    public AudioClip?[] audioClips = [];
    public AudioClip?[] musicClip = [];
    public string[] musicBtnText = ["Music: On", "Music: Off"];
    public string[] soundBtnText = ["Sound: On", "Sound: Off"];

    /// <summary>Every gameplay scene, one per mode, stands in the build order from the first
    /// gameplay position on; every other position is a menu.</summary>
    public static bool IsGameplayScene(int buildIndex) =>
        buildIndex >= SceneTable.FirstGameplayIndex && buildIndex < SceneTable.FirstGameplayIndex + ModeTable.All.Count;

    protected override void Awake()
    {
        if (instance is null || instanceEngine != Engine || instance.IsDestroyed)
        {
            instance = this;
            instanceEngine = Engine;
        }
        else if (instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void PlayEffect_Instance(int index)
    {
        var channel = Effect(index);
        if (channel is null || channel.IsPlaying)
        {
            return;
        }

        channel.PlayOneShot(index < audioClips.Length ? audioClips[index] : null);
    }

    public void PlayEffect_Complete(int index) => PlayEffect_Instance(index);

    public void PlayEffect_Loop(int index)
    {
        var channel = Effect(index);
        if (channel is null || channel.IsPlaying)
        {
            return;
        }

        channel.Loop = true;
        channel.Play();
    }

    public void StopEffect(int index)
    {
        if (Effect(index) is { IsPlaying: true } channel)
        {
            channel.Stop();
        }
    }

    public void StopAllSounds()
    {
        for (var i = 0; i < EffectsSource.Length; i++)
        {
            StopEffect(i);
        }
    }

    /// <summary>Restarts the track that fits the scene: gameplay music in a level, menu music elsewhere.</summary>
    public void PlayMusic()
    {
        StopChannel(0);
        StopChannel(1);
        var track = IsGameplayScene(SceneManager.GetActiveScene().BuildIndex) ? 1 : 0;
        if (Music(track) is { } channel)
        {
            channel.Clip = track < musicClip.Length ? musicClip[track] : null;
            channel.Loop = true;
            channel.Play();
        }
    }

    /// <summary>Stops the music of a level; the menus keep theirs.</summary>
    public void StopMusic()
    {
        if (!IsGameplayScene(SceneManager.GetActiveScene().BuildIndex))
        {
            return;
        }

        StopChannel(0);
        StopChannel(1);
    }

    /// <summary>The music is on; playing it is up to the music calls.</summary>
    public bool MusicOn => StoredKeys.Read(StoredKeys.MusicOn) == 1;

    public bool SoundOn => StoredKeys.Read(StoredKeys.SoundOn) == 1;

    private void StopChannel(int track)
    {
        if (Music(track) is { IsPlaying: true } channel)
        {
            channel.Stop();
        }
    }

    private void SetMusicVolume(float volume)
    {
        // The switch silences all music, wherever it plays.
        AudioSystem.For(Engine).SetMuted(AudioBus.Music, volume <= 0f);
        foreach (var channel in MusicSource)
        {
            if (channel is not null)
            {
                channel.Volume = volume;
            }
        }
    }

    private void SetEffectsVolume(float volume)
    {
        // The switch silences every sound, the machines and the site's too, not only the slots.
        AudioSystem.For(Engine).SetMuted(AudioBus.Effects, volume <= 0f);
        foreach (var channel in EffectsSource)
        {
            if (channel is not null)
            {
                channel.Volume = volume;
            }
        }
    }

    private AudioSource? Effect(int index) => index >= 0 && index < EffectsSource.Length ? EffectsSource[index] : null;

    private AudioSource? Music(int track) => track < MusicSource.Length ? MusicSource[track] : null;

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public SoundManager? instance;
        public Engine? instanceEngine;
    }
}
