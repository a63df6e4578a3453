using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A collecting volume: counts the loose stones that fall into it and opens the success
/// dialog from the fifth on.</summary>
public class CheckCollision : Component
{
    /// <summary>More stones than this in the volume complete the level.</summary>
    public const int StonesNeeded = 4;

    // The count is shared by the scene's volumes; a replay of the level starts it again from
    // nothing, where a count left from the last play would finish the level with fewer stones.
    protected override void Start() => GlobalScripts.stoneCount = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StoneNames.Stone))
        {
            return;
        }

        GlobalScripts.stoneCount++;
        if (GlobalScripts.stoneCount > StonesNeeded)
        {
            GameDialogs.instance?.Dia_Success();
        }
    }
}
