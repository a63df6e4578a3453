/*
 * Moves a forklift to this zone's position and rotation behind a screen fade and sets the limits
 * of its fork for the level being played. A trigger entry by a lifter-tagged collider picks the
 * preset from that collider's name, then either writes the final limits at once or starts a
 * coroutine that fades, moves the vehicle, holds its body still and releases it. The limits go to
 * the controller found on that entry, while the objects to move and hide come from the public
 * fields; a missing one only skips its own step.
 */
using System.Collections;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Goals;

/// <summary>A reposition zone between forklift stages: fades out, carries the forklift onto the
/// zone's point with the fork preset for the next task, and fades back in. The zone named
/// "FinalPos" only sets the fork range for the last task.</summary>
public class ResetVehicleData : Component
{
    public const string FinalZoneName = "FinalPos";
    public const string FadeParameter = "fadeOut";
    public const float FadeOutSeconds = 1f;
    public const float SettleSeconds = 0.3f;

    public GameObject? vehicleObj;
    public GameObject? lifterObj;
    public GameObject? parkingObj;
    public Rigidbody? rb;
    public ForkLiftController? liftController;
    public GameDialogs? gameDialogs;

    /// <summary>
    /// No level is in both sets, so the order in which GroupHeight tests them does not affect the
    /// result.
    /// </summary>
    private static readonly HashSet<int> LowGroupLevels = [3, 6, 9, 17, 24];
    private static readonly HashSet<int> HighGroupLevels = [7, 12, 20, 27];

    /// <summary>Fork presets of one forklift kind.</summary>
    public readonly record struct ForkPreset(float Upper, float LowGroup, float HighGroup, float FinalLower, float FinalUpper);

    public static readonly ForkPreset Basic = new(0.08f, -0.223f, -0.1269f, -0.223f, 0.08f);
    public static readonly ForkPreset Pro = new(0.07f, -0.0297f, -0.002f, -0.134f, 0.08f);

    /// <summary>
    /// Only an exact match with the basic name gives Basic; any other name falls through to Pro.
    /// </summary>
    public static ForkPreset PresetFor(string vehicleName) => vehicleName == ForkLiftController.BasicName ? Basic : Pro;

    /// <summary>Fork height and lower limit a zone presets on <paramref name="level"/>, if any.</summary>
    public static float? GroupHeight(ForkPreset preset, int level) =>
        LowGroupLevels.Contains(level) ? preset.LowGroup : HighGroupLevels.Contains(level) ? preset.HighGroup : null;

    protected override void Awake() => gameDialogs ??= GameObject.FindObjectOfType<GameDialogs>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ForkNames.LifterTag))
        {
            return;
        }

        liftController = GameObject.FindObjectOfType<ForkLiftController>();
        if (VehicleSystem.For(Engine).ActiveCamera is { } camera)
        {
            camera.CameraMode = DrivingCameraMode.Wheel;
        }

        var preset = PresetFor(other.GameObject.Name);
        // This branch leaves the zone's collider on, so each new entry writes the same limits
        // again.
        if (GameObject.Name == FinalZoneName)
        {
            if (liftController is not null)
            {
                liftController.minValue = preset.FinalLower;
                liftController.maxValue = preset.FinalUpper;
            }

            return;
        }

        parkingObj?.SetActive(false);
        StartCoroutine(Reposition(preset));
    }

    private IEnumerator Reposition(ForkPreset preset)
    {
        Fade(true);
        // The jump waits until the fade has had its second to run.
        yield return new WaitForSeconds(FadeOutSeconds);

        if (liftController is not null)
        {
            liftController.maxValue = preset.Upper;
        }

        if (vehicleObj is not null)
        {
            vehicleObj.Transform.Position = Transform.Position;
            vehicleObj.Transform.Rotation = Transform.Rotation;
        }

        // The body is looked up two parents above the lifter object; if either parent is absent,
        // rb is null and the freeze below is skipped.
        rb = lifterObj?.Transform.Parent?.Parent?.GameObject.GetComponent<Rigidbody>();
        // Basic on level 7 gives -0.1269 for both the fork's local height and its lower limit;
        // level 5 is in neither set, so both stay as they were.
        if (GroupHeight(preset, LevelContext.Level) is { } height && liftController is not null)
        {
            if (liftController.lifter is { } fork)
            {
                fork.Transform.LocalPosition = fork.Transform.LocalPosition with { Y = height };
            }

            liftController.minValue = height;
        }

        // Kinematic while the picture returns, so physics forces cannot push the vehicle off the
        // pose just set.
        if (rb is not null)
        {
            rb.IsKinematic = true;
        }

        // With its collider off the zone cannot be triggered again, so driving back through it
        // does not repeat the move.
        if (GetComponent<Collider>() is { } zone)
        {
            zone.Enabled = false;
        }

        Fade(false);
        yield return new WaitForSeconds(SettleSeconds);
        if (rb is not null)
        {
            rb.IsKinematic = false;
        }
    }

    private void Fade(bool fadeOut) => gameDialogs?.lifter_fadeOut_Anim?.SetBool(FadeParameter, fadeOut);
}
