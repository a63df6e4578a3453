using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Goals;

/// <summary>Keeps an eye on the loose load in a dumper's body: a piece that has left the body
/// counts as lost, and losing more than the level allows fails the mission.</summary>
public class LoadWatcher : Component
{
    public const float FailDelay = 1.5f;

    /// <summary>The tipping body the load rides in.</summary>
    public Transform? bed;

    /// <summary>Half the body's inside, in the body's frame, with the load's height above its floor.</summary>
    public Vector3 bedHalfSize = new(1, 1.5f, 1);
    public Vector3 bedCentre;

    public GameObject?[] pieces = [];
    public int allowedLosses;

    private readonly HashSet<GameObject> lost = [];
    private bool failed;

    public int Lost => lost.Count;

    protected override void FixedUpdate()
    {
        if (failed || bed is null || GameDialogs.isGameOver)
        {
            return;
        }

        foreach (var piece in pieces)
        {
            if (piece is null || lost.Contains(piece))
            {
                continue;
            }

            var local = bed.InverseTransformPoint(piece.Transform.Position) - bedCentre;
            if (MathF.Abs(local.X) > bedHalfSize.X || MathF.Abs(local.Z) > bedHalfSize.Z || local.Y < -bedHalfSize.Y || local.Y > bedHalfSize.Y)
            {
                lost.Add(piece);
            }
        }

        if (lost.Count > allowedLosses)
        {
            failed = true;
            GameManager1.instance?.OnFailAfter(FailDelay);
        }
    }
}
