using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// What the saw and the breaker share: a stone that stays in the tool's trigger long enough is cut.
/// Progress grows by itself (about 3 s from start to cut), the next contact step after it is full
/// hides the stone and shows its cut pieces, and a reset a second later counts the cut once.
/// </summary>
public abstract class StoneCutTool : Component
{
    public const float StartProgress = 20f;
    public const float CutProgress = 400f;

    /// <summary>Spin of the blade or the breaker's parts, degrees per second about their z axis.</summary>
    public const float SpinRate = -400f;

    public const float ResetDelay = 1f;

    public float counting = StartProgress;
    public bool isCutting;
    public bool isDone;
    public bool isStop;
    public bool isCounting;
    public ExcavatorManager? excavatorManager;
    public GameDialogs? gameDialogs;

    /// <summary>How far the cut of the stone in reach has gone, 0 to 1.</summary>
    public float Progress => Math.Clamp((counting - StartProgress) / (CutProgress - StartProgress), 0f, 1f);

    /// <summary>Cuts counted so far.</summary>
    public int Cuts { get; private set; }

    /// <summary>The looped sound slot while a stone is in reach.</summary>
    protected abstract int LoopSlot { get; }

    /// <summary>The sparks shown while cutting.</summary>
    protected abstract GameObject? Sparks { get; }

    /// <summary>Whether the tool works at all in this level (spins and runs its per-frame step).</summary>
    protected abstract bool Spins { get; }

    /// <summary>Whether the cutting progress grows in this level.</summary>
    protected virtual bool Progresses => true;

    /// <summary>Turns the spinning parts by <paramref name="degrees"/> about their z axis.</summary>
    protected abstract void Spin(float degrees);

    /// <summary>A cut has just been counted.</summary>
    protected virtual void OnCounted(int cuts)
    {
    }

    protected static bool IsOffRoadScene => SceneManagerIndex() == SceneTable.FirstGameplayIndex;

    protected static int Level => GlobalScripts.CurrLevelIndex;

    protected override void Start()
    {
        excavatorManager = GameObject.FindObjectOfType<ExcavatorManager>();
        gameDialogs = GameObject.FindObjectOfType<GameDialogs>();
    }

    protected override void Update()
    {
        if (!Spins)
        {
            return;
        }

        Spin(SpinRate * Time.DeltaTime);
        if (!isCutting || !Progresses)
        {
            return;
        }

        counting += counting * Time.DeltaTime;
        if (counting >= CutProgress)
        {
            isDone = true;
            Invoke(nameof(ResetStone), ResetDelay);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(StoneNames.StoneToCut))
        {
            return;
        }

        isCounting = false;
        isCutting = true;
        StoneSounds.Loop(LoopSlot);
        Sparks?.SetActive(true);
        if (!isDone)
        {
            return;
        }

        StoneSounds.Stop(LoopSlot);
        StoneSounds.Once(StoneSounds.BreakSlot);
        Sparks?.SetActive(false);
        CutThrough(other);
        isStop = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(StoneNames.StoneToCut))
        {
            return;
        }

        StoneSounds.Stop(LoopSlot);
        isCutting = false;
        Sparks?.SetActive(false);
    }

    public void ResetStone()
    {
        isCutting = false;
        isDone = false;
        isStop = false;
        counting = StartProgress;
        if (isCounting)
        {
            return;
        }

        isCounting = true;
        Cuts++;
        OnCounted(Cuts);
    }

    /// <summary>The whole stone goes, its pieces appear where it stood.</summary>
    private static void CutThrough(Collider stone)
    {
        var go = stone.GameObject;
        if (go.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }

        stone.Enabled = false;
        foreach (var piece in go.Transform.Children)
        {
            piece.GameObject.SetActive(true);
        }
    }

    private static int SceneManagerIndex() => Platform.Scenes.SceneManager.GetActiveScene().BuildIndex;
}
