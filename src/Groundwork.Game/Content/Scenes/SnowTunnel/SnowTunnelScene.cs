/*
 * Assembles a tunnel level in one pass: scenery, vehicle, worker, two cameras and walking
 * controls, then the ExcavatorManager set-up, the level flow and last the autopilot. The order
 * matters, because each step reads what earlier ones made: the flow takes the set-up with its
 * levels already in place, and the driving controls are read from the set-up after the flow is
 * built. A level without a charge spot gets a door trigger and a goal from EntryPoint, while one
 * with a charge spot gets a bomb site instead. Level data holds flat points, which Ground turns
 * into world positions.
 */
using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.SnowTunnel;

/// <summary>The tunnel mode's gameplay scene: every level starts on foot in the yard before the
/// portal; the worker climbs into the level's vehicle and drives it to its goal, or in the bomb
/// level carries the charge into the bore.</summary>
public sealed class SnowTunnelScene : ISceneBuilder
{
    public string Name => SceneTable.Tunnel;

    public void Build(SceneRequest request)
    {
        var played = PlayedLevel.From(request);
        // An index with no tunnel level behind it goes to the placeholder scene. The check comes
        // before anything is built, so no half-made level is left beside the placeholder.
        if (TunnelLevels.For(played.Index) is not { } level)
        {
            new PlaceholderScene(Name).Build(request);
            return;
        }

        TunnelScenery.Build();
        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        var machine = TunnelMachine.Build(level, setup, played.Pro);
        var worker = WorkerModel.Build(Ground(level.WorkerStart) + new Vector3(0, 0.05f, 0), level.WorkerYaw);
        var workerIcon = worker.Root.AddComponent<MinimapIcon>();
        workerIcon.Color = Palette.HiVisOrange;

        var vehicleAt = Ground(level.VehicleAt);
        // Two cameras are made, one behind the vehicle and one behind the worker. Both are handed
        // to the set-up and to the entry point, which need to tell them apart.
        var drivingCam = SceneBasics.MainCamera(vehicleAt + new Vector3(0, 5, -9), vehicleAt);
        drivingCam.GameObject.Name = "Driving Camera";
        drivingCam.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 22f;
        drivingCam.GameObject.AddComponent<ShowcaseOrbit>().Target = machine.Vehicle.Transform;
        var footCam = SceneBasics.MainCamera(worker.Root.Transform.Position + new Vector3(0, 3, -5), worker.Root.Transform.Position);
        footCam.GameObject.Name = "On Foot Camera";
        footCam.GameObject.AddComponent<ThirdPersonCamera>().target = worker.Root.Transform;

        // The button needs an action before the bomb exists, and BombSite.Build needs the finished
        // controls. The lambda captures this variable rather than its value, so it sees the
        // handler assigned further down; while it is null, as on every driving level, a press does
        // nothing.
        BombHandler? bomb = null;
        var ui = OnFootUi.Build(() => bomb?.MissionAlert());

        setup.currentMode = ModeType.TUNNEL_CONSTRUCTION;
        machine.Assign(setup);
        // Both fields hold the same driving camera object, so replace them together.
        setup.RCCCmara = drivingCam.GameObject;
        setup.rccCam = drivingCam.GameObject;
        setup.thirdPersonCam = footCam.GameObject;
        setup.thirdPerson = worker.Root;
        setup.thirdpersonUI = ui.Controls;
        var start = new GameObject("Vehicle Start");
        start.Transform.Position = vehicleAt + new Vector3(0, 0.4f, 0);
        start.Transform.EulerAngles = new Vector3(0, level.VehicleYaw, 0);
        // The loader's stand is added to the vehicle's start before the slots are made from these
        // positions. The ParkedLoader call also builds the loader itself and registers it with the
        // set-up.
        var positions = machine.StartAt(start.Transform);
        (positions.UsingExcavatorPosition, positions.ExcavatorPosition) = (true, ParkedLoader(level, setup));
        setup.Levels = played.Slots(TunnelLevels.LevelCount, positions);
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        variants.objBasic = machine.BasicKits;
        variants.objPro = machine.ProKits;

        // Missions and limits are indexed by level number, so a missing level still takes its
        // place, with an empty mission and a limit of 0. Leaving it out would shift the entries of
        // later levels.
        var missions = Enumerable.Range(0, TunnelLevels.LevelCount).Select(i => TunnelLevels.For(i)?.Mission ?? string.Empty).ToArray();
        var limits = Enumerable.Range(0, TunnelLevels.LevelCount).Select(i => TunnelLevels.For(i)?.TimeLimit ?? 0).ToArray();
        var flow = GameplayFlow.Build(played, setup, missions, limits, TunnelLevels.FailureHint);

        // On foot the level's controls are the walking ones; the driving ones come with the vehicle.
        var dialogs = flow.GameObject.GetComponent<GameDialogs>()!;
        dialogs.RccCanvas = ui.Controls;
        // Kept aside here and given to the entry point, since the dialogs have just been pointed
        // at the walking controls instead.
        var drivingControls = setup.RCCCanvas;
        setup.RCCObjs = [];

        // A world point worked out once from the vehicle's present place; it does not follow the
        // vehicle. The trigger, its marker and the end of the autopilot's walk share it, so they
        // agree on where the door is.
        var door = machine.Vehicle.Transform.TransformPoint(machine.Door);
        if (level.Boulder is { } boulder)
        {
            BoreBoulder(boulder);
            if (machine.Vehicle.GetComponentInChildren<DiggerHandler>() is { } breaker)
            {
                CutProgressUi.Build(breaker);
            }
        }

        // The charge spot decides the kind of level. Without one the worker needs a way into the
        // vehicle and a goal to drive to; with one, neither is built and the bomb handler is set
        // for the button and the autopilot.
        if (level.ChargeSpot is null)
        {
            EntryPoint(level, machine, door, worker, ui, footCam.GameObject, drivingCam.GameObject, drivingControls);
        }
        else
        {
            bomb = BombSite.Build(level, worker, ui);
        }

        var autopilot = flow.GameObject.AddComponent<OnFootAutopilot>();
        autopilot.startButton = flow.messagePanel?.GetComponentInChildren<Button>(includeInactive: true);
        autopilot.worker = worker.Movement;
        // The walk ends where the level's next action happens: two listed points give a path of
        // three, the last being the door on a driving level or the charge spot on a bomb level.
        autopilot.walk = [.. level.Walk.Select(Ground), .. level.ChargeSpot is null ? new[] { door } : [Ground(level.ChargeSpot.Value)]];
        autopilot.waypoints = [.. level.Drive.Select(Ground)];
        autopilot.cruiseSpeed = 28f;
        autopilot.bomb = bomb;
        autopilot.placeBomb = ui.PlaceBomb;
        autopilot.escape = [.. level.Escape.Select(Ground)];
    }

