using System.Collections;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Goals;

/// <summary>The goal area of a parking mission. Once vehicles have stayed in it long enough and a
/// qualifying vehicle is inside, it completes the mission: the vehicle stops a second later and the
/// success follows. Every collider staying inside spends the hold value in every physics step.</summary>
public class Checkpoint : Component
{
    /// <summary>The off-road level whose goal only the special body completes.</summary>
    public const int SpecialGoalLevel = 12;

    public const float CompletionDelay = 1f;

    public float timeToStay = 0.5f;
    public bool CheckOneTime = true;
    public bool isStayIssue = true;
    public GameObject? temp;
    public GameManager1? gameManager;

    protected override void Start()
    {
        temp = GameObject.FindWithTag(ExcavatorManager.ManagerTag);
        gameManager = GameObject.FindObjectOfType<GameManager1>();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isStayIssue)
        {
            if (timeToStay >= 0)
            {
                timeToStay -= 0.5f * Time.DeltaTime;
            }

            if (timeToStay > 0)
            {
                return;
            }
        }

        if (!GoalQualifiers.CompletesCheckpoint(other.GameObject) || !CheckOneTime)
        {
            return;
        }

        var special = LevelContext.IsStoredMode(ModeType.OFF_ROAD) && GlobalScripts.CurrLevelIndex == SpecialGoalLevel;
        if (special)
        {
            if (other.GameObject.Name != GoalQualifiers.SpecialGoalBody)
            {
                return;
            }
        }
        else if (VehicleCommands.HasController(temp))
        {
            VehicleCommands.SetCanControl(temp, false);
        }

        CheckOneTime = false;
        StartCoroutine(Complete(CompletionDelay));
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(false);
        }
    }

    private IEnumerator Complete(float delay)
    {
        yield return new WaitForSeconds(delay);
        temp?.GetComponent<ExcavatorManager>()?.LevelSuccess();
        ObjectiveHandler.instance?.EnemyKilled();
    }
}
