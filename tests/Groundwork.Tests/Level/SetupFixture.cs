/*
 * Builds a bare scene around ExcavatorManager so that set-up tests can start any level and look at
 * what was switched on or moved. The constructor only registers Build with the host; the scene
 * comes into being when Play stores the mode and level and starts it. Tests therefore call Play
 * first and then look objects up by name. PlayerPrefs and GlobalScripts are static state shared
 * with the game code, so the fixture swaps in an in-memory store at both ends of its life.
 */
using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Tests.Level;

/// <summary>A scene holding the level set-up with every vehicle, start points, control sets, the
/// driving camera and a minimap, built for one mode.</summary>
internal sealed class SetupFixture : IDisposable
{
    /// <summary>
    /// Lies away from the origin, so a vehicle moved to its start point can be told from one left
    /// where it was made.
    /// </summary>
    public static readonly Vector3 PointAt = new(30, 0, 30);

    private readonly ModeType sceneMode;
    private readonly Action<ExcavatorManager>? configure;

    public SetupFixture(ModeType sceneMode, Action<ExcavatorManager>? configure = null)
    {
        this.sceneMode = sceneMode;
        this.configure = configure;
        // Comes before the host is made, so nothing the scene reads or writes touches stored
        // preferences on disk.
        PlayerPrefs.Use(KeyValueStore.InMemory());
        Host = new HeadlessHost(new BuildSettings().Add("Level", Build));
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Exists only after Play has started the scene.
    /// </summary>
    public ExcavatorManager Setup => Host.FindAny("Level Setup")!.GetComponent<ExcavatorManager>()!;

    public GameObject Object(string name) => Host.FindAny(name) ?? throw new InvalidOperationException(name);

    public VehicleController Vehicle(string name) => Object(name).GetComponent<VehicleController>()!;

    /// <summary>
    /// A negative storedMode means the scene's own mode; another value makes the stored mode and
    /// the scene's mode disagree. Both values are set before the scene starts, so its scripts find
    /// them there. Returns the fixture for chaining.
    /// </summary>
    public SetupFixture Play(int level, int storedMode = -1)
    {
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, storedMode < 0 ? (int)sceneMode : storedMode);
        GlobalScripts.CurrLevelIndex = level;
        Host.StartScene("Level");
        return this;
    }

    private void Build()
    {
        var setup = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag }.AddComponent<ExcavatorManager>();
        setup.currentMode = sceneMode;
        var camera = new GameObject("Driving Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<DrivingCamera>();
        camera.AddComponent<ShowcaseOrbit>();
        setup.RCCCmara = camera;
        setup.MiniMap = new GameObject("Minimap");
        setup.MiniMap.AddComponent<Minimap>();

        setup.Excavator = MakeVehicle("Excavator");
        setup.truck = MakeVehicle("truck");
        setup.Loader = MakeVehicle("Loader");
        setup.loader6 = MakeVehicle("loader6");
        setup.dumper = MakeVehicle("dumper");
        // The cutter and the digger are the two vehicles built with a tool holder.
        setup.cutter = MakeVehicle("cutter", withTool: true);
        setup.forkLifter = MakeVehicle("forkLifter");
        setup.snowRoller = MakeVehicle("snowRoller");
        setup.digger = MakeVehicle("digger", withTool: true);
        setup.loader1 = MakeVehicle("loader1");
        setup.dumper1 = MakeVehicle("dumper1");
        setup.fireBrigade = MakeVehicle("fireBrigade");

        setup.RCCObjs = [new GameObject("Driving Set")];
        setup.ExcavatorObjs = [new GameObject("Arm Set")];
        var truckCam = new GameObject("Truck Work Camera");
        truckCam.AddComponent<FreeLookCam1>();
        setup.TruckObjs = [new GameObject("Tipper Set"), truckCam];
        setup.LoaderObjs = [new GameObject("Loader Set")];
        setup.RCCUIbtn = new GameObject("Drive Button");
        // Objects made with Hidden start inactive and the plain ones active, so a test can see a
        // change in either direction.
        setup.ForkLifterUI = Hidden("Fork Controls");
        setup.ElevatorControls = Hidden("Elevator Controls");
        setup.TuchText = new GameObject("Touch Hint");
        setup.listOfCutSceneCam = Enumerable.Range(0, 5).Select(i => new GameObject($"Cut Scene Camera {i}")).ToArray();
        setup.DumperObjs = Hidden("Dumper Load");
        setup.DumperObjs1 = Hidden("Dumper Load Pro");
        setup.DumperObjs2 = Hidden("Dumper1 Load");
        setup.DumperObjs12 = Hidden("Dumper1 Load Pro");
        var rock = new GameObject("Rock");
        var group = new GameObject("Rock Group");
        // The rock sits two levels below the load with all movement frozen, so code that looks
        // only at direct children would not reach it, and a release shows in its constraints.
        group.Transform.SetParent(setup.DumperObjs1.Transform, false);
        rock.Transform.SetParent(group.Transform, false);
        rock.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;

        var point = new GameObject("Start Point").Transform;
        point.Position = PointAt;
        // Thirty entries make levels 0 to 29 valid. They all share one point, so the expected
        // position is the same whatever the level or vehicle.
        setup.Levels = Enumerable.Range(0, 30).Select(_ => new ExcavatorManager.Positions
        {
            TruckPosition = point,
            ExcavatorPosition = point,
            WheelLoaderPosition = point,
            DumperPosition = point,
            CutterPosition = point,
            ForkLiftPosition = point,
            SnowRollerPosition = point,
            DiggerPosition = point,
        }).ToArray();
        // Runs last, so a test's changes override the defaults above, and runs again each time the
        // scene is built.
        configure?.Invoke(setup);
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static GameObject MakeVehicle(string name, bool withTool = false)
    {
        var go = new GameObject(name);
        var body = go.AddComponent<Rigidbody>();
        // There is no ground in this scene; a kinematic body stays where it is put instead of
        // falling.
        body.IsKinematic = true;
        go.AddComponent<VehicleController>();
        go.AddComponent<VehicleCameraConfig>();
        if (withTool)
        {
            // The tools are grandchildren of the vehicle, under a holder named after it, such as
            // "cutter Tools" with "cutter Tool A" and "cutter Tool B".
            var holder = new GameObject(name + " Tools");
            holder.Transform.SetParent(go.Transform, false);
            new GameObject(name + " Tool A").Transform.SetParent(holder.Transform, false);
            new GameObject(name + " Tool B").Transform.SetParent(holder.Transform, false);
        }

        return go;
    }

    public void Dispose()
    {
        Host.Dispose();
        // The store is static and would outlive the fixture, so an empty one replaces it once the
        // host is gone.
        PlayerPrefs.Use(KeyValueStore.InMemory());
    }
}