    /// <summary>The site's wheel loader, parked in the yard: brakes on, engine off, its arm left alone
    /// (its sticks would be the driven machine's). Returns its stand for the set-up's placement.</summary>
    private static Transform ParkedLoader(TunnelLevel level, ExcavatorManager setup)
    {
        // Placed 0.4 above the ground, and the stand below copies the vehicle's position, so the
        // set-up is given the same height and heading as the model was built with.
        var loader = WheelLoaderModel.Build(Ground(level.LoaderAt) + new Vector3(0, 0.4f, 0), level.LoaderYaw, Palette.LoaderOrange);
        loader.Vehicle.CanControl = false;
        loader.Vehicle.KillEngine();
        loader.Arm.Enabled = false;
        setup.loader6 = loader.Vehicle.GameObject;
        var stand = new GameObject("Loader Stand");
        stand.Transform.Position = loader.Vehicle.Transform.Position;
        stand.Transform.EulerAngles = new Vector3(0, level.LoaderYaw, 0);
        return stand.Transform;
    }

    /// <summary>The trigger at the vehicle's door where the worker climbs in, and the goal it shows.</summary>
    private static void EntryPoint(TunnelLevel level, TunnelMachine machine, Vector3 door, WorkerModel.Parts worker, OnFootUi.Parts ui,
        GameObject footCam, GameObject drivingCam, GameObject? drivingControls)
    {
        // The goal faces along the last leg of the drive. With fewer than two points there is no
        // leg to take a direction from, so the yaw falls back to 0.
        var goalYaw = level.Drive.Length >= 2 ? DriveCourse.Yaw(level.Drive[^2], level.Drive[^1]) : 0;

        // Where the entry point shows no destination, the goal is in sight from the start.
        var shownByEntry = PlayerEnterPoint.DestinationSlot(machine.EntryPointName, level.Level) is not null;
        var goal = GoalBay.Build("Goal", Ground(level.Goal), goalYaw, hidden: shownByEntry);
        var entry = new GameObject(machine.EntryPointName);
        // The trigger box is 2 high and centred 1 above the door point, so it reaches from that
        // point up past the worker's body.
        entry.Transform.Position = door + new Vector3(0, 1, 0);
        var trigger = entry.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.6f, 2, 1.6f);
        trigger.IsTrigger = true;
        var point = entry.AddComponent<PlayerEnterPoint>();
        point.thirdPerson = worker.Root;
        point.thirdpersonUI = ui.Controls;
        point.thirdPersonCam = footCam;
        point.rccCam = drivingCam;
        point.RCCCanvas = drivingControls;
        point.car = machine.Vehicle.GameObject;
        point.cameraConfig = machine.Vehicle.CameraConfig;

