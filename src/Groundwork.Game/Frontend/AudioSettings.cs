using System.ComponentModel.DataAnnotations;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The "audio" section of the settings file: the music and effects volumes of the settings
/// sliders, 0..1. The music and sound switches are kept apart, in the progress store.
/// </summary>
public sealed class AudioSettings
{
    public const string SectionName = "audio";

    /// <summary>Music volume, 0 (silent) to 1 (full).</summary>
    [Range(0, 1)]
    public float MusicVolume { get; set; } = 0.8f;

    /// <summary>Volume of every other sound (machines, site, effects), 0 to 1.</summary>
    [Range(0, 1)]
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>The section in <paramref name="engine"/>\'s settings.</summary>
    public static AudioSettings For(Engine engine) => SettingsFile.For(engine).Section<AudioSettings>(SectionName);

    /// <summary>Sets both volumes on the audio system.</summary>
    public void ApplyTo(AudioSystem audio)
    {
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
    }

    /// <summary>Keeps the volumes in the settings file.</summary>
    public void Save(Engine engine) => SettingsFile.For(engine).Store(SectionName, this);
}
