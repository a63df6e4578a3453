using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A spot marker: hides its guidance arrow while the forks are in it and, when they pull
/// out, points on — to the next target if a load was left here, else back to this spot.</summary>
public class ArrowHandler : Component
{
    public GameObject? arrow;
    public GameObject? nextTarget;
    public GameObject? nextVehicleTriggerPoint;
    public GameObject? nextParkingPoint;
    public bool isTarget;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == ForkNames.ForkVolume)
        {
            arrow?.SetActive(false);
            if (nextVehicleTriggerPoint is not null)
            {
                nextVehicleTriggerPoint.SetActive(false);
                nextParkingPoint?.SetActive(false);
            }
        }

        if (other.GameObject.CompareTag(ForkNames.LoadTag))
        {
            isTarget = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(ForkNames.LoadTag))
        {
            isTarget = false;
        }

        if (other.GameObject.Name != ForkNames.ForkVolume)
        {
            return;
        }

        if (!isTarget && arrow is not null && nextVehicleTriggerPoint is not null && nextParkingPoint is not null)
        {
            ShowAll(arrow, nextVehicleTriggerPoint, nextParkingPoint);
        }
        else if (isTarget && nextTarget is not null && nextVehicleTriggerPoint is not null && nextParkingPoint is not null)
        {
            ShowAll(nextTarget, nextVehicleTriggerPoint, nextParkingPoint);
        }
    }

    private static void ShowAll(params GameObject[] objects)
    {
        foreach (var item in objects)
        {
            item.SetActive(true);
        }
    }
}