        // Whichever destination the entry point picks for this level, it is this level's goal.
        point.checkPoint0 = point.checkPoint2 = point.checkPoint3 = point.checkPoint4 = goal;
        // The entry object stands 1 above the door, so the marker's world position is set again
        // after it is parented; that last assignment is what keeps the ring 0.03 above the door
        // point.
        new Part("Door Marker")
        {
            At = door + new Vector3(0, 0.03f, 0),
            Children = { new Cylinder("Door Ring", Vector3.Zero, 0.8f, 0.03f, Palette.BeaconAmber, 18) { Emission = Palette.BeaconAmber } },
        }.Build(entry.Transform).Transform.Position = door + new Vector3(0, 0.03f, 0);
    }

    /// <summary>A boulder wedged in a half-built lining ring, too big to pass: the breaker must split it.</summary>
    private static void BoreBoulder(Vector2 at)
    {
        // Half the width of the opening. Each side block is as wide as what remains to the bore
        // wall, and its centre lies at gap plus half that width, so its inner face falls at 2.3
        // either side of the middle and its outer face at the wall.
        const float gap = 2.3f;
        var side = TunnelLevels.BoreHalfWidth - gap;
        foreach (var x in new[] { -1f, 1f })
        {
            new Block(x < 0 ? "Lining Ring L" : "Lining Ring R", new Vector3(x * (gap + (side / 2)), TunnelScenery.BoreHeight / 2, at.Y),
                new Vector3(side, TunnelScenery.BoreHeight, 1.2f), Palette.Concrete)
            { Solid = true }.Build();
        }

        // The stone is gap * 2, or 4.6, wide, which fills the opening between the two blocks
        // exactly. Keep its width tied to gap, or a way past it opens up.
        var stone = CutStoneModel.Build("Bore Boulder", Ground(at), 0, new Vector3(gap * 2, 4.4f, 2.4f), 31);
        GoalArrow.Over(stone.GetComponent<Collider>()!, 5.6f);
    }

    /// <summary>
    /// The flat point's Y becomes world Z and the height is 0, so (3, 40) turns into (3, 0, 40).
    /// Callers add their own lift.
    /// </summary>
    private static Vector3 Ground(Vector2 at) => new(at.X, 0, at.Y);
}
