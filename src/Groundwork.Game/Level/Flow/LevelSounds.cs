using Groundwork.Game.Frontend;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Level.Flow;

/// <summary>The sound manager's click and music as the level flow asks for them (nothing when the
/// scene has no sound manager), and the main camera's own sound.</summary>
internal static class LevelSounds
{
    public static void Click() => SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);

    public static void TypingTick() => SoundManager.instance?.PlayEffect_Instance(SoundManager.TypingSlot);

    public static void PlayMusic() => SoundManager.instance?.PlayMusic();

    public static void StopMusic() => SoundManager.instance?.StopMusic();

    /// <summary>Plays a clip once on the component's own audio player, if it has one.</summary>
    public static void PlayOnce(Component owner, AudioClip? clip) => owner.GetComponent<AudioSource>()?.PlayOneShot(clip);

    public static void StopMainCameraAudio() => MainCameraAudio()?.Stop();

    public static void StartMainCameraAudio() => MainCameraAudio()?.Play();

    private static AudioSource? MainCameraAudio() => GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<AudioSource>();
}
