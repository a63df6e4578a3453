using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Replays;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Runtime;

/// <summary>What a scene load asks its builder for: the mode, level and machine variant the player chose on the
/// selection screen, and whether the level is practice or a replay. Read here, once per load, so that no builder
/// reads the run's state itself.</summary>
internal static class SceneRequests
{
    public static SceneRequest FromRun(Engine engine, string scene) => new(scene)
    {
        Mode = StoredKeys.Read(StoredKeys.ModeSelection),
        Level = GlobalScripts.CurrLevelIndex,
        Variant = StoredKeys.Read(StoredKeys.isPro) == 1 ? PlayedLevel.ProVariant : PlayedLevel.Basic,
        Practice = PracticeSettings.IsOn(engine),
        Replay = ReplayShelf.For(engine)?.Pending is not null,
    };
}
