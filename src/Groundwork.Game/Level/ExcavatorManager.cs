/*
 * Prepares a level in two stages: Awake resets the shared currentplayer, reads the level index and
 * switches three vehicles off, then Start looks up the LevelSetup for the mode and level and hands
 * it to SetUp. SetUp picks the player's vehicle, activates and tunes it, enters a control mode and
 * only then moves vehicles to their points. A setup with a delayed vehicle also starts a coroutine
 * that finishes the job after the cut-scene. Scene references may be null, and steps on a missing
 * object are skipped.
 */
using System.Collections;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level;

/// <summary>Sets a gameplay scene up for the level being played: switches on and places the level's
/// vehicles, points the driving camera at the player's one, selects the control mode, and brings in
/// the vehicle of a cut-scene level once the cut-scene has run.</summary>
public partial class ExcavatorManager : Component
{
    public const string ManagerTag = "ExcavatorManager";

    /// <summary>The touch hint is shown this long at the start of a level.</summary>
    public const float TouchHintSeconds = 6f;

    /// <summary>A delayed vehicle is held still this long after it appears, then handed to physics.</summary>
    public const float ReleaseDelay = 3f;

    /// <summary>The player's vehicle of the scene.</summary>
    public static GameObject? currentplayer;

    public ModeType currentMode = ModeType.CITY;
    /// <summary>
    /// Indexed by Currlevel; an empty slot or an index past the end leaves the vehicles where the
    /// scene put them.
    /// </summary>
    public Positions?[] Levels = [];
    public int Currlevel;

    public GameObject? RCCCmara;
    public GameObject? RCCCanvas;
    public GameObject? ElevatorControls;
    public GameObject? MiniMap;

    public GameObject? Excavator;
    public GameObject? truck;
    public GameObject? Loader;
    public GameObject? loader6;
    public GameObject? dumper;
    public GameObject? cutter;
    public GameObject? forkLifter;
    public GameObject? snowRoller;
    public GameObject? digger;
    public GameObject? loader1;
    public GameObject? dumper1;
    public GameObject? fireBrigade;

    public GameObject?[] RCCObjs = [];
    public GameObject?[] ExcavatorObjs = [];
    public GameObject?[] TruckObjs = [];
    public GameObject?[] LoaderObjs = [];
    public GameObject? DumperObjs;
    public GameObject? DumperObjs1;
    public GameObject? DumperObjs2;
    public GameObject? DumperObjs12;

    public GameObject? RCCUIbtn;
    public GameObject? ForkLifterUI;
    public GameObject? TuchText;
    public GameObject? settingsPanel;
    /// <summary>
    /// Indexed by the camera number passed to WaitForVehicleToActive, not by Currlevel.
    /// </summary>
    public GameObject?[] listOfCutSceneCam = [];
    public GameObject?[] listOfPositionLevels = [];
    public GameObject? thirdPerson;
    public GameObject? thirdPersonCam;
    public GameObject? rccCam;
    public GameObject? thirdpersonUI;
    public GameObject? joystickHandGesture;

    public float Yvalue;
    public bool firstime = true;

    protected override void Awake()
    {
        // Static, so it would otherwise still hold the vehicle of the scene before.
        currentplayer = null;
        // Must come before the group lookup below and before Start, which both use it as an index;
        // a value set beforehand on the component is overwritten.
        Currlevel = GlobalScripts.CurrLevelIndex;
        ShowLevelCaption();
        firstime = true;
        Excavator?.SetActive(false);
        truck?.SetActive(false);
        Loader?.SetActive(false);
        if (currentMode == ModeType.FOLK_LIFTER && At(listOfPositionLevels, Currlevel) is { } group)
        {
            group.SetActive(true);
        }
    }

    protected override void Start()
    {
        // Without a setup for this mode and level no vehicle is activated, tuned or placed here;
        // at most the minimap gets its target.
        if (LevelSetupTable.For(currentMode, Currlevel) is { } setup)
        {
            SetUp(setup);
        }
        else if (LevelSetupTable.MinimapAlways(currentMode))
        {
            VehiclePackage.SetMinimapTarget(MiniMap, currentplayer);
        }

        StartCoroutine(HideTouchHint());
    }

