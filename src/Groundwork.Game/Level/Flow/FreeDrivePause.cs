using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>The pause of a scene without a mission (the test drive): the pause button or the back
/// key stops the clock and offers RESUME and MAIN MENU, so a player is never stuck there.</summary>
public sealed class FreeDrivePause : BackKeyHandler
{
    public GameObject? pausedPanel;
    public GameObject? pauseButton;

    public bool IsPaused => pausedPanel is { ActiveSelf: true };

    public void Pause()
    {
        LevelSounds.Click();
        Time.TimeScale = 0;
        pausedPanel?.SetActive(true);
        pauseButton?.SetActive(false);
    }

    public void Resume()
    {
        LevelSounds.Click();
        Time.TimeScale = 1;
        pausedPanel?.SetActive(false);
        pauseButton?.SetActive(true);
    }

    public void MainMenu()
    {
        LevelSounds.Click();
        Time.TimeScale = 1;
        SceneManager.LoadSceneAsync(SceneTable.MainMenu);
    }

    protected override void OnBack()
    {
        if (IsPaused) Resume();
        else Pause();
    }
}
