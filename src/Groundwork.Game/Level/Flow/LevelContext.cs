using Groundwork.Game.Model;

namespace Groundwork.Game.Level.Flow;

/// <summary>The mode and level a gameplay scene is playing, as the level flow reads them.</summary>
internal static class LevelContext
{
    /// <summary>The stored mode value as written by the selection screen (not normalised).</summary>
    public static int StoredMode => StoredKeys.Read(StoredKeys.ModeSelection);

    public static int Level => GlobalScripts.CurrLevelIndex;

    public static bool IsStoredMode(ModeType mode) => StoredMode == (int)mode;
}
