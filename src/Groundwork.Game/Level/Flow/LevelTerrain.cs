using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Flow;

/// <summary>Puts the dug terrain of a level back when the level ends.</summary>
internal static class LevelTerrain
{
    public static void Reset(GameObject? holder) => holder?.GetComponentInChildren<RaiseLowerTerrain>(includeInactive: true)?.ResetTerrain();
}
