using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Tweens;

namespace Groundwork.Game.Frontend;

/// <summary>Springs its panel onto the local x and y of <see cref="targetPos"/> each time it is shown.</summary>
public class MovePanel : Component
{
    public GameObject? targetPos;

    protected override void OnEnable()
    {
        if (targetPos is null)
        {
            return;
        }

        var to = targetPos.Transform.LocalPosition;
        Tweens.MoveLocal(Transform, new Vector3(to.X, to.Y, Transform.LocalPosition.Z), 1f, Ease.OutElastic);
    }
}
