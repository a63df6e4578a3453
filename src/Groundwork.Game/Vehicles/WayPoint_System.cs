/*
 * Turns physics contacts on a vehicle into a one-time wreck. Trigger and collision callbacks both
 * lead wall contacts to Crash, which uses checkwall as its latch: the first call clears it and
 * later ones return at once. Crash blackens the materials in Objs, and Start writes the objcolor
 * values into those same materials, on one level only. Waypoint triggers separately switch on an
 * animation on certain levels.
 */
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>Watches a vehicle for crashes: hitting a wall burns it out and fails the level once;
/// any other knock just clanks.</summary>
public class WayPoint_System : Component
{
    public const string WallTag = "Wall";
    public const string WaypointTag = "waypoint";
    public const float FailDelay = 3f;

    /// <summary>What a player wrecked on a barrier in the first seconds should do instead.</summary>
    public const string BarrierAdvice = "One knock on a barrier wrecks it: slow down and aim for the middle of each gap.";

    private static readonly int[] AnimatedWaypointLevels = [10, 19];
    private const int RepaintLevel = 5;

    public List<GameObject?> Particals = [];
    public List<Material?> Objs = [];
    public List<Color> objcolor = [];
    public Color black = new(0.08f, 0.08f, 0.09f);
    public AudioSource? audiosource1;
    public AudioClip? explotion;
    public AudioClip? metal;
    /// <summary>
    /// True while a crash can still happen; setting it to false beforehand makes walls harmless.
    /// </summary>
    public bool checkwall = true;

    protected override void Start()
    {
        if (GlobalScripts.CurrLevelIndex != RepaintLevel)
        {
            return;
        }

        // Colours pair with materials by index, and the shorter list sets the limit: three
        // materials with two colours leave the third untouched.
        for (var i = 0; i < Math.Min(Objs.Count, objcolor.Count); i++)
        {
            if (Objs[i] is { } material)
            {
                material.Color = objcolor[i];
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The child counts are checked before indexing, since the animation sits on the fourth
        // child of this object's second child.
        if (other.GameObject.Tag == WaypointTag && Array.IndexOf(AnimatedWaypointLevels, GlobalScripts.CurrLevelIndex) >= 0
            && Transform.ChildCount > 1 && Transform.GetChild(1) is { ChildCount: > 3 } holder
            && holder.GetChild(3).GameObject.GetComponent<Animation>() is { } animation)
        {
            animation.Enabled = true;
        }

        if (other.GameObject.Tag == WallTag)
        {
            Crash();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == WallTag)
        {
            Crash();
            // Returning here keeps wall hits from clanking, even after the wreck.
            return;
        }

        audiosource1?.PlayOneShot(metal);
    }

    private void Crash()
    {
        if (!checkwall)
        {
            return;
        }

        // Cleared before any effect runs, so a wall reporting both a trigger and a collision fails
        // the level once.
        checkwall = false;
        foreach (var effect in Particals)
        {
            effect?.SetActive(true);
        }

        foreach (var material in Objs)
        {
            if (material is not null)
            {
                material.Color = black;
            }
        }

        audiosource1?.PlayOneShot(explotion);
        if (GetComponentInChildren<VehicleController>(includeInactive: true) is { } vehicle)
        {
            vehicle.CanControl = false;
            vehicle.KillOrStartEngine();
        }

        Level.Flow.FailureAdvice.Note(Engine, BarrierAdvice);
        GameManager1.instance?.OnFailAfter(FailDelay);
    }
}
