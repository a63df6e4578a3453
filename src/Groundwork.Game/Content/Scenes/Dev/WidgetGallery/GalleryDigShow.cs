/*
 * Watches the excavator's animator state in LateUpdate and, when it changes, plays the matching
 * one-off sound and, for digging and dumping, throws up a burst of dust at the bucket.
 */
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>Dust and sound for the gallery excavator: earth puffs where the bucket bites and where it dumps.</summary>
public sealed class GalleryDigShow : Component
{
    public Animator? Excavator;
    public Transform? Bucket;
    public ParticleSystem? Dust;
    public AudioSource? Sounds;

    private string? _lastState;

    protected override void LateUpdate()
    {
        var state = Excavator?.CurrentStateName;
        // Acts once on entering a state, not on each frame spent in it. With no Excavator the
        // state stays null and nothing fires.
        if (state == _lastState) return;
        _lastState = state;
        switch (state)
        {
            case ShowExcavatorModel.Dig:
                Puff(14);
                Sounds?.PlayOneShot(GameSounds.BucketFill, 0.6f);
                break;
            case ShowExcavatorModel.Dump:
                Puff(22);
                Sounds?.PlayOneShot(GameSounds.BucketFill, 0.8f);
                break;
            case ShowExcavatorModel.Lift or ShowExcavatorModel.Swing or ShowExcavatorModel.Return:
                Sounds?.PlayOneShot(GameSounds.Clunk, 0.35f);
                break;
        }
    }

    private void Puff(int count)
    {
        if (Dust is null || Bucket is null) return;
        // The one dust system is moved to the bucket before it emits, so the burst starts where
        // the bucket is now.
        Dust.Transform.Position = Bucket.Position;
        Dust.Emit(count);
    }
}
