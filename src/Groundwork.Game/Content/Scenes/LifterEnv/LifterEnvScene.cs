using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.LifterEnv;

/// <summary>The forklift mode's gameplay scene: a snowy warehouse yard with the level's pallet and
/// drop zone (or loading bay on the truck levels), the forklift, the truck and the level flow.</summary>
public sealed class LifterEnvScene : ISceneBuilder
{
    public string Name => SceneTable.Lifter;

    public void Build(SceneRequest request)
    {
        YardScenery.Build();

        var played = PlayedLevel.From(request);
        var level = played.Index;
        var data = LifterLevels.For(level);
        var isPro = played.Pro;

        // The vehicle the level does not drive stands parked out of the way.
        var forklift = ForkliftSite.Machine(data, isPro, new YardSpot(new Vector3(32, 0, 40), 180));
        var truck = DumpTruckModel.Build(data.ByTruck ? data.Start.At : new Vector3(-32, 0, -44), data.ByTruck ? data.Start.Yaw : 90).GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        variants.objBasic = [forklift.BasicKit];
        variants.objPro = [forklift.ProKit];

        var player = data.ByTruck ? truck : forklift.Vehicle.GameObject;
        var camera = SceneBasics.MainCamera(data.Start.At + new Vector3(0, 5, -9), data.Start.At);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = data.ByTruck ? 22f : 30f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = player.Transform;

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.FOLK_LIFTER;
        setup.truck = truck;
        setup.RCCCmara = camera.GameObject;
        setup.Levels = played.Slots(LifterLevels.LevelCount, ForkliftSite.StartRecord(data));

        // The set-up switches the stage on for the played level; outside the mode's levels it is simply shown.
        var site = ForkliftSite.Lay(level, data, forklift, setup, truck);
        site.Stage.Root.SetActive(!played.IsIn(LifterLevels.LevelCount));
        setup.listOfPositionLevels = played.Slots(LifterLevels.LevelCount, site.Stage.Root);

        var manager = GameplayFlow.Build(played, setup, LifterLevels.Missions, LifterLevels.TimeLimits, LifterLevels.FailureHint);
        ForkliftSite.Equip(site, setup, manager, joystickByLevel: true);
    }
}
