/*
 * Connects the settings buttons to the sound switches: ToggleMusic, ToggleSound and
 * ApplyStoredSwitches do the work, and their returned captions go into the labels.
 */
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

public partial class SoundManager
{
    public void MusicSettingBtn_OnClick(Text text) => text.Value = ToggleMusic();

    public void SoundSettingBtn_OnClick(Text text) => text.Value = ToggleSound();

    public void CheckOnStart(Text soundText, Text musicText)
    {
        var (sound, music) = ApplyStoredSwitches();
        musicText.Value = music;
        soundText.Value = sound;
    }
}
