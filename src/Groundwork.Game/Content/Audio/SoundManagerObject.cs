using Groundwork.Game.Content.Audio;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Audio;

/// <summary>The sound manager as a scene holds it: a channel per effect slot and two music channels.
/// Any scene may hold one; only the first of the run survives.</summary>
public static class SoundManagerObject
{
    public const int EffectSlots = 13;

    /// <summary>Slots the player's machine makes (cutter, drill, roller, breaker and beeper, forks): heard from it.</summary>
    private static readonly int[] MachineSlots = [3, 5, 6, 10, 11];

    public static SoundManager Create()
    {
        var go = new GameObject("Sound Manager");
        var manager = go.AddComponent<SoundManager>();

        // One-shot clip and the channel's own loop clip per slot. Slots 1, 2, 4 and 8 are spare.
        (AudioClip? OneShot, AudioClip? Loop)[] slots =
        [
            (GameSounds.Click, null),
            (GameSounds.Coin, null),
            (GameSounds.Clunk, null),
            (GameSounds.SawLoop, GameSounds.SawLoop),
            (GameSounds.BucketFill, null),
            (GameSounds.DrillLoop, GameSounds.DrillLoop),
            (GameSounds.SnowLoop, GameSounds.SnowLoop),
            (GameSounds.StoneBreak, null),
            (GameSounds.MetalCrash, null),
            (GameSounds.TypingTick, null),
            (GameSounds.ReverseBeeper, GameSounds.BreakerLoop),
            (GameSounds.ForkFlow, null),
            (GameSounds.Coin, null),
        ];

        manager.EffectsSource = new AudioSource?[EffectSlots];
        manager.audioClips = new AudioClip?[EffectSlots];
        for (var slot = 0; slot < EffectSlots; slot++)
        {
            var channel = manager.EffectsSource[slot] = Channel(go, $"Effect {slot}", slots[slot].Loop);
            manager.audioClips[slot] = slots[slot].OneShot;
            if (MachineSlots.Contains(slot)) channel.GameObject.AddComponent<AtPlayerVehicle>();
        }

        manager.MusicSource = [Channel(go, "Menu Music", null, AudioBus.Music), Channel(go, "Gameplay Music", null, AudioBus.Music)];
        manager.siteMusic = new Dictionary<string, AudioClip>(MusicPieces.Sites, StringComparer.Ordinal);
        manager.musicClip = [MusicPieces.Menu, MusicPieces.For(Model.SceneTable.OffRoad)];
        if (AudioSystem.For(go.Engine).Backend.IsAudible)
        {
            // Ready by the time the menu plays it; with the silent backend it is never made. A site's
            // piece is made when its level opens.
            MusicPieces.Menu.PrepareInBackground();
        }
        manager.musicBtnText = ["Music: On", "Music: Off"];
        manager.soundBtnText = ["Sound: On", "Sound: Off"];
        return manager;
    }

    private static AudioSource Channel(GameObject parent, string name, AudioClip? clip, AudioBus bus = AudioBus.Effects)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Bus = bus;
        return source;
    }
}
