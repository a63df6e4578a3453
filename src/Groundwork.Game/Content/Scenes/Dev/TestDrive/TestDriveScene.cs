/*
 * Builds the drivable hill ground with its digging component, then sets a truck, a crate and a dig
 * marker on it and points the driving camera at the truck. The terrain comes first because truck,
 * crate and marker all take their height from its surface. Once the scene runs, DigKey on the
 * marker reaches the ground through RaiseLowerTerrain, set off by its key or by the autopilot.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.Dev.TestDrive;

/// <summary>
/// Drive the dump truck over the hills (WASD or arrows, Space brakes, E engine, C camera), watch
/// the crate drop, hold G to dig a pit under the orange marker.
/// </summary>
public sealed class TestDriveScene : ISceneBuilder
{
    public const string SceneName = "TestDrive";

    public string Name => SceneName;

    public void Build(SceneRequest request)
    {
        SceneBasics.Sun(34f, 40f);
        var terrain = TestDriveTerrain.Build();
        TestDriveTerrain.BuildEdges();
        var digger = terrain.GameObject.AddComponent<RaiseLowerTerrain>();
        digger.currentMode = ModeType.ROAD_CONSTRUCTION;
        digger.Terrain = [terrain];
        // DigKey digs in this terrain and does nothing while it is null.
        digger.myTerrain = terrain;
        digger.SmoothArea = 3;

        var truck = DumpTruckModel.Build(terrain.SurfacePoint(0, -4) + new Vector3(0, 0.6f, 0));

        // The crate starts 7 m above the ground. Its collider repeats the 1.2 m edge by hand, so
        // change both together.
        var crate = new Block("Crate", terrain.SurfacePoint(4, 6) + new Vector3(0, 7f, 0), new Vector3(1.2f, 1.2f, 1.2f), Palette.PalletWood).Build();
        crate.Transform.EulerAngles = new Vector3(12, 30, 8);
        crate.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1.2f);
        crate.AddComponent<Rigidbody>().Mass = 60f;

        var markerPosition = terrain.SurfacePoint(7, 24);
        var marker = new GameObject("Dig Marker");
        // DigKey digs at this object's position, so the post and flag hang from it with local
        // offsets.
        marker.Transform.Position = markerPosition;
        marker.AddComponent<DigKey>();
        new Block("Marker Post", new Vector3(0, 1.2f, 0), new Vector3(0.18f, 2.4f, 0.18f), Palette.MachineOrange).Build(marker.Transform);
        new Block("Marker Flag", new Vector3(0.45f, 2.1f, 0), new Vector3(0.8f, 0.45f, 0.05f), Palette.ConstructionYellow).Build(marker.Transform);

        var camera = SceneBasics.MainCamera(truck.Transform.Position + new Vector3(0, 5, -9), truck.Transform.Position);
        var driving = camera.GameObject.AddComponent<DrivingCamera>();
        driving.TPSPitchAngle = 24f;
        camera.GameObject.AddComponent<ShowcaseOrbit>().Target = truck.Transform;
        driving.SetTarget(truck);
        FreeDrivePauseUi.Build();
        // While its Digging flag is set, the autopilot digs without the key being held.
        if (AutopilotSwitch.IsOnIn(camera.Engine)) new GameObject("Autopilot").AddComponent<TestDriveAutopilot>();
    }
}
