using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content;

/// <summary>
/// What a gameplay scene with the excavator and the dump truck holds for their work: the terrain
/// component on the set-up object with the truck's loads, pile and dust, the two work views, and
/// the work controls on the gameplay canvas.
/// </summary>
public static class DigAndLoad
{
    /// <summary>The pieces of the work a scene's autopilots and tests reach.</summary>
    public sealed class Site
    {
        public required ExcavatorModel.Parts Excavator { get; init; }
        public required GameObject Truck { get; init; }
        public required DumpTruckModel.Fittings TruckFittings { get; init; }
        public required RaiseLowerTerrain Terrain { get; init; }
        public required FreeLookCam1 ExcavatorView { get; init; }
        public required FreeLookCam1 TruckView { get; init; }

        /// <summary>The button that opens the tipper controls while driving; built with the controls.</summary>
        public Button? TipButton { get; set; }
    }

    /// <summary>Equips the set-up object of a scene of <paramref name="mode"/>; <paramref name="terrains"/> are its dig slots.</summary>
    public static Site Equip(ExcavatorManager setup, ModeType mode, ExcavatorModel.Parts excavator, GameObject truck, List<Terrain?> terrains)
    {
        var fittings = DumpTruckModel.FittingsOf(truck);
        var terrain = setup.GameObject.AddComponent<RaiseLowerTerrain>();
        terrain.currentMode = mode;
        terrain.Terrain = terrains;
        terrain.SmoothArea = 0;
        terrain.BucketMud = excavator.BucketEarth;
        terrain.MudOBJ = fittings.Load;
        terrain.MudOBJ1 = fittings.HeapedLoad;
        terrain.TruckCol = fittings.Target;
        terrain.OutsideMudOBj = fittings.Pile;
        terrain.OutsideMudPosition = [.. fittings.PileStages];
        terrain.TruckEmptyParticals = fittings.DumpDust;
        terrain.particals = [fittings.BedDust, null];
        excavator.Tip.Position = setup.GameObject;

        setup.Excavator = excavator.Root;
        setup.truck = truck;
        return new Site
        {
            Excavator = excavator,
            Truck = truck,
            TruckFittings = fittings,
            Terrain = terrain,
            ExcavatorView = WorkRigs.Excavator(excavator),
            TruckView = WorkRigs.Truck(fittings),
        };
    }

    /// <summary>Builds the work controls on the gameplay canvas (hand it to the gameplay flow as its work controls).</summary>
    public static Action<Transform> Controls(ExcavatorManager setup, Site site) => canvas =>
    {
        setup.ExcavatorObjs = [ExcavatorControlsUi.Levers(canvas), site.ExcavatorView.GameObject];
        setup.ElevatorControls = ExcavatorControlsUi.Buttons(canvas, site.Excavator.Controller);
        setup.TruckObjs = [ExcavatorControlsUi.Tipper(canvas), site.TruckView.GameObject];
        site.TipButton = ExcavatorControlsUi.TipButton(canvas, setup).GetComponent<Button>();
        site.Terrain.FilledText = LoadTexts.Build(canvas);
    };

    /// <summary>Offers the tipper button among the driving controls (levels where the loaded truck is driven).</summary>
    public static void OfferTipper(ExcavatorManager setup, Site site)
    {
        if (site.TipButton is { } tip)
        {
            setup.RCCObjs = [.. setup.RCCObjs, tip.GameObject];
        }
    }
}
