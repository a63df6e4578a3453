using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Game.Vehicles;

/// <summary>The digger's breaker: hammers the stones held against it (the progress only runs in
/// level 6; elsewhere it never completes a cut) and breaks the breakable stones its drill touches.</summary>
public class DiggerHandler : StoneCutTool
{
    /// <summary>The only level in which the breaker's hammering completes a cut.</summary>
    public const int CuttingLevel = 6;

    public const float HideDelay = 1f;

    private static readonly HashSet<int> SpinLevels = [6, 16];

    public GameObject? particles;
    public List<GameObject?> objsToRotate = [];

    protected override int LoopSlot => StoneSounds.BreakerSlot;

    protected override GameObject? Sparks => particles;

    protected override bool Spins => SpinLevels.Contains(Level) || IsOffRoadScene;

    protected override bool Progresses => Level == CuttingLevel;

    protected override void Spin(float degrees)
    {
        foreach (var part in objsToRotate)
        {
            part?.Transform.Rotate(new System.Numerics.Vector3(0, 0, degrees));
        }
    }

    /// <summary>A stone hit by the drill: it breaks a little later.</summary>
    public void OnBrakeStone(IBrakeable stone)
    {
        stone.Kill();
        Invoke(nameof(WaitToHide), HideDelay);
        Log.Info("Destroy: " + stone.GetName());
    }

    public void WaitToHide()
    {
        StoneSounds.Stop(StoneSounds.DrillSlot);
        StoneSounds.Once(StoneSounds.BreakSlot);
        particles?.SetActive(false);
    }
}
