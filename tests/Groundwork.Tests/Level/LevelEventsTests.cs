/*
 * Checks which analytics events the level flow sends, by calling the manager and dialog handlers
 * directly and reading the recorded names in order. Each name joins the mode, the action and the
 * level index, as in "City_RestartLevel:6". The last test makes the service fail and expects the
 * game to carry on.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Diagnostics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

public sealed class LevelEventsTests : IDisposable
{
    private readonly FlowFixture game = new();

    private IReadOnlyList<string> Sent => game.Analytics.Names;

    public void Dispose()
    {
        game.Dispose();
    }

    [Fact]
    public void RestartTwiceInOneSceneLogsOnce()
    {
        game.Play(ModeType.CITY, 6);

        game.Manager.OnTapRestart();
        game.Manager.OnTapRestart();

        Assert.Equal(["City_RestartLevel:6"], Sent);
    }

    [Fact]
    public void NextNamesTheLevelJustPlayed()
    {
        game.Play(ModeType.OFF_ROAD, 1);

        game.Manager.OnTapNext();

        Assert.Equal(["Offroad_NextLevel:1"], Sent);
        // The index already reads 3 after the tap while the event says 1, so the event must use
        // the level that was played.
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
    }

    [Fact]
    public void ResultPauseAndMenuEventsCarryModeAndLevel()
    {
        game.Play(ModeType.STORY, 3);

        game.Manager.OnTapPause();
        game.Dialogs.Dia_Resume();
        game.Dialogs.Dia_Success();
        // Six calls give five events: Dia_Failed and Dia_TimesUp together leave a single
        // LevelFailed_TimeUp entry.
        game.Dialogs.Dia_Failed();
        game.Dialogs.Dia_TimesUp();
        game.Manager.OnTapMain();

        Assert.Equal(
            ["Story_LevelPause:3", "Story_LevelResume:3", "Story_LevelCompleted:3", "Story_LevelFailed_TimeUp:3", "Story_GameplayToMainMenu:3"],
            Sent);
    }

    [Fact]
    public void AFailingAnalyticsServiceLeavesTheFailurePanelUp()
    {
        // The failure must end up as a console entry and not stop the panel from opening.
        game.Analytics.Fail = true;
        game.Play(ModeType.TUNNEL_CONSTRUCTION, 2);

        game.Dialogs.Dia_Failed();

        Assert.True(game.Panel("Failed Panel").ActiveSelf);
        Assert.Contains(game.Console.Entries, e => e.Message.StartsWith("Analytics: Error in Analytics: ", StringComparison.Ordinal));
    }
}
