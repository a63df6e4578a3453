using Groundwork.Game.Content;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Runtime;

/// <summary>
/// How a host starts the game once <see cref="GameRuntime"/> has set the engine up: the scenes and
/// modes there are, opening a run at a scene, or going straight into a level as the selection
/// screen would. The window, --headless and the command line go through here and nowhere else.
/// </summary>
public static class GameEntry
{
    /// <summary>Every scene a run can open: the build order, then the test and gallery scenes.</summary>
    public static IReadOnlyList<string> Scenes { get; } = [.. GameBuild.Create().Names];

    /// <summary>The scene a run opens when it is not told otherwise.</summary>
    public static string FirstScene => Scenes[0];

    /// <summary>The six modes, in their stored order.</summary>
    public static IReadOnlyList<ModeType> Modes => ModeTable.All;

    /// <summary>A mode by its number or its name (any case); false when there is no such mode.</summary>
    public static bool TryFindMode(string text, out ModeType mode)
    {
        mode = default;
        if (int.TryParse(text, out var n))
        {
            if (!Enum.IsDefined((ModeType)n))
            {
                return false;
            }

            mode = (ModeType)n;
            return true;
        }

        return Enum.TryParse(text.Trim(), ignoreCase: true, out mode) && Enum.IsDefined(mode);
    }

    /// <summary>How many levels <paramref name="mode"/> has: the ones its list offers or its level
    /// set-up knows, whichever reaches further (the forklift's set-up knows one more).</summary>
    public static int LevelCount(ModeType mode) => ModeProgressKeys.For(mode).LevelCount;

    /// <summary>The gameplay scene the levels of <paramref name="mode"/> are played in.</summary>
    public static string SceneOf(ModeType mode) => SceneTable.GameplayScene(mode);

    /// <summary>Opens the run at <paramref name="sceneName"/>. A run that starts past build position 0
    /// spends one frame there first, so the run-wide objects it holds (ad managers, sound manager,
    /// progress hints reset) exist as they do after a normal launch.</summary>
    public static void StartAtScene(Engine engine, string sceneName)
    {
        var index = engine.Scenes.ResolveIndex(sceneName);
        if (index != 0)
        {
            engine.Scenes.LoadImmediately(0);
            engine.Step(1f / 60f);
        }

        engine.Scenes.LoadImmediately(index);
    }

    /// <summary>Goes straight into level <paramref name="level"/> (from 0) of <paramref name="mode"/>,
    /// with the choice stored as the selection screen stores it.</summary>
    public static void StartLevel(Engine engine, ModeType mode, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)mode);
        GlobalScripts.CurrLevelIndex = level;
        Platform.Diagnostics.Log.Info($"Starting mode {mode} at level index {level}.");
        StartAtScene(engine, SceneOf(mode));
    }

    /// <summary>Plays the replay at <paramref name="path"/> from its level's start; false, with the reason
    /// logged, when the file is refused (nothing else changes then).</summary>
    public static bool StartReplay(Engine engine, string path)
    {
        var shelf = Level.Replays.ReplayShelf.For(engine) ?? engine.AddSystem(new Level.Replays.ReplayShelf(Path.GetTempPath()));
        if (shelf.TryWatch(path, out var replay) is { } refusal)
        {
            Platform.Diagnostics.Log.Error($"Replay refused: {refusal}");
            return false;
        }

        StartLevel(engine, (ModeType)replay!.Header.Mode, replay.Header.Level);
        return true;
    }

    /// <summary>Sets the next load of <paramref name="mode"/>'s level <paramref name="level"/> to race the ghost
    /// of its best run; a missing or refused replay is logged and the level plays alone.</summary>
    public static void RaceGhost(Engine engine, ModeType mode, int level)
    {
        if (Level.Replays.ReplayShelf.For(engine) is { } shelf && shelf.TryGhost(shelf.PathFor(mode, level)) is { } refusal)
        {
            Platform.Diagnostics.Log.Warning($"Replay refused: {refusal}");
        }
    }

    /// <summary>Writes the player's progress to disk; called before the process ends. False when
    /// the write failed (the store has logged why).</summary>
    /// <summary>Whether the level being played has its result (won or lost), for a host that runs until then.</summary>
    public static bool LevelDecided => Level.Flow.GameDialogs.instance is { Outcome: not null };

    public static bool SaveProgress() => PlayerPrefs.Current.Flush();
}
