using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Level.Goals;

/// <summary>Marked spots of ground that have to be dug or scraped down: each marker hides once the
/// ground under it is low enough, and the last one completes the mission.</summary>
public class GroundClearedGoal : Component
{
    public Terrain? terrain;

    /// <summary>The markers standing on the spots to clear.</summary>
    public GameObject?[] spots = [];

    /// <summary>How far (metres) the ground has to come down at every spot.</summary>
    public float depth = 0.12f;

    private float[] startHeights = [];
    private bool done;

    public int Cleared { get; private set; }

    protected override void Start() => startHeights = spots.Select(s => s is null ? 0 : HeightAt(s)).ToArray();

    protected override void Update()
    {
        if (done || terrain is null)
        {
            return;
        }

        Cleared = 0;
        for (var i = 0; i < spots.Length; i++)
        {
            if (spots[i] is not { } spot)
            {
                continue;
            }

            if (!spot.ActiveSelf || startHeights[i] - HeightAt(spot) >= depth)
            {
                spot.SetActive(false);
                Cleared++;
            }
        }

        if (Cleared < spots.Count(s => s is not null))
        {
            return;
        }

        done = true;
        GameObject.FindWithTag(ExcavatorManager.ManagerTag)?.GetComponent<ExcavatorManager>()?.LevelSuccess();
        ObjectiveHandler.instance?.EnemyKilled();
    }

    private float HeightAt(GameObject spot) => terrain?.SampleHeight(spot.Transform.Position) ?? 0;
}
