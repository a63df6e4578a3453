using Groundwork.Platform.Core;

namespace Groundwork.Game.Vehicles;

/// <summary>The stone cutter's saw: spins, cuts the stones held against it and ends the level at
/// the third cut.</summary>
public class CutterHandler : StoneCutTool
{
    public const int StonesToCut = 3;

    /// <summary>The success dialog follows the end-of-mission stop after this long.</summary>
    public const float SuccessDelay = 4f;

    private static readonly HashSet<int> SpinLevels = [5, 7];

    public float count;
    public GameObject? CutterPartices;

    protected override int LoopSlot => StoneSounds.SawSlot;

    protected override GameObject? Sparks => CutterPartices;

    protected override bool Spins => SpinLevels.Contains(Level) || IsOffRoadScene;

    protected override void Spin(float degrees) => Transform.Rotate(new System.Numerics.Vector3(0, 0, degrees));

    protected override void OnCounted(int cuts)
    {
        count = cuts;
        if (cuts != StonesToCut)
        {
            return;
        }

        excavatorManager?.LevelSuccess();
        Invoke(nameof(Wait), SuccessDelay);
    }

    public void Wait() => gameDialogs?.Dia_Success();
}
