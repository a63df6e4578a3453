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
            // The stored switches hold from the first sound on, whatever scene the run opens in
            // (a level straight from the command line, a replay, a ghost race), not from the menu on.
            ApplyStoredSwitches();
            Engine.Scenes.SceneLoaded += PrepareSiteMusic;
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

    /// <summary>Seconds over which one piece gives way to the next (menu, level, result).</summary>
    public const float CrossFadeSeconds = 1.5f;

    /// <summary>Each site's own piece, by scene name; a gameplay scene not in it plays <c>musicClip[1]</c>.</summary>
    public Dictionary<string, AudioClip> siteMusic = new(StringComparer.Ordinal);

    // A piece asked for while its samples are still being made; it starts once they are there.
    private (int Track, AudioClip Clip)? pending;

    /// <summary>Plays the piece that fits the scene: the site's piece in a level, the menu piece elsewhere. The
    /// piece that played fades out as the new one fades in; a piece already playing on its channel goes on
    /// rather than starting over, so moving between the menus never cuts the music short.</summary>
    public void PlayMusic()
    {
        var scene = SceneManager.GetActiveScene();
        var track = IsGameplayScene(scene.BuildIndex) ? 1 : 0;
        if (track == 1 && siteMusic.TryGetValue(scene.Name, out var site) && track < musicClip.Length)
        {
            musicClip[1] = site;
        }

        var clip = track < musicClip.Length ? musicClip[track] : null;
        FadeOutChannel(1 - track);
        if (Music(track) is not { } channel || clip is null)
        {
            FadeOutChannel(track);
            return;
        }

        if (channel.IsPlaying && channel.Clip == clip)
        {
            return;
        }

        FadeOutChannel(track);
        ReleaseUnused(clip);
        var audio = AudioSystem.For(Engine);
        if (!clip.IsReady && audio.Backend.IsRealtime)
        {
            // Heard live, a piece still being made would stall the sound; it comes in when it is ready.
            clip.PrepareInBackground();
            pending = (track, clip);
            return;
        }

        Start(channel, clip);
    }

    /// <summary>Lets the music of a level fade out (under the result's sting); the menus keep theirs.</summary>
    public void StopMusic()
    {
        if (!IsGameplayScene(SceneManager.GetActiveScene().BuildIndex))
        {
            return;
        }

        FadeOutChannel(0);
        FadeOutChannel(1);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            Engine.Scenes.SceneLoaded -= PrepareSiteMusic;
        }
    }

    // A level's piece is made while the level opens and shows its mission, so it is ready when the music starts.
    private void PrepareSiteMusic(Scene scene)
    {
        if (siteMusic.TryGetValue(scene.Name, out var piece) && AudioSystem.For(Engine).Backend.IsAudible)
        {
            ReleaseUnused(piece);
            piece.PrepareInBackground();
        }
    }

    protected override void Update()
    {
        if (pending is { } waiting && waiting.Clip.IsReady)
        {
            pending = null;
            if (Music(waiting.Track) is { } channel)
            {
                Start(channel, waiting.Clip);
            }
        }
    }

    private void Start(AudioSource channel, AudioClip clip)
    {
        pending = null;
        channel.Clip = clip;
        channel.Loop = true;
        channel.CrossFadeTo(CrossFadeSeconds);
    }

    // Long pieces are large; only the menu's and the one now wanted stay in memory.
    private void ReleaseUnused(AudioClip wanted)
    {
        foreach (var piece in siteMusic.Values)
        {
            if (piece != wanted && !AudioSystem.For(Engine).Voices.Any(v => v.Clip == piece))
            {
                piece.ReleaseSamples();
            }
        }
    }

    /// <summary>The music is on; playing it is up to the music calls.</summary>
    public bool MusicOn => StoredKeys.Read(StoredKeys.MusicOn) == 1;

    public bool SoundOn => StoredKeys.Read(StoredKeys.SoundOn) == 1;

    private void FadeOutChannel(int track)
    {
        if (pending?.Track == track)
        {
            pending = null;
        }

        Music(track)?.FadeOut(CrossFadeSeconds);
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
