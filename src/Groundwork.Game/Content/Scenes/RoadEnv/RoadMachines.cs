using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.RoadEnv;

/// <summary>The machine a road level is played with, built into the level's group at its start,
/// handed to the scene's set-up under its field, with its tools working the road works' ground.</summary>
public static class RoadMachines
{
    public sealed record Built(GameObject Vehicle, GameObject?[] BasicKit, GameObject?[] ProKit)
    {
        /// <summary>The dump truck's bed and loads, for its tipper controls.</summary>
        public DumpTruckModel.Fittings? Truck { get; init; }
    }

    public static Built Build(RoadLevel level, Vector3 start, float yaw, ExcavatorManager setup, RoadWorks works, Transform group)
    {
        var built = level.Setup.Player switch
        {
            SetupVehicle.snowRoller => Roller(start, yaw, setup, works),
            SetupVehicle.Loader => Loader(start, yaw, setup, works),
            SetupVehicle.paver => Paver(start, yaw, setup, works),
            _ => Truck(level, start, yaw, setup, works),
        };
        built.Vehicle.Transform.SetParent(group, true);
        return built;
    }

    private static Built Roller(Vector3 start, float yaw, ExcavatorManager setup, RoadWorks works)
    {
        var roller = SnowRollerModel.Build(start, yaw, Palette.RollerRed);
        setup.snowRoller = roller.Vehicle.GameObject;
        var root = roller.Vehicle.Transform;

        // The plough ahead of the drum pushes the snow off and bares the old road; the drum presses what is loose.
        works.tools.Add(Tool(root, "Plough Edge", new Vector3(0, 0.1f, SnowRollerModel.DrumForward + 1.05f), RoadToolKind.Plough, 3.1f, 0.8f, GroundTrackPainter.AsphaltLayer));
        works.tools.Add(Tool(root, "Drum Footprint", new Vector3(0, 0, SnowRollerModel.DrumForward), RoadToolKind.Drum, 2.7f, 1.2f, -1));
        return new Built(roller.Vehicle.GameObject, [roller.BasicKit], [roller.ProKit]);
    }

    private static Built Loader(Vector3 start, float yaw, ExcavatorManager setup, RoadWorks works)
    {
        var loader = WheelLoaderModel.Build(start, yaw, Palette.ConstructionYellow);
        setup.Loader = loader.Vehicle.GameObject;

        // Its blade's grade control cuts the ground it meets; there are no loads here for the plate to push.
        foreach (var plate in loader.Blade.GetComponents<Platform.Physics.BoxCollider>())
        {
            plate.Enabled = false;
        }

        // The cutting edge takes off what stands above it and drops it where the ground is lower.
        var edge = Tool(loader.Tip.Transform, "Cutting Edge Footprint", new Vector3(0, 0, 0.3f), RoadToolKind.Blade, 3f, 1.4f, GroundTrackPainter.DirtLayer);
        edge.grade = RoadLevels.Line;
        works.tools.Add(edge);
        return new Built(loader.Vehicle.GameObject, [loader.BasicKit], [loader.ProKit]);
    }

    private static Built Paver(Vector3 start, float yaw, ExcavatorManager setup, RoadWorks works)
    {
        var paver = AsphaltPaverModel.Build(start, yaw);
        setup.paver = paver.Vehicle.GameObject;
        works.tools.Add(Tool(paver.Screed, "Screed Footprint", Vector3.Zero, RoadToolKind.Screed, AsphaltPaverModel.ScreedWidth, 0.6f, GroundTrackPainter.AsphaltLayer));
        return new Built(paver.Vehicle.GameObject, [paver.BasicKit], [paver.ProKit]);
    }

    private static Built Truck(RoadLevel level, Vector3 start, float yaw, ExcavatorManager setup, RoadWorks works)
    {
        var truck = DumpTruckModel.Build(start, yaw).GameObject;
        setup.truck = truck;
        var (basic, pro) = VehicleVariantKit.AttachToDumpTruck(truck);
        var fittings = DumpTruckModel.FittingsOf(truck);
        if (level.HaulLoad > 0)
        {
            // The load pours out behind the tailgate while the bed is tipped.
            fittings.Load.SetActive(true);
            var tailgate = Tool(truck.Transform, "Tailgate", new Vector3(0, 1, -(RoadLevels.PourBehind - 1.5f)), RoadToolKind.Tailgate, 2.4f, 1f, GroundTrackPainter.DirtLayer);
            tailgate.bed = fittings.Bed;
            tailgate.load = level.HaulLoad;
            tailgate.loadShown = fittings.Load;
            works.tools.Add(tailgate);
        }

        return new Built(truck, basic, pro) { Truck = fittings };
    }

    private static RoadTool Tool(Transform machine, string name, Vector3 at, RoadToolKind kind, float width, float length, int paint)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(machine, false);
        go.Transform.LocalPosition = at;
        var tool = go.AddComponent<RoadTool>();
        tool.kind = kind;
        tool.width = width;
        tool.length = length;
        tool.paintLayer = paint;
        return tool;
    }
}
