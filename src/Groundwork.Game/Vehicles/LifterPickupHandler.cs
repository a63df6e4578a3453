using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A pick-up spot: the level is won once its load has been lifted off it.</summary>
public class LifterPickupHandler : Component
{
    public const float SuccessDelay = 2f;

    public bool isComplete;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name != ForkNames.PickupLoad || isComplete)
        {
            return;
        }

        isComplete = true;
        Invoke(nameof(Succeed), SuccessDelay);
    }

    private void Succeed() => GameManager1.instance?.OnSuccess();
}
