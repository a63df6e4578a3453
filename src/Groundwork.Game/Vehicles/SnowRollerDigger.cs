using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Vehicles;

/// <summary>The snow roller's drum: spins, and in the snow-clearing levels tells the terrain
/// component that its blade is in the snow.</summary>
public class SnowRollerDigger : Component
{
    public const float SpinRate = 500f;

    private static readonly int[] StillScenes = [SceneTable.FirstGameplayIndex, SceneTable.FirstGameplayIndex + 1];
    private static readonly int[] CityLevels = [3, 10, 16];
    private const int OtherLevel = 14;

    public GameObject? snowObj;
    public bool isCity;

    /// <summary>Whether the drum clears snow in this scene and level.</summary>
    public bool Clears
    {
        get
        {
            var level = GlobalScripts.CurrLevelIndex;
            return isCity ? Array.IndexOf(CityLevels, level) >= 0 : level == OtherLevel;
        }
    }

    /// <summary>Whether the drum turns in this scene and level.</summary>
    public static bool Spins =>
        GlobalScripts.CurrLevelIndex != OtherLevel && Array.IndexOf(StillScenes, SceneManager.GetActiveScene().BuildIndex) < 0;

    protected override void Update()
    {
        if (Spins)
        {
            Transform.Rotate(new System.Numerics.Vector3(SpinRate * Time.DeltaTime, 0, 0));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Digger.TerrainTag || !Clears)
        {
            return;
        }

        GlobalScripts.SnowRollerDiggerInGround = true;
        if (snowObj?.GetComponent<RaiseLowerTerrain>() is { } terrain)
        {
            terrain.Diggerposition = Transform;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == Digger.TerrainTag && Clears)
        {
            GlobalScripts.SnowRollerDiggerInGround = false;
        }
    }
}
