using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The place beside a vehicle where the worker on foot climbs in: the on-foot controls and camera
/// give way to the driving ones, the vehicle becomes the player's, and the level's destination
/// appears.
/// </summary>
public class PlayerEnterPoint : Component
{
    public const string DumperPoint = "CarEnterPointDumper";
    public const string DiggerPoint = "CarEnterPointDigger";

    /// <summary>The level in which the worker stays on foot (the bomb level).</summary>
    public const int OnFootLevel = 1;

    public const float FollowDistance = 7.3f;
    public const float FollowHeight = 4.48f;

    public GameObject? thirdPerson;
    public GameObject? thirdpersonUI;
    public GameObject? thirdPersonCam;
    public GameObject? rccCam;
    public GameObject? RCCCanvas;
    public GameObject? car;
    public VehicleCameraConfig? cameraConfig;
    public GameObject? checkPoint0;
    public GameObject? checkPoint2;
    public GameObject? checkPoint3;
    public GameObject? checkPoint4;

    protected override void Start()
    {
        if (GlobalScripts.CurrLevelIndex == OnFootLevel)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != StoneNames.Worker)
        {
            return;
        }

        thirdpersonUI?.SetActive(false);
        thirdPerson?.SetActive(false);
        rccCam?.SetActive(true);
        RCCCanvas?.SetActive(true);
        VehicleCommands.PointCameraAt(rccCam, car);
        if (cameraConfig is not null)
        {
            cameraConfig.Distance = FollowDistance;
            cameraConfig.Height = FollowHeight;
        }

        Destination(Name, GlobalScripts.CurrLevelIndex)?.SetActive(true);
        thirdPersonCam?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The destination this entry point shows in a level, or null for none.</summary>
    public GameObject? Destination(string pointName, int level) => DestinationSlot(pointName, level) switch
    {
        0 => checkPoint0,
        2 => checkPoint2,
        3 => checkPoint3,
        4 => checkPoint4,
        _ => null,
    };

    /// <summary>Which of the checkpoints (0, 2, 3 or 4) an entry point of this name shows in a level, or null for none.</summary>
    public static int? DestinationSlot(string pointName, int level) => (pointName, level) switch
    {
        (DumperPoint, 3) => 0,
        (DumperPoint, 4) => 2,
        (DumperPoint, 8) => 3,
        (DumperPoint, 9) => 4,
        (DumperPoint, _) => null,
        (DiggerPoint, 5) => 0,
        (DiggerPoint, 7) => 2,
        (DiggerPoint, _) => null,
        (_, 0) => 0,
        (_, 2) => 2,
        _ => null,
    };
}
