using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Tweens;

namespace Groundwork.Game.Frontend;

/// <summary>Slides its panel in from 90 units to the right every time it is shown.</summary>
public class Tweening : Component
{
    private static readonly Vector3 HiddenAt = new(90, 0, 0);

    protected override void OnEnable() => Tweens.MoveLocalX(Transform, 0, 0.2f, Ease.OutElastic);

    protected override void OnDisable()
    {
        Tweens.Cancel(Transform);
        Transform.LocalPosition = HiddenAt;
    }
}
