using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Flow;

/// <summary>The SKIP button of an intro cut-scene: jumps straight to the mission message and hands
/// the vehicle over. It shows only while the cut-scene runs and the mission message is not up.</summary>
public class IntroSkip : Component
{
    public GameManager1? manager;
    public ExcavatorManager? setup;

    /// <summary>The button itself, shown while there is something to skip.</summary>
    public GameObject? button;

    private bool wasRunning;

    protected override void Update()
    {
        var missionUp = manager?.messagePanel is { ActiveInHierarchy: true };
        var running = manager is { IsIntroRunning: true } || (setup is { IsCutSceneRunning: true } && !missionUp);
        if (running != wasRunning || button?.ActiveSelf != running)
        {
            button?.SetActive(running);
        }

        wasRunning = running;
    }

    public void Skip()
    {
        manager?.SkipIntro();
        setup?.SkipCutScene();
        LevelSounds.Click();
        button?.SetActive(false);
    }
}
