using Groundwork.Game.Model;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// How a gameplay scene builder decides what to build for a level. Next level and restart reload
/// the scene, so a builder builds only the level being played: it reads <see cref="Index"/>, builds
/// that level's layout from its data in Content/Levels, and hands it to the set-up in its slot of
/// the per-level arrays (<c>ExcavatorManager.Levels</c>, <c>LevelManger.ActiveLevels</c>,
/// <c>ExcavatorManager.listOfPositionLevels</c>) made with <see cref="Slots{T}"/>; every other slot
/// stays empty. A builder never builds every level for the set-up to pick one, and never fills
/// rows for levels it is not playing.
/// </summary>
public static class PlayedLevel
{
    /// <summary>The level the scene is being built for, counted from 0.</summary>
    public static int Index => GlobalScripts.CurrLevelIndex;

    /// <summary>Whether <see cref="Index"/> is one of the <paramref name="levelCount"/> levels of the mode.</summary>
    public static bool IsIn(int levelCount) => Index >= 0 && Index < levelCount;

    /// <summary>A per-level array of <paramref name="levelCount"/> slots with <paramref name="played"/>
    /// in the played level's slot only; all slots stay empty when the index is outside the mode.</summary>
    public static T?[] Slots<T>(int levelCount, T? played) where T : class
    {
        var slots = new T?[levelCount];
        if (IsIn(levelCount))
        {
            slots[Index] = played;
        }

        return slots;
    }
}
