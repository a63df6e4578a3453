using Groundwork.Game.Content.Levels;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Sits on a forklift group: on a forklift-mode level the truck drives, the group shows the
/// truck's name, pictures and showroom truck instead of the forklift.</summary>
internal sealed class TruckLevelLook : Component
{
    public GameObject? vehicleLook;
    public GameObject? truckLook;
    public ShowroomPick? pick;

    protected override void OnEnable()
    {
        var truck = StoredKeys.Read(StoredKeys.ModeSelection) == (int)ModeType.FOLK_LIFTER && LifterLevels.IsTruckLevel(GlobalScripts.CurrLevelIndex);
        vehicleLook?.SetActive(!truck);
        truckLook?.SetActive(truck);
        if (truck && pick is { model: { } model, standIn: { } standIn })
        {
            model.SetActive(false);
            standIn.SetActive(true);
        }
    }
}
