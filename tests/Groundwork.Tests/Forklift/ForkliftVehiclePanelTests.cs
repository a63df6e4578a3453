using Groundwork.Game.Model;
using Groundwork.Platform.UI;
using Groundwork.Tests.Frontend.Selection;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>The vehicle panel of a forklift-mode level shows what the level is driven with: the truck
/// on the truck levels, the forklift on the others, whatever choice group the level table gives.</summary>
public sealed class ForkliftVehiclePanelTests
{
    [Theory]
    [InlineData(2, 9, "DUMP TRUCK")]
    [InlineData(8, 5, "DUMP TRUCK")]
    [InlineData(7, 5, "FORKLIFT")]
    [InlineData(9, 9, "YARD FORKLIFT")]
    public void ThePanelNamesAndShowsTheLevelsVehicle(int level, int group, string shown)
    {
        using var rig = new SelectionRig().Open(("LevelToUnlockLifter", 28));
        rig.PressMode((int)ModeType.FOLK_LIFTER);
        rig.PressLevel(level);

        Assert.Equal([group], rig.ActiveVehicleSets());
        var set = rig.Host.FindAny($"Vehicle Set {group}")!;
        var names = set.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == "Name").Select(t => t.Value).ToArray();
        Assert.Equal([shown], names);
        var byTruck = shown == "DUMP TRUCK";
        Assert.Equal(byTruck, rig.Shown("Showroom Truck"));
        Assert.Equal(!byTruck, rig.Host.FindAny("Showroom " + VehicleGroupName(group))!.ActiveSelf);
    }

    private static string VehicleGroupName(int group) => group == 9 ? "YARD FORKLIFT" : "FORKLIFT";
}
