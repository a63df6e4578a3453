/*
 * Sets up a forklift-mode level for the other tests. Enter creates the host, writes the mode,
 * forklift kind and level index, and only then starts the scene, so the scene opens with these
 * choices in place. The caller owns the returned host and must dispose of it; Start is a separate
 * step for tests that need to play.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>Enters a forklift-mode level the way the selection screen leaves things.</summary>
internal static class ForkliftYard
{
    public static GameTestHost Enter(int level, bool autoplay = false, bool pro = false)
    {
        var game = new GameTestHost(autoplay: autoplay);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.FOLK_LIFTER);
        PlayerPrefs.SetInt(StoredKeys.isPro, pro ? 1 : 0);
        Progression.ClampUnlock(ModeType.FOLK_LIFTER);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.Lifter);
        return game;
    }

    /// <summary>Waits for the mission text and presses start.</summary>
    public static void Start(GameTestHost game)
    {
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 20), "the mission text never finished");
        game.Host.Press("Start Button");
        game.Host.Seconds(0.6f);
    }
}
