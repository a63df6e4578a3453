using Groundwork.Game.Model;

namespace Groundwork.Game.Level.Flow;

/// <summary>The levels that open with a cut-scene, and how long it runs (scaled seconds) before
/// the mission message comes up. The same levels clear the mission label once before typing.</summary>
public static class IntroCutScenes
{
    private static readonly Dictionary<int, float> City = new() { [5] = 22, [9] = 26, [12] = 21, [18] = 26, [21] = 29 };
    private static readonly Dictionary<int, float> Story = new() { [0] = 22, [2] = 26, [4] = 21, [6] = 26, [8] = 29 };

    /// <summary>The cut-scene wait of a level of the city or story mode, or null when it has none.</summary>
    public static float? WaitFor(ModeType mode, int level)
    {
        var table = mode switch
        {
            ModeType.CITY => City,
            ModeType.STORY => Story,
            _ => null,
        };
        return table is not null && table.TryGetValue(level, out var wait) ? wait : null;
    }

    /// <summary>Whether the stored mode and the level name a cut-scene level.</summary>
    public static bool IsCutSceneLevel(int storedMode, int level) =>
        storedMode is (int)ModeType.CITY or (int)ModeType.STORY && WaitFor((ModeType)storedMode, level) is not null;
}