    private void SetUp(LevelSetup setup)
    {
        var player = Vehicle(setup.Player);
        if (setup.OnFoot)
        {
            StartOnFoot(setup, player);
        }
        else
        {
            currentplayer = player;
            // Other start kinds leave the vehicle's active state as it is, unless an extra in
            // Activate switches it on.
            if (setup.Start is PlayerStart.Activate or PlayerStart.ActivateControlOff)
            {
                player?.SetActive(true);
            }

            Activate(setup);
            if (setup.PointCamera)
            {
                VehiclePackage.PointCameraAt(RCCCmara, player);
            }

            Configure(setup, player);
            // Runs after Configure so that control ends up off even when the extras have just
            // turned it on for the same vehicle.
            if (setup.Start == PlayerStart.ActivateControlOff)
            {
                VehiclePackage.SetCanControl(player, false);
            }

            EnterMode(setup.Mode);
        }

        // Comes after both branches, so an on-foot level's vehicle is moved to its point as well.
        Place(setup);
        if (setup.MinimapAtStart)
        {
            VehiclePackage.SetMinimapTarget(MiniMap, currentplayer);
        }

        if (setup.ForkLifterUIAfterMinimap)
        {
            ForkLifterUI?.SetActive(true);
        }

        if (setup.Delayed is { } delayed)
        {
            var camera = delayed.Camera;
            // The method carries on at once; the vehicle's arrival is spread over later frames by
            // the coroutine.
            StartCoroutine(WaitForVehicleToActive(Vehicle(delayed.Vehicle), delayed.CutSceneCamera, delayed.Delay,
                delayed.SpeedLimit, camera.Distance, camera.Height, camera.Pitch));
        }
    }

    /// <summary>Tunnel levels: the player walks to the vehicle first.</summary>
    private void StartOnFoot(LevelSetup setup, GameObject? vehicle)
    {
        thirdpersonUI?.SetActive(true);
        vehicle?.SetActive(true);
        rccCam?.SetActive(false);
        RCCCanvas?.SetActive(false);
        thirdPerson?.SetActive(true);
        thirdPersonCam?.SetActive(true);
        EnterMode(setup.Mode);
        // Set only after the mode is entered, whereas the driving branch sets it first; code run
        // by EnterMode therefore does not yet see this vehicle here.
        currentplayer = vehicle;
        // Repeats the activation above, so the vehicle's own active flag is on whatever entering
        // the mode did to it.
        vehicle?.SetActive(true);
        Configure(setup, vehicle);
    }

    private void Activate(LevelSetup setup)
    {
        if (setup.Has(SetupExtras.ActivateElevatorControls))
        {
            ElevatorControls?.SetActive(true);
        }

        if (setup.Has(SetupExtras.ActivateTruck))
        {
            truck?.SetActive(true);
        }

        if (setup.Has(SetupExtras.ActivateExcavator))
        {
            Excavator?.SetActive(true);
        }

        if (setup.Has(SetupExtras.ForkLifterUI))
        {
            ForkLifterUI?.SetActive(true);
        }
    }

    /// <summary>
    /// A null speed limit, brake torque or camera means the existing setting is kept. The truck and
    /// excavator extras act on those two fields, whichever vehicle is the player's.
    /// </summary>
    private void Configure(LevelSetup setup, GameObject? player)
    {
        if (setup.SpeedLimit is { } speed)
        {
            VehiclePackage.SetSpeedLimit(player, speed);
        }

        if (setup.BrakeTorque is { } brake)
        {
            VehiclePackage.SetBrakeTorque(player, brake);
        }

        if (setup.Camera is { } camera)
        {
            // The camera settings are split: distance and height are set through the vehicle, the
            // pitch through the camera object.
            VehiclePackage.SetFollow(player, camera.Distance, camera.Height);
            VehiclePackage.SetPitch(RCCCmara, camera.Pitch);
        }

        if (setup.Has(SetupExtras.TruckEngineSilent))
        {
            VehiclePackage.SetEngineVolume(truck, 0);
        }

        if (setup.Has(SetupExtras.TruckEngineToggle))
        {
            VehiclePackage.ToggleEngine(truck);
        }

        if (setup.Has(SetupExtras.TruckControlOff))
        {
            VehiclePackage.SetCanControl(truck, false);
        }

        if (setup.Has(SetupExtras.ExcavatorControlOff))
        {
            VehiclePackage.SetCanControl(Excavator, false);
        }

        // Tested after the off flag, so on wins if a setup carries both.
        if (setup.Has(SetupExtras.ExcavatorControlOn))
        {
            VehiclePackage.SetCanControl(Excavator, true);
        }

        // Hides the second child of the vehicle's first child; the counts are checked first, so a
        // vehicle with fewer children is left alone.
        if (setup.Has(SetupExtras.HidePlayerPart) && player is { Transform.ChildCount: > 0 } && player.Transform.GetChild(0) is { ChildCount: > 1 } holder)
        {
            holder.GetChild(1).GameObject.SetActive(false);
        }

        if (setup.Has(SetupExtras.DumperLoadGroup))
        {
            ActivateLoadGroup(player);
        }

        if (setup.Has(SetupExtras.HideRccButton))
        {
            RCCUIbtn?.SetActive(false);
        }
    }

