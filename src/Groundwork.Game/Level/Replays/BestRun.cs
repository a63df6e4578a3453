using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Level.Replays;

/// <summary>The level's best run, from the success panel and the vehicle panel of the level list:
/// watch it, or race its ghost.</summary>
public static class BestRun
{
    /// <summary>The level in hand: the stored mode and the level index.</summary>
    public static (ModeType Mode, int Level)? Current =>
        Enum.IsDefined((ModeType)LevelContext.StoredMode) ? ((ModeType)LevelContext.StoredMode, LevelContext.Level) : null;

    public static bool Exists(Engine engine) =>
        Current is { } at && ReplayShelf.For(engine) is { } shelf && shelf.HasBest(at.Mode, at.Level);

    /// <summary>Loads the level and plays its best run, read off the frame thread; a file that cannot
    /// be played is refused with a message on screen.</summary>
    public static void Watch(Engine engine)
    {
        if (Current is not { } at || ReplayShelf.For(engine) is not { } shelf)
        {
            return;
        }

        shelf.LoadInBackground(engine, shelf.PathFor(at.Mode, at.Level), (replay, refusal) =>
        {
            if (refusal is not null)
            {
                Refuse(refusal);
                return;
            }

            shelf.Watch(replay!);
            PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)at.Mode);
            Time.TimeScale = 1;
            SceneManager.LoadScene(SceneTable.GameplayScene(at.Mode));
        });
    }

    /// <summary>Loads the level for the player, with the best run's ghost driving beside.</summary>
    public static void RaceGhost(Engine engine)
    {
        if (Current is not { } at || ReplayShelf.For(engine) is not { } shelf)
        {
            return;
        }

        shelf.LoadInBackground(engine, shelf.PathFor(at.Mode, at.Level), (replay, refusal) =>
        {
            if (refusal is not null)
            {
                Refuse(refusal);
                return;
            }

            shelf.PendingGhost = replay;
            Time.TimeScale = 1;
            SceneManager.LoadScene(SceneTable.GameplayScene(at.Mode));
        });
    }

    private static void Refuse(string refusal)
    {
        Log.Warning($"Replay refused: {refusal}");
        GameObject.FindObjectOfType<LinkFailureNotice>()?.Tell(refusal);
    }
}
