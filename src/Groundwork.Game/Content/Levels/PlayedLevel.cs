using Groundwork.Game.Model;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// The level a gameplay scene builder was asked to build, from its scene request. Next level and restart reload
/// the scene, so a builder builds only this level: it builds that level's layout from its data in Content/Levels
/// and hands it to the set-up in its slot of the per-level arrays (<c>ExcavatorManager.Levels</c>,
/// <c>LevelManger.ActiveLevels</c>, <c>ExcavatorManager.listOfPositionLevels</c>) made with <see cref="Slots{T}"/>;
/// every other slot stays empty. A builder never builds every level for the set-up to pick one, and never fills
/// rows for levels it is not playing.
/// </summary>
/// <param name="Mode">The mode as stored by the selection screen (not normalised).</param>
/// <param name="Index">The level, counted from 0.</param>
/// <param name="Pro">Whether the player chose the pro machines.</param>
public sealed record PlayedLevel(int Mode, int Index, bool Pro)
{
    /// <summary>The variant names of a request.</summary>
    public const string Basic = "basic";
    public const string ProVariant = "pro";

    /// <summary>What <paramref name="request"/> asks to build.</summary>
    public static PlayedLevel From(SceneRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return new PlayedLevel(request.Mode, request.Level, request.Variant == ProVariant);
    }

    /// <summary>The request for <paramref name="scene"/> that plays <paramref name="level"/> of <paramref
    /// name="mode"/> with the basic or pro machines.</summary>
    public static SceneRequest Request(string scene, ModeType mode, int level, bool pro) =>
        new(scene) { Mode = (int)mode, Level = level, Variant = pro ? ProVariant : Basic };

    /// <summary>Whether <see cref="Index"/> is one of the <paramref name="levelCount"/> levels of the mode.</summary>
    public bool IsIn(int levelCount) => Index >= 0 && Index < levelCount;

    /// <summary>A per-level array of <paramref name="levelCount"/> slots with <paramref name="played"/>
    /// in the played level's slot only; all slots stay empty when the index is outside the mode.</summary>
    public T?[] Slots<T>(int levelCount, T? played) where T : class
    {
        var slots = new T?[levelCount];
        if (IsIn(levelCount))
        {
            slots[Index] = played;
        }

        return slots;
    }
}
