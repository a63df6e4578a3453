using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The music and effects sliders of a settings panel: they show the stored volumes, change
/// what is heard while dragged, and store the volume the player lets go at.
/// </summary>
public sealed class VolumeSliders : Component
{
    public Slider? music;
    public Slider? effects;

    protected override void Start()
    {
        var stored = AudioSettings.For(Engine);
        Hook(music, stored.MusicVolume, v => Audio.MusicVolume = v, v => stored.MusicVolume = v);
        Hook(effects, stored.EffectsVolume, v => Audio.EffectsVolume = v, v => stored.EffectsVolume = v);
    }

    private AudioSystem Audio => AudioSystem.For(Engine);

    private void Hook(Slider? slider, float value, Action<float> hear, Action<float> keep)
    {
        if (slider is null) return;
        slider.SetWithoutNotify(value);
        slider.OnValueChanged.AddListener(hear);
        slider.OnCommitted.AddListener(v =>
        {
            keep(v);
            AudioSettings.For(Engine).Save(Engine);
        });
    }
}
