/*
 * Holds no switch state itself: it hands its labels to the current SoundManager, both when the
 * panel is enabled and one per toggle call.
 */
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>Keeps the in-level settings panel's music and sound captions in step with the switches.</summary>
public class SoundSettingsCaptions : Component
{
    public Text? soundText;
    public Text? musicText;

    protected override void OnEnable()
    {
        // One missing label is enough to skip the call for both.
        if (SoundManager.instance is { } sound && soundText is not null && musicText is not null)
        {
            sound.CheckOnStart(soundText, musicText);
        }
    }

    public void ToggleMusic()
    {
        // Without a label the whole call is skipped, not just the caption.
        if (SoundManager.instance is { } sound && musicText is not null)
        {
            sound.MusicSettingBtn_OnClick(musicText);
        }
    }

    public void ToggleSound()
    {
        if (SoundManager.instance is { } sound && soundText is not null)
        {
            sound.SoundSettingBtn_OnClick(soundText);
        }
    }
}
