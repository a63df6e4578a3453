/*
 * Matches the current level index to a set of cargo objects once at start, activates those and
 * destroys the others, so the index must be set beforehand.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

/// <summary>Keeps the cargo the level's trailer carries and removes the rest.</summary>
public class TrailerListHandler : Component
{
    public GameObject? boxes;
    public GameObject? drums;
    public GameObject? lifter;
    public GameObject? lifter1;

    protected override void Start()
    {
        // Level 11 keeps drums and lifter; an unlisted level such as 3 keeps nothing.
        GameObject?[] keep = GlobalScripts.CurrLevelIndex switch
        {
            2 or 8 or 15 or 22 => [lifter1],
            5 => [boxes, drums, lifter],
            11 => [drums, lifter],
            18 => [boxes],
            25 => [drums],
            _ => [],
        };

        foreach (var cargo in new[] { boxes, drums, lifter, lifter1 })
        {
            // An unassigned field in the keep list would match itself below and be dereferenced as
            // null.
            if (cargo is null)
            {
                continue;
            }

            if (Array.IndexOf(keep, cargo) >= 0)
            {
                cargo.SetActive(true);
            }
            else
            {
                GameObject.Destroy(cargo);
            }
        }
    }
}
