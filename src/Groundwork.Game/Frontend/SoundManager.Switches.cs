using Groundwork.Game.Model;

namespace Groundwork.Game.Frontend;

public partial class SoundManager
{
    /// <summary>Flips the music switch and returns the caption to show. The click is played first.</summary>
    public string ToggleMusic()
    {
        PlayEffect_Instance(ClickSlot);
        var on = !MusicOn;
        StoredKeys.Write(StoredKeys.MusicOn, on ? 1 : 0);
        SetMusicVolume(on ? 1 : 0);
        return MusicCaption(on);
    }

    /// <summary>Flips the sound-effects switch and returns the caption to show. The click is played
    /// before the switch changes, so switching off is heard and switching on from silence is not.</summary>
    public string ToggleSound()
    {
        PlayEffect_Instance(ClickSlot);
        var on = !SoundOn;
        StoredKeys.Write(StoredKeys.SoundOn, on ? 1 : 0);
        SetEffectsVolume(on ? 1 : 0);
        return SoundCaption(on);
    }

    /// <summary>Applies both stored switches to the channels; returns the two captions. Stores nothing.</summary>
    public (string Sound, string Music) ApplyStoredSwitches()
    {
        var music = MusicOn;
        SetMusicVolume(music ? 1 : 0);
        var sound = SoundOn;
        SetEffectsVolume(sound ? 1 : 0);
        return (SoundCaption(sound), MusicCaption(music));
    }

    private string MusicCaption(bool on) => Caption(musicBtnText, on);

    private string SoundCaption(bool on) => Caption(soundBtnText, on);

    private static string Caption(string[] captions, bool on) => captions.Length > (on ? 0 : 1) ? captions[on ? 0 : 1] : string.Empty;
}
