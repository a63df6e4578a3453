/*
 * Shows the stored coin count once at start, hands the sound and music labels to the shared
 * SoundManager and starts the music. From then on it only reacts: button handlers flip the panels
 * through Toggle or forward to SoundManager, and the Pause action takes the same path as
 * ExitPanel. Missing labels, panels or a missing SoundManager are skipped.
 */
using System.Globalization;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Input;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>The main menu's coins, settings panel, music and sound switches, exit panel and the
/// device back key.</summary>
public class MainMenuScript : Component
{
    public GameObject? exitPanel;
    public GameObject? settingsPanel;
    public Text? coins;
    public Text? musicBtnText;
    public Text? soundBtnText;

    protected override void Start()
    {
        if (coins is not null)
        {
            coins.Value = StoredKeys.Read(StoredKeys.Coins).ToString(CultureInfo.InvariantCulture);
        }

        if (SoundManager.instance is { } sound)
        {
            // CheckOnStart takes both labels at once, so with either one missing neither is set
            // up, though the music still starts.
            if (soundBtnText is not null && musicBtnText is not null)
            {
                sound.CheckOnStart(soundBtnText, musicBtnText);
            }

            sound.PlayMusic();
        }
    }

    protected override void Update()
    {
        // The back action (Esc and the gamepad's B unless rebound) is the device's back key.
        if (Engine.Input.Actions.WentDown(ControlActions.Pause))
        {
            ExitPanel();
        }
    }

    public void ExitPanel()
    {
        LevelSounds.Click();
        Toggle(exitPanel);
    }

    public void SettingsPanel()
    {
        LevelSounds.Click();
        Toggle(settingsPanel);
    }

    public void MusicSettings_OnClick()
    {
        // Without its label the switch does nothing at all, because SoundManager needs the label
        // as an argument.
        if (musicBtnText is not null)
        {
            SoundManager.instance?.MusicSettingBtn_OnClick(musicBtnText);
        }
    }

    public void SoundSettings_OnClick()
    {
        if (soundBtnText is not null)
        {
            SoundManager.instance?.SoundSettingBtn_OnClick(soundBtnText);
        }
    }

    public void ClickSound() => LevelSounds.Click();

    public void ExitGame()
    {
        LevelSounds.Click();
        AppServices.Quit();
    }

    /// <summary>
    /// Flips what is visible now, so a second call closes the panel again.
    /// </summary>
    private static void Toggle(GameObject? panel) => panel?.SetActive(!panel.ActiveInHierarchy);
}