    /// <summary>The dumper's load for the chosen variant, loose so it can tip out.</summary>
    private void ActivateLoadGroup(GameObject? player)
    {
        var pro = StoredKeys.Read(StoredKeys.isPro) != 0;
        // The null test keeps a missing player from matching a missing dumper1. For example,
        // dumper1 with a non-zero isPro gets DumperObjs12, and another vehicle with isPro at 0
        // gets DumperObjs.
        var group = player == dumper1 && dumper1 is not null ? (pro ? DumperObjs12 : DumperObjs2) : (pro ? DumperObjs1 : DumperObjs);
        if (group is null)
        {
            return;
        }

        group.SetActive(true);
        // Only the first three children are treated as holders of loose pieces: in a group of
        // five, the pieces under children 0 to 2 are released and the rest stay as they are.
        for (var i = 0; i < Math.Min(3, group.Transform.ChildCount); i++)
        {
            foreach (var piece in group.Transform.GetChild(i).Children)
            {
                VehiclePackage.Unconstrain(piece.GameObject);
            }
        }
    }

    private void Place(LevelSetup setup)
    {
        var record = At(Levels, Currlevel);
        if (record is null)
        {
            return;
        }

        // A chain is a list of alternatives in order of preference: the first placement whose
        // point the level record uses is taken and the later ones are ignored.
        foreach (var chain in setup.Placements)
        {
            foreach (var placement in chain)
            {
                if (!record.Uses(placement.Point))
                {
                    continue;
                }

                if (record.PointFor(placement.Point) is { } point && Vehicle(placement.Vehicle) is { } vehicle)
                {
                    vehicle.Transform.Position = point.Position;
                    vehicle.Transform.Rotation = point.Rotation;
                }

                // Ends the chain even if the point or the vehicle was null, so a used but
                // unresolved placement does not fall through to the next one.
                break;
            }
        }
    }

    private void EnterMode(ControlMode mode)
    {
        switch (mode)
        {
            case ControlMode.Driving:
                OnRcc();
                break;
            case ControlMode.Arm:
                OnExcavator();
                break;
            case ControlMode.Tipper:
                OnTruck();
                break;
            case ControlMode.Loader:
                OnLoader();
                break;
        }
    }

    /// <summary>
    /// The speed limit and follow settings go to currentplayer, as it stands once the wait is over,
    /// while activation, control, the minimap and the release go to obj. A currentIndex outside the
    /// camera list just switches no camera off.
    /// </summary>
    public IEnumerator WaitForVehicleToActive(GameObject? obj, int currentIndex, float time, float maxSpeed, float distance, float height, float angle)
    {
        yield return new WaitForSeconds(time);
        At(listOfCutSceneCam, currentIndex)?.SetActive(false);
        obj?.SetActive(true);
        VehiclePackage.SetSpeedLimit(currentplayer, maxSpeed);
        VehiclePackage.SetFollow(currentplayer, distance, height);
        VehiclePackage.SetPitch(RCCCmara, angle);
        VehiclePackage.SetCanControl(obj, true);
        VehiclePackage.SetMinimapTarget(MiniMap, obj);
        // Counted from the vehicle's appearance: with a time of 10 the body is released about 13
        // seconds after the coroutine starts.
        yield return new WaitForSeconds(ReleaseDelay);
        VehiclePackage.ReleaseBody(obj);
    }

    private IEnumerator HideTouchHint()
    {
        yield return new WaitForSeconds(TouchHintSeconds);
        TuchText?.SetActive(false);
    }

    /// <summary>
    /// Gives null both for a value not listed and for a field left unassigned; callers treat the
    /// two alike and skip the vehicle.
    /// </summary>
    private GameObject? Vehicle(SetupVehicle vehicle) => vehicle switch
    {
        SetupVehicle.Excavator => Excavator,
        SetupVehicle.truck => truck,
        SetupVehicle.Loader => Loader,
        SetupVehicle.loader6 => loader6,
        SetupVehicle.dumper => dumper,
        SetupVehicle.cutter => cutter,
        SetupVehicle.forkLifter => forkLifter,
        SetupVehicle.snowRoller => snowRoller,
        SetupVehicle.digger => digger,
        SetupVehicle.loader1 => loader1,
        SetupVehicle.dumper1 => dumper1,
        SetupVehicle.fireBrigade => fireBrigade,
        _ => null,
    };

    /// <summary>
    /// Folds a bad index and an empty slot into one null result: with five items, both -1 and 5
    /// give null instead of throwing.
    /// </summary>
    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
