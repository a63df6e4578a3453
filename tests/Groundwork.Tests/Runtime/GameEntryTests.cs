using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Runtime;

[Collection(ProcessWideState.Name)]
public sealed class GameEntryTests : IDisposable
{
    private readonly GameTestHost game;

    public GameEntryTests()
    {
        game = new GameTestHost();
    }

    public void Dispose()
    {
        game.Dispose();
    }

    [Fact]
    public void StartLevel_opens_the_level_as_the_selection_screen_would()
    {
        GameEntry.StartLevel(game.Host.Engine, ModeType.OFF_ROAD, 20);
        game.Host.Frames(3);

        Assert.Equal(SceneTable.OffRoad, game.Host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal((int)ModeType.OFF_ROAD, PlayerPrefs.GetInt(StoredKeys.ModeSelection));
        Assert.Equal("Level : 21", game.Host.LabelText("Level Label"));
        Assert.NotNull(game.Host.Find("Course 20"));
    }

    [Fact]
    public void StartAtScene_passes_through_the_start_scene_once()
    {
        GameEntry.StartAtScene(game.Host.Engine, SceneTable.MainMenu);
        game.Host.Frames(2);

        Assert.Equal(SceneTable.MainMenu, game.Host.Engine.Scenes.ActiveScene.Name);
        Assert.NotNull(game.Host.FindAny("Sound Manager"));
    }

    [Fact]
    public void Every_mode_has_a_gameplay_scene_the_run_can_open()
    {
        foreach (var mode in GameEntry.Modes)
        {
            Assert.Contains(GameEntry.SceneOf(mode), GameEntry.Scenes);
        }
    }

    [Fact]
    public void StartLevel_refuses_a_negative_level() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameEntry.StartLevel(game.Host.Engine, ModeType.OFF_ROAD, -1));
}
