using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Goals;

/// <summary>
/// The tipping point of a drive-and-tip mission: a loaded truck that tips its load here, and stays
/// until the pile is out, completes the mission; a load tipped anywhere else is lost and fails it.
/// </summary>
public class TipPoint : Component
{
    /// <summary>The truck counts as here within this many metres of the point, on the ground.</summary>
    public float radius = 6f;

    public Transform? truck;

    private bool wasFull;
    private bool tipping;
    private bool tippedHere;
    private bool done;

    /// <summary>Whether the truck stands at the point now.</summary>
    public bool TruckIsHere => truck is not null &&
        Vector2.Distance(new Vector2(truck.Position.X, truck.Position.Z), new Vector2(Transform.Position.X, Transform.Position.Z)) < radius;

    protected override void Start() => wasFull = GlobalScripts.TruckisFull;

    protected override void Update()
    {
        if (done || GameDialogs.isGameOver)
        {
            return;
        }

        // The tipping starts when the full truck empties; it ends when the dump sound stops.
        if (wasFull && GlobalScripts.TruckisEmpty && !tipping)
        {
            tipping = true;
            tippedHere = TruckIsHere;
        }

        wasFull = GlobalScripts.TruckisFull;
        if (!tipping || GlobalScripts.TruckAudioEmpting)
        {
            return;
        }

        done = true;
        if (tippedHere)
        {
            if (Transform.ChildCount > 0)
            {
                Transform.GetChild(0).GameObject.SetActive(false);
            }

            GameObject.FindWithTag(ExcavatorManager.ManagerTag)?.GetComponent<ExcavatorManager>()?.LevelSuccess();
            RaiseLowerTerrain.instance?.SuccessCondition();
        }
        else
        {
            GameDialogs.instance?.Dia_Failed();
        }
    }
}
