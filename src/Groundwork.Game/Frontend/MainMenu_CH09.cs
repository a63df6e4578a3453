/*
 * Handles the main menu's buttons: Play and Continue both move on through LoadNext, the link
 * buttons open pages taken from the link settings, and Exit shows a dialog answered by ButtonYes
 * or ButtonNo. Handlers click first and then act; most also log an analytics event.
 */
using Groundwork.Game.Analytics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Frontend;

/// <summary>The main menu's play, continue, outside links and exit dialog, with their analytics events.</summary>
public class MainMenu_CH09 : Component
{
    public GameObject? dialogexit;

    public void Play()
    {
        // Written before the scene load so the next scene can already read 0. Continue leaves the
        // stored value as it is.
        StoredKeys.Write(StoredKeys.isNext, 0);
        LevelSounds.Click();
        LoadNext();
        FireBase_GA_EventCalls.LogEvent("Play Button Clicked!");
    }

    public void Continue()
    {
        LevelSounds.Click();
        LoadNext();
    }

    public void FeedBack()
    {
        LevelSounds.Click();
        AppServices.OpenUrl(LinkSettings.For(Engine).StorePage);
        FireBase_GA_EventCalls.LogEvent("Rate Us Button Clicked!");
    }

    public void moreapps()
    {
        LevelSounds.Click();
        AppServices.OpenUrl(LinkSettings.For(Engine).DeveloperPage);
        FireBase_GA_EventCalls.LogEvent("More Apps Button Clicked!");
    }

    public void policy()
    {
        LevelSounds.Click();
        AppServices.OpenUrl(LinkSettings.For(Engine).PrivacyPolicy);
    }

    public void Exit()
    {
        LevelSounds.Click();
        dialogexit?.SetActive(true);
        FireBase_GA_EventCalls.LogEvent("Exit Button Clicked!");
    }

    public void ButtonYes()
    {
        LevelSounds.Click();
        // Logged before quitting, while the application is still running.
        FireBase_GA_EventCalls.LogEvent("Exit_Yes Button Clicked!");
        AppServices.Quit();
    }

    public void ButtonNo()
    {
        LevelSounds.Click();
        dialogexit?.SetActive(false);
        FireBase_GA_EventCalls.LogEvent("Exit_No Button Clicked!");
    }

    /// <summary>
    /// Depends on the build order: from scene 1 it loads scene 2, so the scene wanted next must
    /// directly follow the menu.
    /// </summary>
    private static void LoadNext() => SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex + 1);
}
