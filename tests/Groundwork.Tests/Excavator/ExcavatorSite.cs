/*
 * Starts an excavator level for the tests without going through the menus, by setting the stored
 * choices and the level index directly. Callers use Enter first, then Start if they play by hand,
 * and must dispose the returned host.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>Enters an excavator level the way the selection screen leaves things.</summary>
internal static class ExcavatorSite
{
    public static GameTestHost Enter(ModeType mode, int level, bool autoplay = false, bool pro = false)
    {
        var game = new GameTestHost(autoplay: autoplay);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)mode);
        PlayerPrefs.SetInt(StoredKeys.isPro, pro ? 1 : 0);
        Progression.ClampUnlock(mode);
        GlobalScripts.CurrLevelIndex = level;
        // Comes last, so that mode, pro flag, unlock count and the zero-based level index are in
        // place when the scene loads.
        game.Host.StartScene(SceneTable.GameplayScene(mode));
        return game;
    }

    /// <summary>Waits for the mission text and presses start.</summary>
    public static void Start(GameTestHost game)
    {
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 30), "the mission text never finished");
        game.Host.Press("Start Button");
        game.Host.Seconds(0.6f);
    }
}
