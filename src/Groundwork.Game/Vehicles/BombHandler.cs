using System.Collections;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The charge the worker carries in the bomb level: at the marked spot the prompt offers to place
/// it; placed, it drops, a ten-second bar runs down and the rock is blasted. Out of the blast area
/// the worker dodges and the level is won; inside it the worker is caught and the level fails.
/// </summary>
public class BombHandler : Component
{
    /// <summary>The level of the scene that is played on foot with the charge.</summary>
    public const int BombLevel = 1;

    public const float EscapeSeconds = 10f;
    public const float PlaceDelay = 1f;
    public const float ResultDelay = 4f;

    public const string PlaceBombParameter = "PlaceBomb";
    public const string DodgingParameter = "Dodging";
    public const string DeadParameter = "isDead";

    public GameObject? bombArea;
    public GameObject? bombPlacement;
    public GameObject? Stones;
    public GameObject? stonetoHide;
    public GameObject? bombObj;
    public GameObject? bombParticles;
    public GameObject? messagePanel;
    public Image? progressImage;
    public float timeToEscape = EscapeSeconds;
    public bool isEscaped;
    public Animator? animator;

    /// <summary>Where the charge is in its life, for the on-screen controls and the autopilot.</summary>
    public BombStage Stage { get; private set; } = BombStage.Carrying;

    private static bool IsBombLevel => GlobalScripts.CurrLevelIndex == BombLevel;

    protected override void OnEnable() => animator = GetComponentInChildren<Animator>(includeInactive: true);

    protected override void Start()
    {
        if (IsBombLevel)
        {
            bombObj?.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.GameObject.Name;
        if (name == StoneNames.BombPlacement && IsBombLevel)
        {
            bombArea?.SetActive(true);
            bombPlacement?.SetActive(false);
            messagePanel?.SetActive(true);
            if (Stage == BombStage.Carrying)
            {
                Stage = BombStage.AtSpot;
            }
        }
        else if (name == StoneNames.BombArea)
        {
            isEscaped = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == StoneNames.BombArea)
        {
            isEscaped = true;
        }
    }

    /// <summary>Places the charge and starts the countdown (the prompt's PLACE BOMB control).</summary>
    public void MissionAlert()
    {
        messagePanel?.SetActive(false);
        if (progressImage is not null)
        {
            progressImage.FillAmount = timeToEscape / EscapeSeconds;
            progressImage.GameObject.SetActive(true);
        }

        animator?.SetBool(PlaceBombParameter, true);
        Stage = BombStage.Placing;
        StartCoroutine(BombSequence());
    }

    private IEnumerator BombSequence()
    {
        yield return new WaitForSeconds(PlaceDelay);
        Drop();
        yield return new WaitForSeconds(PlaceDelay);
        animator?.SetBool(PlaceBombParameter, false);
        Stage = BombStage.Counting;
        while (timeToEscape > 0)
        {
            timeToEscape -= Time.DeltaTime;
            if (progressImage is not null)
            {
                progressImage.FillAmount = Math.Max(0, timeToEscape) / EscapeSeconds;
            }

            yield return null;
        }

        // The countdown is over; its bar would only cover the blast and then the result.
        progressImage?.GameObject.SetActive(false);
        bombObj?.SetActive(false);
        bombParticles?.SetActive(true);
        Stones?.SetActive(true);
        stonetoHide?.SetActive(false);
        Stage = BombStage.Blasted;
        if (isEscaped)
        {
            animator?.SetBool(DodgingParameter, true);
            yield return new WaitForSeconds(ResultDelay);
            ObjectiveHandler.instance?.EnemyKilled();
        }
        else
        {
            animator?.SetBool(DeadParameter, true);
            yield return new WaitForSeconds(ResultDelay);
            GameManager1.instance?.OnFail();
        }
    }

    /// <summary>The charge leaves the worker's hands and falls where it is.</summary>
    private void Drop()
    {
        if (bombObj is null)
        {
            return;
        }

        bombObj.Transform.SetParent(null, worldPositionStays: true);
        bombObj.AddComponent<BoxCollider>().Size = BombSize(bombObj);
        bombObj.AddComponent<Rigidbody>().Mass = 8f;
    }

    private static System.Numerics.Vector3 BombSize(GameObject bomb) =>
        bomb.GetComponentInChildren<Platform.Rendering.MeshRenderer>()?.Mesh is { } mesh ? mesh.BoundsMax - mesh.BoundsMin : new(0.4f);
}
