using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content.Scenes.Dev.LookBook;

/// <summary>
/// Every machine of the game parked in a row on the snow in daylight, and a camera that goes
/// round each in turn like a turntable (<see cref="LookBookCamera.Dwell"/> seconds apiece), for
/// the look book: <c>--scene LookBook --screenshot F --at S</c> catches machine S / Dwell.
/// </summary>
public sealed class LookBookScene : ISceneBuilder
{
    public const string SceneName = "LookBook";

    /// <summary>Metres between two machines in the row.</summary>
    public const float Spacing = 16f;

    public string Name => SceneName;

    /// <summary>The machines in the order the camera visits them.</summary>
    public static readonly string[] Machines =
        ["Dump truck", "Excavator", "Forklift", "Wheel loader", "Snow roller", "Dumper", "Stone cutter", "Rock breaker", "Asphalt paver", "Fire truck", "Worker"];

    public void Build(SceneRequest request)
    {
        new SiteWeather(FogStart: 80f, FogEnd: 320f, new Color(0.5f, 0.55f, 0.64f), SunPitch: 34f, SunYaw: 40f).Apply();
        SceneBasics.SnowField(600);
        var stands = new List<Transform>();
        for (var i = 0; i < Machines.Length; i++)
        {
            var at = new Vector3(i * Spacing, 0, 0);
            var machine = Place(i, at);
            Still(machine);
            var stand = new GameObject($"Stand {Machines[i]}");
            stand.Transform.Position = at + new Vector3(0, 1.2f, 0);
            stands.Add(stand.Transform);
        }

        var camera = SceneBasics.MainCamera(new Vector3(0, 4, -10), Vector3.Zero, 50f);
        camera.GameObject.AddComponent<LookBookCamera>().stands = [.. stands];
    }

    private static GameObject Place(int index, Vector3 at) => index switch
    {
        0 => DumpTruckModel.Build(at + new Vector3(0, 0.3f, 0), 0, "Look Truck").GameObject,
        1 => ExcavatorModel.Build(at, 0, pro: false).Vehicle.GameObject,
        2 => ForkliftModel.Build(at + new Vector3(0, 0.2f, 0), 0, pro: false).Vehicle.GameObject,
        3 => WheelLoaderModel.Build(at + new Vector3(0, 0.3f, 0), 0, Palette.ConstructionYellow).Vehicle.GameObject,
        4 => SnowRollerModel.Build(at + new Vector3(0, 0.3f, 0), 0, Palette.ConstructionYellow).Vehicle.GameObject,
        5 => DumperModel.Build("Look Dumper", at + new Vector3(0, 0.3f, 0), 0, Palette.MachineOrange).Vehicle.GameObject,
        6 => StoneCutterModel.Build(at + new Vector3(0, 0.3f, 0), 0).Vehicle.GameObject,
        7 => DiggerModel.Build(at + new Vector3(0, 0.3f, 0), 0).Vehicle.GameObject,
        8 => AsphaltPaverModel.Build(at + new Vector3(0, 0.3f, 0), 0).Vehicle.GameObject,
        9 => FireTruckModel.Build(at + new Vector3(0, 0.3f, 0), 0).Vehicle.GameObject,
        _ => WorkerModel.Build(at, 0).Root,
    };

    // Parked for the pictures: no driver, no physics moving it.
    private static void Still(GameObject machine)
    {
        foreach (var body in machine.GetComponentsInChildren<Rigidbody>(includeInactive: true)) body.IsKinematic = true;
    }
}
