/*
 * Checks the ways into a game run: starting a level, starting at a scene, starting a replay, and
 * the table that ties modes to scenes. xUnit builds a new instance of the class for each test, so
 * each gets its own game host and disposes it afterwards. The start tests step a few frames before
 * they look at the active scene, the stored mode and the labels. The replay cases put a bad file
 * on disk first, then expect a refusal with a logged reason and an unchanged scene.
 */
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Runtime;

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
        // Level indexes count from zero and the label from one: index 20 reads as 21, while the
        // course object keeps the index in its name.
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

    /// <summary>
    /// The first text of a row also decides which file the test makes, so rewording it can change
    /// the case.
    /// </summary>
    public static TheoryData<string, string> RefusedReplays => new()
    {
        { "a folder", "could not be read" },
        { "a level past the mode's last", "of no level of this game (mode 4, level index 40)" },
        { "a mode the game does not have", "of no level of this game (mode 9, level index 0)" },
    };

    [Theory]
    [MemberData(nameof(RefusedReplays))]
    public void StartReplay_refuses_up_front_what_it_cannot_play(string kind, string says)
    {
        using var folder = new Storage.TempFolder();
        var path = folder.File("run" + Platform.Replays.ReplayFile.Extension);
        if (kind == "a folder")
        {
            // A directory at the path exists but cannot be opened as a file.
            Directory.CreateDirectory(path);
        }
        else
        {
            // Only the third row contains "mode the" and gets mode 9, level 0; the second says
            // "mode's" and gets mode 4, level 40.
            var replay = new Platform.Replays.Replay(new Platform.Replays.ReplayHeader("build", kind.Contains("mode the", StringComparison.Ordinal) ? 9 : 4, kind.Contains("mode the", StringComparison.Ordinal) ? 0 : 40, 0, 1, 0));
            replay.Frames.Add(new Platform.Replays.TapeFrame { Delta = 1 / 60f });
            Platform.Replays.ReplayFile.Save(replay, path);
        }

        using var log = Platform.Diagnostics.Log.Capture();
        var scene = game.Host.ActiveScene;

        Assert.False(GameEntry.StartReplay(game.Host.Engine, path));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Replay refused: ", StringComparison.Ordinal) && e.Message.Contains(says, StringComparison.Ordinal));
        Assert.Equal(scene, game.Host.ActiveScene);
    }
}
