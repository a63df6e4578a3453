using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Lays a forklift level out in any gameplay scene: the forklift for the level set-up, the
/// level's props, pallets, zones and guidance, the goal pointer, the fork controls and, once the
/// level flow is built, its fork pieces and the autopilot.</summary>
public static class ForkliftSite
{
    public sealed record Built(YardLevel Level, ForkliftModel.Parts Forklift, YardStage.Built Stage, ForkUi.Pieces Ui);

    /// <summary>The forklift of the level, at its start, or parked at <paramref name="parked"/> on a truck level.</summary>
    public static ForkliftModel.Parts Machine(YardLevel data, bool pro, YardSpot parked)
    {
        YardLayers.Apply();
        var stand = data.ByTruck ? parked : data.Start;
        return ForkliftModel.Build(stand.At, stand.Yaw, pro);
    }

    /// <summary>Lays the level out round its forklift: props, pallets, zones, guidance, the goal
    /// pointer and the fork controls.</summary>
    /// <param name="truck">The scene's truck, if it has one: it brings the cargo on the truck levels.</param>
    public static Built Lay(int level, YardLevel data, ForkliftModel.Parts forklift, ExcavatorManager setup, GameObject? truck)
    {
        setup.forkLifter = forklift.Vehicle.GameObject;
        var stage = YardStage.Build(level, data, new YardStage.MovedParts(forklift.Vehicle.GameObject, forklift.Carriage), truck);
        GoalPointerModel.Build((data.ByTruck && truck is not null ? truck : forklift.Vehicle.GameObject).Transform, YardStage.Goals(stage));

        var fork = ForkUi.Build();
        setup.ForkLifterUI = fork.ForkPanel;
        setup.joystickHandGesture = fork.Gesture;
        return new Built(data, forklift, stage, fork);
    }

    /// <summary>A forklift job in a scene of another mode: the forklift at the job's start for the
    /// set-up, its variant kits, and the job's group, which the scene's <see cref="LevelManger"/>
    /// switches on for the played level.</summary>
    public static Built Place(PlayedLevel played, YardLevel data, ExcavatorManager setup, GameObject? truck, Frontend.ProManager variants, int levelCount)
    {
        var built = Lay(played.Index, data, Machine(data, played.Pro, data.Start), setup, truck);
        setup.Levels = played.Slots(levelCount, StartRecord(data));
        variants.objBasic = [.. variants.objBasic, built.Forklift.BasicKit];
        variants.objPro = [.. variants.objPro, built.Forklift.ProKit];
        built.Stage.Root.SetActive(false);
        return built;
    }

    /// <summary>The start point of the level's vehicle, for the set-up's placement.</summary>
    public static ExcavatorManager.Positions StartRecord(YardLevel data)
    {
        var point = new GameObject("Player Start");
        point.Transform.Position = data.Start.At;
        point.Transform.EulerAngles = new Vector3(0, data.Start.Yaw, 0);
        return new ExcavatorManager.Positions
        {
            UsingTruckPosition = data.ByTruck,
            TruckPosition = data.ByTruck ? point.Transform : null,
            UsingForkLiftPosition = !data.ByTruck,
            ForkLiftPosition = data.ByTruck ? null : point.Transform,
        };
    }

    /// <summary>Hands the level flow the fork pieces and adds the level's autopilot.</summary>
    /// <param name="joystickByLevel">The forklift mode shows the fork buttons on its forklift-driven
    /// levels only; the other modes' fork levels always show them, with the other controls.</param>
    public static void Equip(Built built, ExcavatorManager setup, GameManager1 manager, bool joystickByLevel)
    {
        var dialogs = manager.GameObject.GetComponent<GameDialogs>()!;
        dialogs.forkMessagePopup = built.Ui.Popup;
        dialogs.lifter_fadeOut_Anim = built.Ui.Fade;
        if (joystickByLevel)
        {
            dialogs.lifterJoystick = built.Ui.Joystick;
        }
        else
        {
            built.Ui.Joystick.SetActive(true);
            manager.listOfControlsToHide = [.. manager.listOfControlsToHide, built.Ui.Joystick];
        }

        Hint(setup.TuchText, built.Level.ByTruck);
        AddAutopilot(built, manager);
    }

    private static void AddAutopilot(Built built, GameManager1 manager)
    {
        var startButton = manager.messagePanel?.GetComponentInChildren<Platform.UI.Button>(includeInactive: true);
        if (built.Level.Drive is { } drive)
        {
            var autodrive = manager.GameObject.AddComponent<MissionAutopilot>();
            autodrive.startButton = startButton;
            autodrive.waypoints = [.. drive.Route, drive.Bay.At];
            autodrive.cruiseSpeed = 22f;
            autodrive.cornerSpeed = 10f;
            autodrive.arriveRadius = 4f;
            return;
        }

        var autopilot = manager.GameObject.AddComponent<ForkliftAutopilot>();
        autopilot.startButton = startButton;
        autopilot.level = built.Level;
        autopilot.loads = [.. built.Stage.Stages.Select(s => s.Load)];
        autopilot.forks = built.Forklift.Controller;
        autopilot.tines = built.Forklift.Forks.Transform;
        autopilot.insertReach = ForkliftModel.MastForward + 0.9f;
    }

    /// <summary>The first seconds' hint names the fork keys too, and keeps left of the fork buttons.</summary>
    private static void Hint(GameObject? hint, bool byTruck)
    {
        if (hint is null)
        {
            return;
        }

        if (!byTruck && hint.GetComponentInChildren<Platform.UI.Text>(includeInactive: true) is { } text)
        {
            text.Value = "W A S D to drive, Space to brake, I / K forks up and down";
        }

        if (hint.GetComponent<Platform.UI.RectTransform>() is { } rect)
        {
            rect.Anchor(new Vector2(0.5f, 0), new Vector2(980, 90), new Vector2(-260, 120));
        }
    }
}
