using System.Collections;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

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
    public static ref GameObject? currentplayer => ref Run.currentplayer;

    public ModeType currentMode = ModeType.CITY;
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
    public GameObject? paver;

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
    public GameObject?[] listOfCutSceneCam = [];
    public GameObject?[] listOfPositionLevels = [];
    public GameObject? thirdPerson;
    public GameObject? thirdPersonCam;
    public GameObject? rccCam;
    public GameObject? thirdpersonUI;
    public GameObject? joystickHandGesture;

    public float Yvalue;

    private DelayedActivation? pendingActivation;
    private Coroutine? activation;
    public bool firstime = true;

    protected override void Awake()
    {
        currentplayer = null;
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
        if (LevelSetupTable.For(currentMode, Currlevel) is { } setup)
        {
            SetUp(setup);
        }
        else if (LevelSetupTable.MinimapAlways(currentMode))
        {
            VehicleCommands.SetMinimapTarget(MiniMap, currentplayer);
        }

        StartCoroutine(HideTouchHint());
    }

    public IEnumerator WaitForVehicleToActive(GameObject? obj, int currentIndex, float time, float maxSpeed, float distance, float height, float angle)
    {
        yield return new WaitForSeconds(time);
        At(listOfCutSceneCam, currentIndex)?.SetActive(false);
        obj?.SetActive(true);
        VehicleCommands.SetSpeedLimit(currentplayer, maxSpeed);
        VehicleCommands.SetFollow(currentplayer, distance, height);
        VehicleCommands.SetPitch(RCCCmara, angle);
        VehicleCommands.SetCanControl(obj, true);
        VehicleCommands.SetMinimapTarget(MiniMap, obj);
        yield return new WaitForSeconds(ReleaseDelay);
        VehicleCommands.ReleaseBody(obj);
    }

    private IEnumerator HideTouchHint()
    {
        yield return new WaitForSeconds(TouchHintSeconds);
        TuchText?.SetActive(false);
    }

    /// <summary>The scene's object for a vehicle of the tables, or null where the scene has none.</summary>
    public GameObject? Vehicle(SetupVehicle vehicle) => vehicle switch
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
        SetupVehicle.paver => paver,
        _ => null,
    };

    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public GameObject? currentplayer;
    }
}
